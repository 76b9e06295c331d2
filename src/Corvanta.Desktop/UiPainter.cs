/*
 * Paints user interface graphics with Raylib, either as an overlay on the screen or on a canvas
 * placed in the world. Both entry points first store the height of their surface, because the
 * conversion from the interface's y-up rectangles to Raylib's y-down ones depends on it. They then
 * walk a draw list in order, skip what is too faint or clipped away, set the clip and send the
 * graphic through one guarded path that applies its turn and picks the painter for its type. The
 * overlay clips with the scissor rectangle, the world canvas with a shader that stays on for the
 * whole list.
 */
using Corvanta.Platform.Ui;
using Raylib_cs;
using EngineRenderTexture = Corvanta.Platform.Rendering.RenderTexture;
using EngineTexture = Corvanta.Platform.Rendering.Texture2D;
using Image = Corvanta.Platform.Ui.Image;

namespace Corvanta.Desktop;

/// <summary>Draws the screen canvases over the scene, back to front, each graphic clipped by its masks.</summary>
internal sealed class UiPainter(GpuResources gpu, Fonts fonts) : IDisposable
{
    /// <summary>
    /// Used by world canvases only. It is created and disposed here, while the GPU resources and
    /// fonts are passed in and left to their owner.
    /// </summary>
    private readonly CanvasClipShader _clip = new();
    /// <summary>
    /// Height of the surface being painted, in pixels for the screen and in canvas units for a
    /// world canvas. Both entry points must set it before anything is painted, since a leftover
    /// value would shift every flipped rectangle.
    /// </summary>
    private int _height;

    public void Draw(int screenHeight)
    {
        _height = screenHeight;
        foreach (var (graphic, clip) in EventSystem.Current.DrawList())
        {
            var color = graphic.DrawColor;
            // The skips come before the scissor is opened, so that each BeginScissorMode is
            // matched by its EndScissorMode.
            if (!Visible(graphic, color)) continue;
            if (clip is { } area)
            {
                var box = Flip(area);
                if (box.Width < 1 || box.Height < 1) continue;
                // The scissor takes whole pixels: the corner is cut down and the size rounded up,
                // so x 10.6 with width 20.2 becomes 10 and 21.
                Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
            }

            // A painter's exception is caught inside this call, so the scissor below is still
            // closed and cannot cut off the graphics that follow.
            PaintGuarded(graphic, Rl.Of(color));
            if (clip is not null) Raylib.EndScissorMode();
        }
    }

    /// <summary>Draws a world-space canvas in canvas units, y down from its top edge; the caller sets the matrix that
    /// puts that plane in the world and passes it, so that masks clip on the plane.</summary>
    public void DrawWorldCanvas(Canvas canvas, Matrix4x4 canvasToWorld)
    {
        _height = (int)MathF.Round(canvas.Size.Y);
        // Without a working shader the canvas is still drawn, only unclipped; graphics whose clip
        // area is empty are skipped either way.
        var clipping = _clip.IsValid;
        if (clipping) _clip.Begin(canvasToWorld);
        foreach (var (graphic, clip) in EventSystem.DrawList(canvas))
        {
            var color = graphic.DrawColor;
            if (!Visible(graphic, color)) continue;
            if (clip is { } area && (area.Width <= 0 || area.Height <= 0)) continue;
            // Set for each graphic, with null for an unmasked one, because the shader stays active
            // between graphics and the previous mask must not carry over.
            if (clipping) _clip.Clip(clip is { } box ? Flip(box) : null);
            PaintGuarded(graphic, Rl.Of(color));
        }

        if (clipping) _clip.End();
    }

    public void Dispose() => _clip.Dispose();

    /// <summary>A graphic with a gradient shows if either end of it does.</summary>
    private static bool Visible(Graphic graphic, Corvanta.Platform.Core.Color color) => Gradient1.Of(graphic) is null
        ? color.A > 0.003f
        : MathF.Max(graphic.VertexColor(0).A, graphic.VertexColor(1).A) > 0.003f;

