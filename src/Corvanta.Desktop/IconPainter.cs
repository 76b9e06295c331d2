/*
 * Turns an icon's name into a few Raylib shapes, drawn at once in the order they are written. Draw
 * centres the largest square that fits in the box and hands it to a Pen with the colour; a switch
 * on the name then places shapes in fractions of that square, (0, 0) being the top left corner and
 * (1, 1) the bottom right. The Pen turns fractions into pixels, so an icon looks the same at any
 * size. Nothing is kept between calls. Later shapes cover earlier ones, so darker details must
 * follow the body they lie on.
 */
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Corvanta.Desktop;

/// <summary>Draws the interface's symbols from lines, triangles and circles, in one colour, inside a square that fits
/// the box. Unknown names draw a dot, so a missing symbol is visible without breaking the screen.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Names are matched exactly, case included, and a null name ends in the default dot too.
    /// </summary>
    public static void Draw(string icon, Rectangle box, Color color)
    {
        var side = MathF.Min(box.Width, box.Height);
        // Half of the spare length goes on each side. A box at (10, 20) of 200 by 100 gives a side
        // of 100 and an origin of (60, 20).
        var origin = new Vector2(box.X + (box.Width - side) / 2, box.Y + (box.Height - side) / 2);
        var pen = new Pen(origin, side, color);
        switch (icon)
        {
            case "arrow-left": pen.Triangle((0.2f, 0.5f), (0.75f, 0.15f), (0.75f, 0.85f)); break;
            case "arrow-right": pen.Triangle((0.8f, 0.5f), (0.25f, 0.15f), (0.25f, 0.85f)); break;
            case "arrow-up": pen.Triangle((0.5f, 0.2f), (0.15f, 0.75f), (0.85f, 0.75f)); break;
            case "arrow-down": pen.Triangle((0.5f, 0.8f), (0.15f, 0.25f), (0.85f, 0.25f)); break;
            case "play": pen.Triangle((0.3f, 0.18f), (0.3f, 0.82f), (0.82f, 0.5f)); break;
            case "pause":
                pen.Box(0.25f, 0.2f, 0.17f, 0.6f);
                pen.Box(0.58f, 0.2f, 0.17f, 0.6f);
                break;
            case "close":
                pen.Line((0.22f, 0.22f), (0.78f, 0.78f), 0.12f);
                pen.Line((0.78f, 0.22f), (0.22f, 0.78f), 0.12f);
                break;
            case "check":
                pen.Line((0.18f, 0.52f), (0.42f, 0.76f), 0.12f);
                pen.Line((0.42f, 0.76f), (0.84f, 0.26f), 0.12f);
                break;
            case "home":
                pen.Triangle((0.5f, 0.15f), (0.12f, 0.5f), (0.88f, 0.5f));
                pen.Box(0.24f, 0.48f, 0.52f, 0.36f);
                break;
            case "restart":
                // The gap of 80 degrees faces right. The ring's upper end, at 320 degrees, lies
                // near (0.73, 0.31), inside the triangle that follows, which makes it an arrow
                // head.
                pen.Arc(0.5f, 0.5f, 0.3f, 0.1f, 40, 320);
                pen.Triangle((0.72f, 0.12f), (0.86f, 0.36f), (0.6f, 0.36f));
                break;
            case "settings" or "gear":
                // Eight teeth, 45 degrees apart, run from radius 0.2 to 0.4. The ring drawn after
                // them spans 0.18 to 0.3, so it joins their inner ends and leaves the hole open.
                for (var i = 0; i < 8; i++)
                {
                    var angle = i * MathF.PI / 4;
                    pen.Line((0.5f + 0.2f * MathF.Cos(angle), 0.5f + 0.2f * MathF.Sin(angle)),
                        (0.5f + 0.4f * MathF.Cos(angle), 0.5f + 0.4f * MathF.Sin(angle)), 0.13f);
                }

                pen.Arc(0.5f, 0.5f, 0.24f, 0.12f, 0, 360);
                break;
            case "lock":
                // The upper half ring ends at x 0.32 and 0.68 (0.5 plus or minus 0.18), where the
                // two straight legs take over. They reach 0.02 into the body so that no seam
                // shows.
                pen.Arc(0.5f, 0.42f, 0.18f, 0.08f, 180, 360);
                pen.Line((0.32f, 0.42f), (0.32f, 0.5f), 0.08f);
                pen.Line((0.68f, 0.42f), (0.68f, 0.5f), 0.08f);
                pen.Box(0.22f, 0.48f, 0.56f, 0.38f);
                break;
            case "coin":
                pen.Circle(0.5f, 0.5f, 0.42f);
                // A ring in the plain colour would vanish on the disc, hence the darker ink.
                pen.Arc(0.5f, 0.5f, 0.3f, 0.06f, 0, 360, darker: true);
                break;
            // The centre sits below the middle because a star reaches further up than down: 0.44
            // above it, but only about 0.36 below (0.44 times the cosine of 36 degrees). It thus
            // spans about 0.09 to 0.89.
            case "star": pen.Star(0.5f, 0.53f, 0.44f, 0.19f); break;
            case "camera":
                pen.Box(0.12f, 0.3f, 0.76f, 0.5f);
                pen.Box(0.36f, 0.2f, 0.28f, 0.12f);
                pen.Arc(0.5f, 0.55f, 0.15f, 0.06f, 0, 360, darker: true);
                break;
            case "music":
                pen.Circle(0.3f, 0.74f, 0.12f);
                pen.Circle(0.7f, 0.64f, 0.12f);
                pen.Line((0.4f, 0.74f), (0.4f, 0.2f), 0.07f);
                pen.Line((0.8f, 0.64f), (0.8f, 0.12f), 0.07f);
                pen.Line((0.4f, 0.22f), (0.8f, 0.14f), 0.1f);
                break;
            case "sound" or "mute":
                pen.Box(0.12f, 0.38f, 0.18f, 0.24f);
                // The speaker's cone has four corners, so it is split into two triangles along the
                // diagonal from (0.28, 0.38) to (0.52, 0.84).
                pen.Triangle((0.28f, 0.38f), (0.52f, 0.16f), (0.52f, 0.84f));
                pen.Triangle((0.28f, 0.38f), (0.52f, 0.84f), (0.28f, 0.62f));
                if (icon == "mute")
                {
                    pen.Line((0.62f, 0.36f), (0.88f, 0.64f), 0.08f);
                    pen.Line((0.88f, 0.36f), (0.62f, 0.64f), 0.08f);
                }
                else
                {
                    pen.Arc(0.5f, 0.5f, 0.2f, 0.06f, -45, 45);
                    pen.Arc(0.5f, 0.5f, 0.34f, 0.06f, -45, 45);
                }

                break;
            case "car":
                pen.Box(0.1f, 0.45f, 0.8f, 0.22f);
                // The cabin is a box between two sloping triangles. Their lower edges lie at 0.46,
                // just inside the body that starts at 0.45.
                pen.Triangle((0.26f, 0.46f), (0.36f, 0.26f), (0.36f, 0.46f));
                pen.Box(0.36f, 0.26f, 0.3f, 0.2f);
                pen.Triangle((0.66f, 0.26f), (0.78f, 0.46f), (0.66f, 0.46f));
                pen.Circle(0.28f, 0.7f, 0.1f);
                pen.Circle(0.72f, 0.7f, 0.1f);
                break;
            case "steering":
                pen.Arc(0.5f, 0.5f, 0.36f, 0.1f, 0, 360);
                pen.Line((0.16f, 0.52f), (0.84f, 0.52f), 0.1f);
                pen.Line((0.5f, 0.52f), (0.5f, 0.84f), 0.1f);
                break;
            // Pedals: a plate with grooves, tall for the gas and wide for the brake, on a short stem.
            case "gas":
                pen.Box(0.3f, 0.08f, 0.4f, 0.72f);
                // The grooves run from y 0.19 to 0.69 in steps of 0.125, inside a plate that spans
                // 0.08 to 0.8.
                for (var i = 0; i < 5; i++) pen.Line((0.37f, 0.19f + i * 0.125f), (0.63f, 0.19f + i * 0.125f), 0.05f, darker: true);
                pen.Box(0.44f, 0.8f, 0.12f, 0.12f);
                break;
            case "brake":
                pen.Box(0.14f, 0.24f, 0.72f, 0.46f);
                // Here the grooves stand upright, from x 0.25 to 0.75, inside a plate that spans
                // 0.14 to 0.86.
                for (var i = 0; i < 5; i++) pen.Line((0.25f + i * 0.125f, 0.32f), (0.25f + i * 0.125f, 0.62f), 0.05f, darker: true);
                pen.Box(0.44f, 0.7f, 0.12f, 0.14f);
                break;
            case "nitrous":
                pen.Box(0.36f, 0.3f, 0.28f, 0.6f);
                pen.Circle(0.5f, 0.3f, 0.14f);
                pen.Box(0.44f, 0.08f, 0.12f, 0.12f);
                pen.Line((0.36f, 0.5f), (0.64f, 0.5f), 0.06f, darker: true);
                pen.Line((0.36f, 0.7f), (0.64f, 0.7f), 0.06f, darker: true);
                break;
            // A circled P between two brackets, as on a dashboard.
            case "handbrake":
                pen.Arc(0.5f, 0.5f, 0.27f, 0.07f, 0, 360);
                pen.Arc(0.5f, 0.5f, 0.42f, 0.07f, 125, 235);
                // The start is negative because Raylib sweeps from the smaller angle to the
                // larger: 305 to 55 would draw the long way round, through the left side.
                pen.Arc(0.5f, 0.5f, 0.42f, 0.07f, -55, 55);
                pen.Line((0.44f, 0.36f), (0.44f, 0.66f), 0.07f);
                pen.Line((0.44f, 0.36f), (0.5f, 0.36f), 0.07f);
                pen.Line((0.44f, 0.52f), (0.5f, 0.52f), 0.07f);
                // The bowl of the P: radius 0.08 around y 0.44 puts its ends at 0.36 and 0.52, the
                // heights of the two short strokes above.
                pen.Arc(0.5f, 0.44f, 0.08f, 0.07f, -90, 90);
                break;
            // A gear stick: knob, stick and the shift gate.
            case "shifter":
                pen.Circle(0.5f, 0.24f, 0.13f);
                pen.Line((0.5f, 0.3f), (0.5f, 0.72f), 0.09f);
                pen.Box(0.28f, 0.72f, 0.44f, 0.14f);
                break;
            case "plus":
                pen.Line((0.5f, 0.18f), (0.5f, 0.82f), 0.14f);
                pen.Line((0.18f, 0.5f), (0.82f, 0.5f), 0.14f);
                break;
            case "minus": pen.Line((0.18f, 0.5f), (0.82f, 0.5f), 0.14f); break;
            case "cart":
                pen.Line((0.08f, 0.2f), (0.24f, 0.2f), 0.07f);
                pen.Line((0.24f, 0.2f), (0.32f, 0.62f), 0.07f);
                pen.Box(0.28f, 0.32f, 0.6f, 0.3f);
                pen.Circle(0.38f, 0.78f, 0.08f);
                pen.Circle(0.76f, 0.78f, 0.08f);
                break;
            case "gift":
                pen.Box(0.16f, 0.4f, 0.68f, 0.48f);
                pen.Box(0.12f, 0.3f, 0.76f, 0.12f);
                // Drawn after the box and the lid, since it has to show on both.
                pen.Line((0.5f, 0.3f), (0.5f, 0.88f), 0.1f, darker: true);
                pen.Arc(0.4f, 0.24f, 0.09f, 0.05f, 0, 360);
                pen.Arc(0.6f, 0.24f, 0.09f, 0.05f, 0, 360);
                break;
            case "info":
                pen.Arc(0.5f, 0.5f, 0.4f, 0.08f, 0, 360);
                pen.Circle(0.5f, 0.3f, 0.06f);
                pen.Line((0.5f, 0.42f), (0.5f, 0.74f), 0.1f);
                break;
            case "hand":
                pen.Box(0.3f, 0.45f, 0.44f, 0.4f);
                // Fingers stand at x 0.34, 0.46, 0.58 and 0.7 and start just inside the palm. The
                // first is shorter, ending at 0.3 instead of 0.16.
                for (var i = 0; i < 4; i++) pen.Line((0.34f + i * 0.12f, 0.47f), (0.34f + i * 0.12f, i == 0 ? 0.3f : 0.16f), 0.09f);
                pen.Line((0.3f, 0.62f), (0.16f, 0.48f), 0.09f);
                break;
            case "cone":
                pen.Triangle((0.5f, 0.1f), (0.24f, 0.8f), (0.76f, 0.8f));
                // Each band is about as wide as the cone at its height. At y 0.45, halfway down,
                // the cone spans 0.37 to 0.63 and the band goes 0.01 past it on both sides; a
                // change to the cone's corners needs new band ends.
                pen.Line((0.36f, 0.45f), (0.64f, 0.45f), 0.08f, darker: true);
                pen.Line((0.3f, 0.62f), (0.7f, 0.62f), 0.08f, darker: true);
                pen.Box(0.14f, 0.8f, 0.72f, 0.1f);
                break;
            case "chick":
                pen.Circle(0.46f, 0.62f, 0.26f);
                pen.Circle(0.6f, 0.34f, 0.17f);
                pen.Triangle((0.75f, 0.3f), (0.9f, 0.36f), (0.75f, 0.42f));
                pen.Circle(0.63f, 0.3f, 0.035f, darker: true);
                // The legs start at 0.86, just inside the body, whose lowest point is 0.88.
                pen.Line((0.4f, 0.86f), (0.4f, 0.95f), 0.05f, darker: true);
                pen.Line((0.54f, 0.86f), (0.54f, 0.95f), 0.05f, darker: true);
                break;
            case "policeman":
                pen.Circle(0.5f, 0.27f, 0.12f);
                pen.Box(0.34f, 0.1f, 0.32f, 0.08f);
                pen.Box(0.36f, 0.4f, 0.28f, 0.32f);
                pen.Line((0.36f, 0.44f), (0.2f, 0.6f), 0.08f);
                pen.Line((0.64f, 0.44f), (0.8f, 0.3f), 0.08f);
                pen.Line((0.42f, 0.72f), (0.42f, 0.92f), 0.09f);
                pen.Line((0.58f, 0.72f), (0.58f, 0.92f), 0.09f);
                pen.Circle(0.5f, 0.5f, 0.04f, darker: true);
                break;
            case "discoman":
                pen.Circle(0.46f, 0.24f, 0.11f);
                pen.Box(0.36f, 0.37f, 0.24f, 0.3f);
                pen.Line((0.58f, 0.4f), (0.82f, 0.12f), 0.08f);
                pen.Line((0.38f, 0.42f), (0.18f, 0.58f), 0.08f);
                pen.Line((0.42f, 0.66f), (0.28f, 0.92f), 0.09f);
                pen.Line((0.56f, 0.66f), (0.72f, 0.9f), 0.09f);
                pen.Star(0.2f, 0.2f, 0.1f, 0.045f);
                break;
            default: pen.Circle(0.5f, 0.5f, 0.2f); break;
        }
    }

    /// <summary>
    /// Holds the square and the colour for one icon. Positions, lengths and thicknesses are all
    /// fractions of the side, and nothing here clips a shape that goes past 0 or 1.
    /// </summary>
    private readonly struct Pen(Vector2 origin, float side, Color color)
    {
        /// <summary>
        /// With origin (60, 20) and side 100, the point (0.5, 0.2) lands on pixel (110, 40). Y
        /// grows downwards.
        /// </summary>
        private Vector2 At((float X, float Y) point) => origin + new Vector2(point.X, point.Y) * side;

        /// <summary>
        /// Halves the three colour channels and keeps the alpha, so a detail is as see-through as
        /// its icon.
        /// </summary>
        private Color Ink(bool darker) => darker ? new Color(color.R / 2, color.G / 2, color.B / 2, color.A) : color;

        // Raylib wants triangles counter-clockwise on screen; the order is fixed here so callers need not care.
        public void Triangle((float, float) a, (float, float) b, (float, float) c)
        {
            var (p, q, r) = (At(a), At(b), At(c));
            // The cross product of the two edges from p. With y growing downwards, a positive
            // value means clockwise on screen, and swapping the last two corners reverses that;
            // otherwise back-face culling would drop the triangle. For "arrow-left" it is 0.55 *
            // 0.35 + 0.35 * 0.55 = 0.385, so the corners are swapped.
            var turn = (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
            if (turn > 0) Raylib.DrawTriangle(p, r, q, color);
            else Raylib.DrawTriangle(p, q, r, color);
        }

        /// <summary>
        /// Takes the top left corner and the size, not two corners.
        /// </summary>
        public void Box(float x, float y, float width, float height) =>
            Raylib.DrawRectangleV(At((x, y)), new Vector2(width, height) * side, color);

        /// <summary>
        /// The ends are cut square at the given points, so strokes that should join have to overlap
        /// or meet another shape.
        /// </summary>
        public void Line((float, float) from, (float, float) to, float thickness, bool darker = false) =>
            Raylib.DrawLineEx(At(from), At(to), thickness * side, Ink(darker));

        public void Circle(float x, float y, float radius, bool darker = false) => Raylib.DrawCircleV(At((x, y)), radius * side, Ink(darker));

        /// <summary>
        /// The radius is that of the band's middle: 0.3 with a thickness of 0.1 fills 0.25 to 0.35.
        /// Angles are in degrees, 0 pointing right and growing clockwise on screen, so 180 to 360
        /// is the upper half. The 36 segments are spread over the sweep, whatever its length.
        /// </summary>
        public void Arc(float x, float y, float radius, float thickness, float from, float to, bool darker = false) =>
            Raylib.DrawRing(At((x, y)), (radius - thickness / 2) * side, (radius + thickness / 2) * side, from, to, 36, Ink(darker));

        public void Star(float x, float y, float outer, float inner)
        {
            for (var i = 0; i < 5; i++)
            {
                // The first tip points straight up (minus 90 degrees, as y grows downwards) and
                // the others follow every 72 degrees.
                var tip = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
                // The inner corners lie 36 degrees to either side of the tip, so one tip's right
                // corner is the next one's left and the outline closes.
                var (left, right) = (tip - MathF.PI / 5, tip + MathF.PI / 5);
                Triangle((x + outer * MathF.Cos(tip), y + outer * MathF.Sin(tip)), (x + inner * MathF.Cos(left), y + inner * MathF.Sin(left)),
                    (x + inner * MathF.Cos(right), y + inner * MathF.Sin(right)));
                // The spike above covers only the part outside the inner corners; this wedge joins
                // it to the centre, and the five wedges together fill the middle.
                Triangle((x, y), (x + inner * MathF.Cos(left), y + inner * MathF.Sin(left)), (x + inner * MathF.Cos(right), y + inner * MathF.Sin(right)));
            }
        }
    }
}
