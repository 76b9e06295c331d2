namespace Corvanta.Platform.Ui;

/// <summary>A sprite or a plain colour filling the element's rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
public sealed class Image : Graphic
{
    /// <summary>The shape or picture; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whole, or filled in part by <see cref="FillAmount"/>.</summary>
    public ImageType Type { get; set; }

    /// <summary>How a filled image grows: across, up or round.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Flips where the fill starts: the right edge, the top edge, or counter-clockwise for radial.</summary>
    public bool FillOriginFlipped { get; set; }

    /// <summary>How much of a filled image shows, clamped to 0..1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : MathUtil.Clamp01(value);
    } = 1;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite) RectTransform.SizeDelta = sprite.NativeSize;
    }

    /// <summary>The screen area (pixels, y up) the picture covers: the rectangle, narrowed for a kept aspect, and for
    /// horizontal and vertical fills cut to the filled part. Radial fills keep the whole area and draw a slice.</summary>
    public UiRect DrawRect
    {
        get
        {
            var rect = RectTransform.ScreenRect;
            if (PreserveAspect && Sprite is { } sprite) rect = Fit(rect, sprite.NativeSize);
            if (Type != ImageType.Filled) return rect;
            return FillMethod switch
            {
                FillMethod.Horizontal => FillOriginFlipped
                    ? rect with { X = rect.X + rect.Width * (1 - FillAmount), Width = rect.Width * FillAmount }
                    : rect with { Width = rect.Width * FillAmount },
                FillMethod.Vertical => FillOriginFlipped
                    ? rect with { Y = rect.Y + rect.Height * (1 - FillAmount), Height = rect.Height * FillAmount }
                    : rect with { Height = rect.Height * FillAmount },
                _ => rect,
            };
        }
    }

    private static UiRect Fit(UiRect rect, Vector2 native)
    {
        if (native.X <= 0 || native.Y <= 0) return rect;
        var scale = MathF.Min(rect.Width / native.X, rect.Height / native.Y);
        var size = native * scale;
        return new UiRect(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2, size.X, size.Y);
    }
}
