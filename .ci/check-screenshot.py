"""Fails unless a PNG screenshot shows a real picture: enough distinct colours, spread over the frame."""
import struct
import sys
import zlib


def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path}: not a PNG")
    at, idat, header = 8, b"", None
    while at < len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        body = data[at + 8:at + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        at += 12 + length
    width, height, depth, color, _, _, interlace = header
    if depth != 8 or color not in (2, 6) or interlace:
        sys.exit(f"{path}: unexpected PNG format {header}")
    channels = 4 if color == 6 else 3
    raw, stride, rows, previous = zlib.decompress(idat), width * channels, [], bytearray(width * channels)
    for y in range(height):
        kind, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b, c = previous[i], previous[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + a) & 255
            elif kind == 2:
                line[i] = (line[i] + b) & 255
            elif kind == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        previous = line
    return width, height, channels, rows


width, height, channels, rows = pixels(sys.argv[1])
colours = set()
quadrants = [set(), set(), set(), set()]
for y in range(0, height, 2):
    for x in range(0, width, 2):
        rgb = bytes(rows[y][x * channels:x * channels + 3])
        colours.add(rgb)
        quadrants[(2 if y >= height // 2 else 0) + (1 if x >= width // 2 else 0)].add(rgb)
print(f"screenshot {width}x{height}: {len(colours)} colours; per quarter {[len(q) for q in quadrants]}")
if len(colours) < 64 or min(len(q) for q in quadrants) < 8:
    sys.exit("the screenshot looks blank")
