using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Ui;

/// <summary>The car bar: a horizontal scroll view of buttons.</summary>
public sealed class ScrollViewTests : EngineTest
{
    private readonly List<string> _clicked = [];
    private readonly ScrollRect _bar;

    public ScrollViewTests()
    {
        // A 400-unit window on a 1200-unit row of six 200-unit car buttons.
        var canvas = UiFactory.Canvas("Canvas");
        _bar = UiFactory.ScrollView(canvas.Transform, "CarBar", Vector2.One / 2, Vector2.Zero, new Vector2(400, 100),
            new Vector2(1200, 100), horizontal: true, vertical: false);
        _bar.MovementType = ScrollMovement.Clamped;
        for (var i = 0; i < 6; i++)
        {
            var car = UiFactory.Button(_bar.Content!.Transform, $"Car{i}", $"{i}", new Vector2(0, 1), new Vector2(i * 200, 0),
                new Vector2(200, 100));
            var number = i;
            car.OnClick.AddListener(() => _clicked.Add($"Car{number}"));
        }

        Step();
    }

    [Fact]
    public void The_position_set_from_code_moves_the_content_and_clicks_reach_the_cars_shown()
    {
        Assert.Equal(0, _bar.HorizontalNormalizedPosition);
        PressButton("Car1");
        Assert.Equal(["Car1"], _clicked);

        // Car 4 lies outside the window and cannot be pressed until the bar shows it.
        PressButton("Car4");
        ExpectError("\"Car4\" is shown");
        _bar.HorizontalNormalizedPosition = 1;
        Assert.Equal(-800, _bar.Content!.AnchoredPosition.X, 2);
        PressButton("Car4");
        Assert.Equal(["Car1", "Car4"], _clicked);

        _bar.Content.AnchoredPosition = new Vector2(-400, 0);
        Assert.Equal(0.5f, _bar.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_scrolls_without_clicking_and_stops_at_the_ends()
    {
        var view = _bar.Viewport!.ScreenRect;
        var script = Input.Script;
        Assert.Equal(view.Center, ScreenCenterOf("Viewport"));
        Drag(view.Center, view.Center - new Vector2(100, 0));

        // The content followed the whole way, the first 10 pixels (the drag threshold) included, and inertia carried
        // it on in the frame of the release.
        Assert.Empty(_clicked);
        Assert.InRange(_bar.Content!.AnchoredPosition.X, -115, -100.5f);

        // Inertia carries it on after the release, and the clamp holds it inside the row.
        RunSeconds(1);
        Assert.True(_bar.Content.AnchoredPosition.X < -100);
        Assert.True(_bar.Content.AnchoredPosition.X >= -800);

        for (var i = 0; i < 40; i++)
        {
            script.Wheel(-1);
            Step();
        }

        Assert.Equal(0, _bar.HorizontalNormalizedPosition, 3);
        script.Wheel(1);
        Step();
        Assert.Equal(40 / 800f, _bar.HorizontalNormalizedPosition, 3);
    }
}