    /// <summary>One broken graphic must not take the rest of the interface with it; without a closure per graphic.</summary>
    private void PaintGuarded(Graphic graphic, Raylib_cs.Color color)
    {
        // Remembers that the matrix was pushed, so that the finally block pops it exactly then,
        // even if reading the transform or painting throws.
        var turned = false;
        try
        {
            // A turned element is drawn upright and turned about its pivot; y is down here, so the turn is clockwise.
            var rect = graphic.RectTransform;
            var roll = rect.Roll;
            if (roll != 0)
            {
                var pivot = rect.ScreenPosition;
                // The pivot arrives y-up and has to be in the same y-down space as the vertices it
                // turns.
                pivot.Y = _height - pivot.Y;
                Rlgl.PushMatrix();
                turned = true;
                // The last call acts on the vertices first: they move so that the pivot is at the
                // origin, turn there, and move back. In another order the element would swing
                // around the surface's corner.
                Rlgl.Translatef(pivot.X, pivot.Y, 0);
                Rlgl.Rotatef(-roll, 0, 0, 1);
                Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
            }

            Paint(graphic, color);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"drawing {graphic}");
        }
        finally
        {
            if (turned) Rlgl.PopMatrix();
        }
    }

    private void Paint(Graphic graphic, Raylib_cs.Color color)
    {
        switch (graphic)
        {
            case Image image:
                PaintImage(image, color);
                break;
            case RawImage raw:
                PaintRaw(raw, color);
                break;
            case Text text:
                PaintText(text, color);
                break;
        }
    }

    private void PaintImage(Image image, Raylib_cs.Color color)
    {
        var area = image.DrawRect;
        // Also keeps the divisions by the box's width and height further down away from zero.
        if (area.Width <= 0 || area.Height <= 0) return;
        var box = Flip(area);
        var scale = image.Canvas?.ScaleFactor ?? 1;
        var radial = image is { Type: ImageType.Filled, FillMethod: FillMethod.Radial360 };
        // A radial fill has three cases: nothing at zero or below, a slice between zero and one,
        // and from one upwards the ordinary full shape below.
        if (radial && image.FillAmount <= 0) return;
        if (radial && image.FillAmount < 1)
        {
            if (image.Sprite?.Shape is SpriteShape.Circle or SpriteShape.Ring)
            {
                // A pie slice clockwise from the top.
                var center = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
                var sweep = 360 * image.FillAmount;
                // Angles are in degrees with -90 pointing up. A fill of 0.25 sweeps 90, so it runs
                // from -90 to 0 (top to right), or from -180 to -90 (left to top) when flipped.
                var (from, to) = image.FillOriginFlipped ? (-90 - sweep, -90f) : (-90f, -90 + sweep);
                var outer = MathF.Min(box.Width, box.Height) / 2;
                // The same 0.72 is used for the full ring below; if the two differed, the ring's
                // thickness would jump when the fill completes.
                var inner = image.Sprite.Shape == SpriteShape.Ring ? outer * 0.72f : 0;
                Raylib.DrawRing(center, inner, outer, from, to, 48, color);
                return;
            }

            // Only file sprites bring a picture. The remaining shapes, icons and rounded panels
            // included, are swept as a plain rectangle in the flat colour.
            var picture = image.Sprite is { Shape: SpriteShape.File } sprite ? gpu.FileTexture(sprite.Path) : (Texture2D?)null;
            Pie(box, image.FillAmount, image.FillOriginFlipped, picture, color);
            return;
        }

        // Reached only after the partial radial fills have returned, so those keep the flat
        // colour. When the shape cannot carry a gradient, the call returns false and the switch
        // below draws it flat.
        if (Gradient1.Of(image) is not null && PaintGradient(image, box, scale)) return;
        switch (image.Sprite)
        {
            case null or { Shape: SpriteShape.Rectangle }:
                Raylib.DrawRectangleRec(box, color);
                break;
            case { Shape: SpriteShape.RoundedPanel } panel:
                var shorter = MathF.Min(box.Width, box.Height);
                // Raylib wants the corner as a share of half the shorter side. Radius 12 at scale
                // 1.5 on a shorter side of 90 gives 36 / 90 = 0.4, which is 18 pixels; larger
                // radii stop at 1, a half-round end.
                var roundness = shorter > 0 ? Math.Clamp(2 * panel.CornerRadius * scale / shorter, 0, 1) : 0;
                Raylib.DrawRectangleRounded(box, roundness, 8, color);
                break;
            case { Shape: SpriteShape.Circle }:
                Raylib.DrawEllipse((int)(box.X + box.Width / 2), (int)(box.Y + box.Height / 2), box.Width / 2, box.Height / 2, color);
                break;
            case { Shape: SpriteShape.Ring }:
                var r = MathF.Min(box.Width, box.Height) / 2;
                Raylib.DrawRing(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2), r * 0.72f, r, 0, 360, 48, color);
                break;
            case { Shape: SpriteShape.Icon } icon:
                IconPainter.Draw(icon.Icon, box, color);
                break;
            case { Shape: SpriteShape.File } file:
                var texture = gpu.FileTexture(file.Path);
                Raylib.DrawTexturePro(texture, Source(image, texture), box, Vector2.Zero, 0, color);
                break;
        }
    }

    /// <summary>The part of a picture a horizontal or vertical fill shows.</summary>
    private static Rectangle Source(Image image, Texture2D texture)
    {
        // Counted from the picture's top row. With a fill of 0.25, a picture 200 wide shows
        // columns 0 to 50, or 150 to 200 when flipped; one 100 high shows its bottom 25 rows from
        // y 75, or the top 25 when flipped.
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Horizontal)
        {
            source.Width *= image.FillAmount;
            if (image.FillOriginFlipped) source.X = texture.Width - source.Width;
        }
        else if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Vertical)
        {
            source.Height *= image.FillAmount;
            if (!image.FillOriginFlipped) source.Y = texture.Height - source.Height;
        }

        return source;
    }

    /// <summary>Draws the shapes whose vertices can carry a gradient's colours; false for the others (rings, symbols),
    /// which keep their flat colour.</summary>
    private bool PaintGradient(Image image, Rectangle box, float scale)
    {
        // Height runs from 0 at the bottom to 1 at the top, so the picture case below passes the
        // top colour first.
        Raylib_cs.Color At(float height) => Rl.Of(image.VertexColor(height));
        switch (image.Sprite)
        {
            case null or { Shape: SpriteShape.Rectangle }:
                GradientFill.Fan(GradientFill.RoundedBox(box, 0), box, At);
                return true;
            case { Shape: SpriteShape.RoundedPanel } panel:
                GradientFill.Fan(GradientFill.RoundedBox(box, panel.CornerRadius * scale), box, At);
                return true;
            case { Shape: SpriteShape.Circle }:
                GradientFill.Fan(GradientFill.Ellipse(box), box, At);
                return true;
            case { Shape: SpriteShape.File } file:
                var texture = gpu.FileTexture(file.Path);
                GradientFill.Picture(texture, Source(image, texture), box, At(1), At(0));
                return true;
            default:
                return false;
        }
    }


    /// <summary>The part of a rectangle (and of its picture) swept clockwise from the top, as a fan of triangles whose
    /// outer points lie on the rectangle's edge.</summary>
    private static void Pie(Rectangle box, float amount, bool counterClockwise, Texture2D? picture, Raylib_cs.Color color)
    {
        // Triangles for a full turn; a part gets its share rounded up, at least one. An amount of
        // 0.3 gives 20 triangles of 0.015 turn each.
        const int steps = 64;
        var center = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        var half = new Vector2(box.Width / 2, box.Height / 2);
        Vector2 Edge(float turn)
        {
            var angle = turn * 2 * MathF.PI * (counterClockwise ? -1 : 1);
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // The ray from the centre ends at whichever side it meets first. In a 100 by 60 box at
            // an eighth of a turn the distances are 70.7 and 42.4, so it stops on the top edge. A
            // ray parallel to a side never meets it, hence the guard against dividing by almost
            // zero.
            var reach = MathF.Min(MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
                MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
            return center + direction * reach;
        }

        void Point(Vector2 at)
        {
            // Texture coordinates follow the position in the whole box, so the picture stays put
            // while the sweep uncovers it.
            Rlgl.TexCoord2f((at.X - box.X) / box.Width, (at.Y - box.Y) / box.Height);
            Rlgl.Vertex2f(at.X, at.Y);
        }

        // Without a picture, rlgl's white default texture lets the vertex colour through
        // unchanged.
        Rlgl.SetTexture(picture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var count = Math.Max(1, (int)MathF.Ceiling(steps * amount));
        for (var i = 0; i < count; i++)
        {
            var (a, b) = (Edge(amount * i / count), Edge(amount * (i + 1) / count));

            // Raylib's 2D batch wants counter-clockwise triangles on screen.
            Point(center);
            // A reversed sweep puts b on the other side of a, so the two swap places to keep the
            // winding.
            if (counterClockwise)
            {
                Point(a);
                Point(b);
            }
            else
            {
                Point(b);
                Point(a);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void PaintRaw(RawImage raw, Raylib_cs.Color color)
    {
        var box = Flip(raw.RectTransform.ScreenRect);
        var uv = raw.UvRect;
        switch (raw.Texture)
        {
            case EngineRenderTexture target when gpu.TryTarget(target, out var made):
                Raylib.DrawTexturePro(made.Texture, Source(uv, made.Texture.Width, made.Texture.Height, bottomRowFirst: true),
                    box, Vector2.Zero, 0, color);
                break;
            case EngineTexture picture:
                var p = gpu.TextureOf(picture);
                Raylib.DrawTexturePro(p, Source(uv, p.Width, p.Height, bottomRowFirst: false), box, Vector2.Zero, 0, color);
                break;
            default:
                // A missing texture shows the graphic's own colour; a texture that neither case
                // above took shows black.
                Raylib.DrawRectangleRec(box, raw.Texture is null ? color : Raylib_cs.Color.Black);
                break;
        }
    }

    /// <summary>The source rectangle of a texture for a 0..1, y-up part of it; negative sizes mirror. Camera targets
    /// keep their bottom row first, so they are read flipped to show upright.</summary>
    private static Rectangle Source(UiRect uv, int width, int height, bool bottomRowFirst)
    {
        var (x, w) = (uv.X * width, uv.Width * width);
        var (y, h) = (uv.Y * height, uv.Height * height);
        var left = MathF.Min(x, x + w);
        // In a picture 100 high, the upper half (y 0.5, height 0.5) starts at row 0 when the top
        // row is first, and at row 50 when the bottom row is. Taking the minimum or maximum keeps
        // the start right for negative sizes too.
        var rows = bottomRowFirst ? MathF.Min(y, y + h) : height - MathF.Max(y, y + h);
        var flipY = bottomRowFirst ? h > 0 : h < 0;
        return new Rectangle(left, rows, w < 0 ? -MathF.Abs(w) : MathF.Abs(w), flipY ? -MathF.Abs(h) : MathF.Abs(h));
    }

    private void PaintText(Text text, Raylib_cs.Color color)
    {
        // A text inside an element scaled to nothing is hidden with it, as its images are.
        var area = text.RectTransform.ScreenRect;
        // Both sides must be empty: a rectangle that is flat in one direction only still has its
        // text drawn.
        if (area.Width <= 0 && area.Height <= 0) return;
        var layout = text.Layout();

        // With a gradient each line takes the colour of its middle between the block's lowest and highest edge.
        var gradient = Gradient1.Of(text) is not null && layout.Lines.Count > 0;
        var (low, high) = gradient ? (layout.Lines.Min(l => l.Rect.Y), layout.Lines.Max(l => l.Rect.Y + l.Rect.Height)) : (0f, 0f);
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Content.Length == 0) continue;
            // Two lines of 20 filling 0 to 40 have their middles at 10 and 30 and take the colours
            // at 0.25 and 0.75. A block without height uses 0 instead of dividing by zero.
            if (gradient) color = Rl.Of(text.VertexColor(high > low ? (line.Rect.Center.Y - low) / (high - low) : 0));
            var box = Flip(line.Rect);
            var top = new Vector2(box.X, box.Y + (box.Height - layout.FontSize) / 2);
            // Bold is the same text drawn a second time, shifted right by 4% of the font size,
            // which is 2 at size 50.
            if (text.Bold) fonts.Draw(line.Content, top + new Vector2(layout.FontSize * 0.04f, 0), layout.FontSize, color);
            fonts.Draw(line.Content, top, layout.FontSize, color);
        }

        // With a gradient, the colour passed here is that of the last line that was not empty.
        PaintCaret(text, layout, color);
    }

    /// <summary>The blinking caret of a focused input field, after the character it stands behind.</summary>
    private void PaintCaret(Text text, TextLayout layout, Raylib_cs.Color color)
    {
        // The field must name this very text as its own, so other texts below the same field get
        // no caret.
        if (text.GameObject.GetComponentInParent<InputField>() is not { CaretVisible: true } field || field.TextComponent != text) return;
        var caret = field.CaretPosition;
        // The caret is placed on the first line only; a text without lines gets it at the start of
        // its rectangle.
        var line = layout.Lines.Count > 0 ? layout.Lines[0] : new TextLine("", text.RectTransform.ScreenRect);
        var start = text.Content.IndexOf(line.Content, StringComparison.Ordinal);
        // The caret counts from the start of the whole content, the line may begin later. With
        // "hello world" showing "world", caret 8 minus start 6 leaves "wo" before it. The clamp
        // holds a caret outside the line at its nearer end.
        var before = line.Content[..Math.Clamp(caret - Math.Max(0, start), 0, line.Content.Length)];
        var box = Flip(line.Rect);
        var x = box.X + fonts.Width(before, layout.FontSize) + 1;
        var middle = box.Y + box.Height / 2;
        Raylib.DrawLineEx(new Vector2(x, middle - layout.FontSize * 0.55f), new Vector2(x, middle + layout.FontSize * 0.55f),
            Math.Max(2, layout.FontSize * 0.08f), color);
    }

    private Rectangle Flip(UiRect rect)
    {
        var flipped = rect.FlipY(_height);
        return new Rectangle(flipped.X, flipped.Y, flipped.Width, flipped.Height);
    }
}
