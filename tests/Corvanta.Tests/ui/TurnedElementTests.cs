using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Ui;

/// <summary>Elements turned by their roll about their pivot: where they are drawn and where the pointer finds them.</summary>
public sealed class TurnedElementTests : EngineTest
{
    private readonly List<string> _calls = [];

    // Screen pixels per canvas unit of the test canvas.
    private static float Factor(Canvas canvas) => canvas.ScaleFactor;

    [Fact]
    public void A_turned_bar_is_hit_along_its_turned_length_and_missed_where_it_used_to_lie()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var bar = UiFactory.Button(canvas.Transform, "Bar", "", Vector2.One / 2, Vector2.Zero, new Vector2(300, 30));
        bar.OnClick.AddListener(() => _calls.Add("Bar"));
        var rect = bar.RectTransform();
        Step();
        var pivot = rect.ScreenPosition;
        var reach = 120 * Factor(canvas);
        Assert.Equal("Bar", EventSystem.Current.Raycast(pivot + new Vector2(reach, 0))?.Name);

        // Turned a quarter anticlockwise it stands upright: its ends are above and below the pivot.
        rect.Transform.LocalRotation = Rotations.Euler(0, 0, 90);
        Assert.Equal(90, rect.Roll, 3);
        Assert.Null(EventSystem.Current.Raycast(pivot + new Vector2(reach, 0)));
        Assert.Equal("Bar", EventSystem.Current.Raycast(pivot + new Vector2(0, reach))?.Name);
        Assert.Equal("Bar", EventSystem.Current.Raycast(pivot - new Vector2(0, reach))?.Name);

        // At 45 degrees only the diagonal hits, not the corner of the upright bounds.
        rect.Transform.LocalRotation = Rotations.Euler(0, 0, 45);
        var diagonal = new Vector2(1, 1) / MathF.Sqrt(2) * reach;
        Assert.Equal("Bar", EventSystem.Current.Raycast(pivot + diagonal)?.Name);
        Assert.Null(EventSystem.Current.Raycast(pivot + new Vector2(diagonal.X, -diagonal.Y)));
        Assert.True(rect.ScreenBounds.Contains(pivot + new Vector2(diagonal.X, -diagonal.Y * 0.2f)));
        Assert.False(rect.ContainsScreenPoint(pivot + new Vector2(diagonal.X, -diagonal.Y * 0.2f)));
    }

    [Fact]
    public void Children_of_every_kind_turn_with_their_parent_about_its_pivot_and_a_scripted_press_finds_them()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var arm = UiFactory.Element(canvas.Transform, "Arm", Vector2.One / 2, Vector2.Zero, Vector2.Zero);
        var image = UiFactory.Image(arm.Transform, "Picture", Vector2.One / 2, new Vector2(200, 0), new Vector2(40, 40));
        var filled = UiFactory.Image(arm.Transform, "Gauge", Vector2.One / 2, new Vector2(300, 0), new Vector2(40, 40));
        (filled.Type, filled.FillMethod, filled.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0.5f);
        var text = UiFactory.Text(arm.Transform, "Label", "TURNED", Vector2.One / 2, new Vector2(-200, 0), new Vector2(120, 40));
        text.RaycastTarget = true;

        // A button whose pivot is its left end: turned upright, its middle lies above the pivot.
        var button = UiFactory.Button(arm.Transform, "Lever", "GO", Vector2.One / 2, new Vector2(0, 0), new Vector2(100, 30));
        button.RectTransform().Pivot = new Vector2(0, 0.5f);
        button.OnClick.AddListener(() => _calls.Add("Lever"));
        Step();
        var pivot = arm.ScreenPosition;
        var factor = Factor(canvas);

        arm.Transform.LocalRotation = Rotations.Euler(0, 0, 90);
        Step();
        AssertNear(pivot + new Vector2(0, 200 * factor), image.RectTransform().ScreenPosition);
        AssertNear(pivot + new Vector2(0, 300 * factor), filled.RectTransform().ScreenPosition);
        AssertNear(pivot - new Vector2(0, 200 * factor), text.RectTransform().ScreenCenter);
        AssertNear(pivot + new Vector2(0, 50 * factor), button.RectTransform().ScreenCenter);
        foreach (var graphic in new Graphic[] { image, filled, text })
        {
            Assert.Equal(90, graphic.RectTransform.Roll, 3);
            Assert.Equal(graphic.Name, EventSystem.Current.Raycast(graphic.RectTransform.ScreenCenter)?.Name);
        }

        // The text lies across the pivot's column now: its old left end is empty.
        Assert.Null(EventSystem.Current.Raycast(pivot - new Vector2(250 * factor, 0)));
        PressButton("Lever");
        Assert.Equal(["Lever"], _calls);

        // Moving a child of the turned arm by its screen position lands it there.
        image.RectTransform().ScreenPosition = pivot + new Vector2(-30 * factor, 80 * factor);
        AssertNear(pivot + new Vector2(-30 * factor, 80 * factor), image.RectTransform().ScreenPosition);
        AssertNear(new Vector2(80, 30), image.RectTransform().AnchoredPosition);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
