using Corvanta.Platform.Rendering;

namespace Corvanta.Desktop;

/// <summary>The texels of the frame's shadow map that the moving casters covered: only these differ from the kept still
/// depth, so only these are copied back before the next frame's casters are drawn. Under software GL a copy of the
/// whole map costs as much as shading a large part of the screen.</summary>
internal sealed class ShadowDirtyRects
{
    /// <summary>Past this many rectangles one copy of the box around them all costs less than a copy for each.</summary>
    private const int Most = 24;

    /// <summary>Texels added on each side: the rasteriser may touch the texel a caster's edge only grazes.</summary>
    private const int Margin = 2;

    private readonly int _size;
    private readonly List<(int X, int Y, int Width, int Height)> _rects = [];

    public ShadowDirtyRects(int size) => _size = size;

    public IReadOnlyList<(int X, int Y, int Width, int Height)> Rects => _rects;

    public void Clear() => _rects.Clear();

    /// <summary>Notes the texels a box drawn through the map's world-to-clip matrix (orthographic) can cover.</summary>
    public void Add(in Matrix4x4 viewProjection, BoundingBox box)
    {
        var (min, max) = Span(viewProjection, box);
        (min, max) = (min * _size, max * _size);
        var x0 = Math.Clamp((int)MathF.Floor(min.X) - Margin, 0, _size);
        var y0 = Math.Clamp((int)MathF.Floor(min.Y) - Margin, 0, _size);
        var x1 = Math.Clamp((int)MathF.Ceiling(max.X) + Margin, 0, _size);
        var y1 = Math.Clamp((int)MathF.Ceiling(max.Y) + Margin, 0, _size);
        if (x1 <= x0 || y1 <= y0) return;
        if (_rects.Count < Most)
        {
            _rects.Add((x0, y0, x1 - x0, y1 - y0));
            return;
        }

        foreach (var (x, y, width, height) in _rects)
        {
            (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x + width), Math.Max(y1, y + height));
        }

        _rects.Clear();
        _rects.Add((x0, y0, x1 - x0, y1 - y0));
    }

    /// <summary>Where a box lies in a map seen through that world-to-clip matrix (orthographic), 0..1 on each side.</summary>
    public static (Vector2 Min, Vector2 Max) Span(in Matrix4x4 viewProjection, BoundingBox box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), viewProjection);
            var at = new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }

        return (min, max);
    }
}
