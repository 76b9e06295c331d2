using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Ui;

/// <summary>What the window is handed to draw: every shown graphic in hierarchy order with the area its masks leave,
/// and a still frame of the interface that costs no memory.</summary>
public sealed class DrawListTests : EngineTest
{
    private readonly Canvas _canvas;
    private readonly Image _outer;
    private readonly RectMask _side;
    private readonly ScrollRect _list;

    public DrawListTests()
    {
        // A turned masked panel holding a scroll view (a mask inside a mask) and a loose image, beside a panel whose
        // mask is off, over a backdrop no mask clips.
        _canvas = UiFactory.Canvas("Canvas");
        UiFactory.Image(_canvas.Transform, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 700));
        _outer = UiFactory.Image(_canvas.Transform, "Outer", new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(500, 400));
        _outer.GameObject.AddComponent<RectMask>();
        _outer.Transform.LocalRotation = Rotations.Euler(0, 0, 20);
        _list = UiFactory.ScrollView(_outer.Transform, "List", new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(300, 200),
            new Vector2(300, 900), horizontal: false, vertical: true);
        for (var i = 0; i < 6; i++)
        {
            UiFactory.Button(_list.Content!.Transform, $"Item{i}", $"{i}", new Vector2(0, 1), new Vector2(0, -i * 150), new Vector2(300, 140));
        }

        UiFactory.Image(_outer.Transform, "Loose", new Vector2(0, 1), new Vector2(-40, 40), new Vector2(200, 100));
        var side = UiFactory.Image(_canvas.Transform, "Side", new Vector2(0.8f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        _side = side.GameObject.AddComponent(new RectMask { Enabled = false });
        UiFactory.Image(side.Transform, "Unclipped", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 100));
        Step();
    }

    [Fact]
    public void Each_graphic_comes_in_hierarchy_order_with_the_area_its_masks_leave_as_the_walk_up_from_it_finds()
    {
        var states = new (string State, Action Change)[]
        {
            ("as built", () => { }),
            ("the list scrolled", () => _list.VerticalNormalizedPosition = 0.4f),
            ("the outer mask off", () => _outer.Require<RectMask>().Enabled = false),
            ("upright, the side mask on", () => (_outer.Transform.LocalRotation, _side.Enabled) = (Quaternion.Identity, true)),
            ("the outer mask on again", () => _outer.Require<RectMask>().Enabled = true),
        };
        foreach (var (state, change) in states)
        {
            change();
            Step();
            var expected = _canvas.GetComponentsInChildren<Graphic>().Where(graphic => graphic.IsActiveAndEnabled)
                .Select(graphic => new UiDrawItem(graphic, RectMask.ClipOf(graphic.GameObject))).ToList();
            Assert.True(expected.SequenceEqual(EventSystem.Current.DrawList()), state);
            Assert.True(expected.Select(item => item.Clip).Distinct().Count() >= 2, state);
        }
    }

    [Fact]
    public void A_still_frame_with_a_control_selected_and_the_pointer_on_it_allocates_nothing()
    {
        PressButton("Item1");
        Input.Script.PointerMove(ScreenCenterOf("Item1"));
        Frames(10);
        Assert.Equal("Item1", EventSystem.Current.CurrentSelectedGameObject?.Name);
        Assert.True(EventSystem.Current.IsPointerOverUi);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // What a window does each frame: step the game, then ask what to draw.
    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Step();
            _ = EventSystem.Current.DrawList();
            _ = EventSystem.DrawList(_canvas);
        }
    }
}
