/*
 * Checks where interface elements end up under window scaling, pivots and local scale, text
 * wrapping, layout groups and a canvas placed in the world. Each test builds a small tree through
 * UiFactory, changes the window or an element, and compares the result with numbers worked out by
 * hand, with y growing upwards. BuildCornerPanel supplies the tree for the two window scaling
 * tests, and Near lets rectangles differ by a small tolerance. TextMeasure.Measure is static
 * state, so the test that replaces it must put it back.
 */
using Corvanta.Platform.Devices;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Ui;

public sealed class LayoutTests : EngineTest
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    public void Elements_scale_with_the_window_from_the_reference_resolution(int width, int height, float scale)
    {
        // The window gets its size before the canvas exists, so this covers scaling at creation.
        // At 1920 x 1080 the scale is 1.5 and the corner panel starts at x = 1920 - 315 = 1605, y
        // = 1080 - 165 = 915.
        Screen.Resize(width, height);
        var (corner, inset) = BuildCornerPanel();

        // A 200 x 100 panel 10 units from the top-right corner, and a child inset by 5 on every side.
        Assert.Equal(new UiRect(width - 210 * scale, height - 110 * scale, 200 * scale, 100 * scale), corner.ScreenRect, Near);
        Assert.Equal(new UiRect(width - 205 * scale, height - 105 * scale, 190 * scale, 90 * scale), inset.ScreenRect, Near);
    }

    [Fact]
    public void A_window_of_another_shape_blends_width_and_height_and_stays_anchored()
    {
        // Built before the resize, so the panel has to follow a window that changes later.
        var (corner, _) = BuildCornerPanel();
        Screen.Resize(1280, 1280);

        // Half by width (1) and half by height (16/9), blended in log space.
        var scale = MathF.Sqrt(1280f / 720);
        // The square root of 16/9 is 4/3, which makes the panel about 267 x 133 pixels.
        Assert.Equal(scale, corner.Canvas!.ScaleFactor, 3);
        Assert.Equal(new UiRect(1280 - 210 * scale, 1280 - 110 * scale, 200 * scale, 100 * scale), corner.ScreenRect, Near);
    }

    [Fact]
    public void Pivot_scale_and_screen_position_place_the_element()
    {
        var canvas = UiFactory.Canvas("Canvas");
        // The anchor is the middle of the left edge, 360 up a 720-high window. Halving the width
        // of 200 and doubling the height of 40 about a left-middle pivot gives x from 100 to 200
        // and y from 360 - 40 = 320 to 400.
        var bar = UiFactory.Element(canvas.Transform, "Bar", new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(200, 40));
        bar.Pivot = new Vector2(0, 0.5f);
        var fill = UiFactory.Group(bar.Transform, "Fill");
        bar.Transform.LocalScale = new Vector3(0.5f, 2, 1);

        // Scaled about the pivot, the left edge stays put; the child follows the scale.
        Assert.Equal(new UiRect(100, 320, 100, 80), bar.ScreenRect, Near);
        Assert.Equal(bar.ScreenRect, fill.ScreenRect, Near);

        // Setting the screen position works back to the anchored one: the anchor sits at (0, 360),
        // so y = 100 becomes 100 - 360 = -260.
        bar.ScreenPosition = new Vector2(50, 100);
        Assert.Equal(new Vector2(50, 100), bar.ScreenPosition);
        Assert.Equal(new Vector2(50, -260), bar.AnchoredPosition);
    }

    [Fact]
    public void Text_wraps_aligns_and_fits()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var text = UiFactory.Text(canvas.Transform, "Message", "one two six ten", Vector2.Zero, Vector2.Zero,
            new Vector2(100, 200), fontSize: 20, alignment: TextAnchor.UpperRight);

        // The headless measure is 11 pixels a character at size 20: "one two" (77) fits, "one two six" (121) does not.
        var layout = text.Layout();
        Assert.Equal(["one two", "six ten"], layout.Lines.Select(line => line.Content));
        // UpperRight puts the first line against the right edge (100) and the top (200) of the
        // text's rectangle.
        Assert.Equal(100, layout.Lines[0].Rect.Max.X, 3);
        Assert.Equal(200, layout.Lines[0].Rect.Max.Y, 3);

        // With wrapping off only a smaller font can make the line fit: its 18 characters at 11
        // pixels would take 198 of the 100 available. MinSize is the floor for the shrinking.
        text.BestFit = true;
        text.Wrap = false;
        text.Content = "a long single line";
        var fitted = text.Layout();
        Assert.Single(fitted.Lines);
        Assert.True(TextMeasure.Width(fitted.Lines[0].Content, fitted.FontSize) <= 100);
        Assert.True(fitted.FontSize >= text.MinSize);
    }

    /// <summary>
    /// Each name picks a case of the switch in the test below. That switch has no default, so a
    /// name without a case changes nothing and fails the before and after comparison.
    /// </summary>
    public static TheoryData<string> LayoutChanges => ["parent resized", "moved", "window resized", "font measure", "alignment", "spacing"];

    [Theory]
    [MemberData(nameof(LayoutChanges))]
    public void A_text_lays_out_again_when_anything_its_layout_depends_on_changes(string change)
    {
        var canvas = UiFactory.Canvas("Canvas");
        var box = UiFactory.Element(canvas.Transform, "Box", Vector2.Zero, Vector2.Zero, new Vector2(100, 200));
        var text = UiFactory.Text(box.Transform, "Message", "one two six ten", Vector2.Zero, Vector2.Zero, Vector2.Zero,
            fontSize: 20, alignment: TextAnchor.UpperLeft);
        var rect = text.RectTransform;
        // Anchors in opposite corners and a zero size make the label fill its box, so resizing or
        // moving the box changes the label's rectangle without touching the label itself.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        var before = text.Layout();
        // Getting the same instance back proves that a layout is kept while nothing changes;
        // without that the test could not catch a stale one.
        Assert.Same(before, text.Layout());

        var measure = TextMeasure.Measure;
        try
        {
            switch (change)
            {
                // At 200 wide the 15 characters need 165 pixels and fit on one line instead of
                // two.
                case "parent resized": box.SizeDelta = new Vector2(200, 200); break;
                case "moved": box.AnchoredPosition = new Vector2(30, 0); break;
                // The window keeps its 16:9 shape, so the scale of 1.5 is what has to alter the
                // layout.
                case "window resized": Screen.Resize(1920, 1080); break;
                // The whole text now measures 15 * 20 * 0.2 = 60 pixels and fits on one line.
                case "font measure": TextMeasure.Measure = (line, size) => line.Length * size * 0.2f; break;
                case "alignment": text.Alignment = TextAnchor.UpperRight; break;
                case "spacing": text.LineSpacing = 2; break;
            }

            // What a fresh label in the same state would show.
            var twin = UiFactory.Text(box.Transform, "Twin", text.Content, Vector2.Zero, Vector2.Zero, Vector2.Zero,
                fontSize: 20, alignment: text.Alignment);
            twin.LineSpacing = text.LineSpacing;
            (twin.RectTransform.AnchorMin, twin.RectTransform.AnchorMax) = (Vector2.Zero, Vector2.One);
            var after = text.Layout();
            // The first check shows that the change affects the layout at all, the second that the
            // older label arrives at what a label never laid out before shows.
            Assert.NotEqual(Describe(before), Describe(after));
            Assert.Equal(Describe(twin.Layout()), Describe(after));
        }
        finally
        {
            // The measure is shared by all text, so a failed assertion must not leave the
            // replacement behind for other tests.
            TextMeasure.Measure = measure;
        }
    }

    /// <summary>
    /// Turns a layout into a string of font size, line contents and line rectangles, so two
    /// separate instances compare by what they show.
    /// </summary>
    private static string Describe(TextLayout layout) =>
        $"{layout.FontSize}: " + string.Join(" | ", layout.Lines.Select(line => $"{line.Content} {line.Rect}"));

    [Fact]
    public void Layout_groups_place_the_shown_children_and_can_grow_to_hold_them()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var row = UiFactory.Element(canvas.Transform, "Dots", new Vector2(0, 1), Vector2.Zero, new Vector2(100, 40));
        var dots = Enumerable.Range(0, 4).Select(i => UiFactory.Element(row.Transform, $"Dot{i}", Vector2.Zero, Vector2.Zero,
            new Vector2(20, 20 + 10 * (i % 2)))).ToList();
        // Hidden before the group is added: the dot must take neither a slot nor a gap, so the
        // fourth dot lands at 5 + 2 * 30 = 65.
        dots[2].GameObject.SetActive(false);
        row.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 10,
            Padding = new Vector4(5, 0, 5, 0),
            ChildAlignment = TextAnchor.MiddleLeft,
            ResizeToFit = true,
        });

        // Three shown dots of 20 with two gaps of 10 and padding 5 + 5; the shorter dots centred on the taller one.
        Assert.Equal(90, row.Size.X, 3);
        Assert.Equal([5f, 35f, 65f], dots.Where(d => d.GameObject.ActiveSelf).Select(d => d.CanvasRect.X - row.CanvasRect.X));
        // Dots are 20 and 30 high in turn, so centring lifts the lower edge of the first by (30 -
        // 20) / 2 = 5 above that of the second.
        Assert.Equal(5, dots[0].CanvasRect.Y - dots[1].CanvasRect.Y, 3);

        var board = UiFactory.Element(canvas.Transform, "Board", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(330, 500));
        // The cells start at 1 x 1, so the 100 x 50 expected below can only come from the grid.
        var cells = Enumerable.Range(0, 7).Select(i => UiFactory.Element(board.Transform, $"Cell{i}", Vector2.Zero, Vector2.Zero, Vector2.One)).ToList();
        var grid = board.GameObject.AddComponent(new GridLayoutGroup { CellSize = new Vector2(100, 50), Spacing = new Vector2(10, 5) });

        // Three 100-unit columns fit in 330; the seventh cell opens the third row. Disabled, the grid stays put.
        Assert.Equal(new UiRect(board.CanvasRect.X + 110, board.CanvasRect.Max.Y - 105, 100, 50), cells[4].CanvasRect);
        // Cell 6 is in row 2, column 0: its lower edge lies 2 * (50 + 5) + 50 = 160 below the top
        // of the board.
        Assert.Equal(new Vector2(board.CanvasRect.X, board.CanvasRect.Max.Y - 160), cells[6].CanvasRect.Min);
        // A working grid would close the gap left by cell 0 and move cell 4 to the first column;
        // staying at 110 shows that the disabled one does nothing.
        grid.Enabled = false;
        cells[0].GameObject.SetActive(false);
        Step();
        Assert.Equal(board.CanvasRect.X + 110, cells[4].CanvasRect.X);
    }

    [Fact]
    public void A_world_space_canvas_lays_its_elements_on_its_plane_and_leaves_the_pointer_alone()
    {
        var canvas = UiFactory.Canvas("Board UI");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(400, 200);
        canvas.Transform.LocalPosition = new Vector3(10, 0, 5);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        canvas.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var coin = UiFactory.Image(canvas.Transform, "Coin", Vector2.One, new Vector2(-50, -50), new Vector2(20, 20));
        Step();

        // Pivot 50 units in from the top-right corner of a 4 x 2 world-unit board lying flat (rotated about x).
        var expected = new Vector3(10 + 1.5f, 0, 5 + 0.5f);
        Assert.True(Vector3.Distance(expected, coin.RectTransform.WorldPosition) < 1e-3f, $"{coin.RectTransform.WorldPosition}");
        // The target is 3 units off the board's plane, so the setter has to drop it straight onto
        // the plane, at the middle of the 400 x 200 canvas.
        coin.RectTransform.WorldPosition = new Vector3(10, 3, 5);
        // The pivot is the coin's top-right corner; the point above the board lands on its middle.
        Assert.Equal(new Vector2(200, 100), coin.RectTransform.CanvasRect.Max);

        // A world canvas stays out of the pointer's hit test and the screen draw list; its
        // graphics are reached through WorldCanvases and a draw list of its own.
        Assert.Null(EventSystem.Current.Raycast(Screen.Size / 2));
        Assert.Empty(EventSystem.Current.DrawList());
        Assert.Equal(coin, Assert.Single(EventSystem.DrawList(Assert.Single(EventSystem.Current.WorldCanvases))).Graphic);
    }

    /// <summary>
    /// Builds a panel held by its top-right corner and a child stretched inside it with margins of
    /// 5, which leaves the child 190 x 90 units.
    /// </summary>
    private static (RectTransform Corner, RectTransform Inset) BuildCornerPanel()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var corner = UiFactory.Image(canvas.Transform, "Corner", Vector2.One, new Vector2(-10, -10), new Vector2(200, 100)).RectTransform;
        var inset = UiFactory.Group(corner.Transform, "Inset").Stretch(5, 5, 5, 5);
        return (corner, inset);
    }

    private static readonly RectComparer Near = new();

    /// <summary>
    /// Compares two rectangles as four-component vectors, so the 0.01 limit applies to the combined
    /// error of position and size.
    /// </summary>
    private sealed class RectComparer : IEqualityComparer<UiRect>
    {
        public bool Equals(UiRect a, UiRect b) => Vector4.Distance(new(a.X, a.Y, a.Width, a.Height), new(b.X, b.Y, b.Width, b.Height)) < 0.01f;

        /// <summary>
        /// Rectangles that count as equal must share a hash code, and with a tolerance only a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode(UiRect rect) => 0;
    }
}
