namespace Corvanta.Platform.Ui;

/// <summary>Where along a slider's or scrollbar's track a point lies, and where a 0..1 position is drawn.</summary>
internal static class TrackGeometry
{
    public static bool IsVertical(SliderDirection direction) => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    public static bool IsReversed(SliderDirection direction) => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>0..1 along the track for a screen point; the handle's own length is taken off the track.</summary>
    public static float Along(RectTransform track, SliderDirection direction, Vector2 screen, float handleFraction = 0)
    {
        var rect = track.ScreenRect;
        var vertical = IsVertical(direction);
        var (start, length, at) = vertical ? (rect.Y, rect.Height, screen.Y) : (rect.X, rect.Width, screen.X);
        var usable = length * (1 - handleFraction);
        var t = usable <= 0 ? 0 : MathUtil.Clamp01((at - start - length * handleFraction / 2) / usable);
        return IsReversed(direction) ? 1 - t : t;
    }

    /// <summary>Anchors a fill from the start of the track to a fraction of it.</summary>
    public static void PlaceFill(RectTransform fill, SliderDirection direction, float fraction)
    {
        var (min, max) = Span(direction, IsReversed(direction) ? 1 - fraction : 0, IsReversed(direction) ? 1 : fraction);
        (fill.AnchorMin, fill.AnchorMax) = (min, max);
    }

    /// <summary>Anchors a handle of a fraction of the track's length at a 0..1 position.</summary>
    public static void PlaceHandle(RectTransform handle, SliderDirection direction, float position, float size = 0)
    {
        var t = IsReversed(direction) ? 1 - position : position;
        var start = t * (1 - size);
        var (min, max) = Span(direction, start, start + size);
        (handle.AnchorMin, handle.AnchorMax) = (min, max);
    }

    private static (Vector2, Vector2) Span(SliderDirection direction, float from, float to) => IsVertical(direction)
        ? (new Vector2(0, from), new Vector2(1, to))
        : (new Vector2(from, 0), new Vector2(to, 1));
}
