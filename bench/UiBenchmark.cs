/*
 * Measures the interface with a pointer event in each frame, and separately the building of its
 * draw list. One setup serves both: `BuildMenu` lays out a HUD, a menu and a pop-up on three
 * canvases, and a first step runs before `DrawList`, which never steps by itself.
 */
using BenchmarkDotNet.Attributes;
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;

namespace Corvanta.Bench;

/// <summary>The interface's share of a frame: hit testing and events, and the draw list a window asks for, over a HUD,
/// a menu of panels full of buttons and a pop-up, half the panels hidden, the pointer moving over them.</summary>
public class UiBenchmark
{
    private Runtime? _runtime;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        _runtime = new Runtime();
        BuildMenu();
        _runtime.Step(Runtime.HeadlessStep);
    }

    [Benchmark(Description = "Interface frame (3 canvases, about 200 graphics shown, pointer moving, 1 click in 10); target 300 us")]
    public void Frame()
    {
        // Multiplication comes before the remainder, so x runs from 100 to 1179 and y from 100 to
        // 619. Frame 30 gives (130, 130), as 1110 % 1080 and 1590 % 520 are both 30.
        var at = new Vector2(100 + _frame * 37 % 1080, 100 + _frame * 53 % 520);
        if (_frame++ % 10 == 0) InputSystem.Current.Script.ClickAt(at);
        else InputSystem.Current.Script.PointerMove(at);
        _runtime!.Step(Runtime.HeadlessStep);
    }

    [Benchmark(Description = "Interface draw list (about 200 graphics); target 200 us")]
    public int DrawList() => EventSystem.Current.DrawList().Count;

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();

    private static void BuildMenu()
    {
        var hud = UiFactory.Canvas("HUD", sortOrder: 1);
        for (var i = 0; i < 20; i++)
        {
            // `i % 10 / 9f` spreads ten buttons from 0 to 1 across, while `i / 10` is whole, 0 or
            // 1, which makes two rows at opposite edges.
            UiFactory.Button(hud.Transform, $"Hud{i}", $"{i}", new Vector2(i % 10 / 9f, i / 10), new Vector2(0, 0), new Vector2(80, 80));
        }

        var menu = UiFactory.Canvas("Menu");
        for (var p = 0; p < 6; p++)
        {
            // Panels 3 to 5 are built inactive, so half of the menu exists without being shown.
            var panel = UiFactory.Panel(menu.Transform, $"Panel{p}", active: p < 3);
            var scroll = UiFactory.ScrollView(panel.Transform, $"List{p}", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 400),
                new Vector2(900, 1600), horizontal: false, vertical: true);
            for (var i = 0; i < 24; i++)
            {
                // Three columns of 300 and eight rows of 200 fill the 900 by 1600 content exactly.
                // Division truncates towards zero, so item 7 lands at (300, -400).
                UiFactory.Button(scroll.Content!.Transform, $"Item{p}_{i}", $"Item {i}", new Vector2(0, 1), new Vector2(i % 3 * 300, -i / 3 * 200),
                    new Vector2(280, 180));
            }
        }

        var popup = UiFactory.Canvas("Popup", sortOrder: 5);
        var card = UiFactory.Panel(popup.Transform, "Card");
        // With raycasts not blocked, the half-transparent card adds to the drawing while the
        // pointer still reaches the menu below.
        card.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f, BlocksRaycasts = false });
        UiFactory.Slider(card.Transform, "Volume", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(400, 30));
    }
}
