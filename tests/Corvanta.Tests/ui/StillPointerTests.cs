/*
 * Clicks twice at one unmoving screen point and changes the interface in between, to show that a
 * remembered hit test result is dropped when it no longer holds. Build makes a button with a cover
 * above it, Uncover applies one named change, and ClickAt sends the click and lets it play out.
 * The remaining tests go the other way, adding covers or reordering siblings under the resting
 * pointer. Frames are run both before and after a change, so that there is an old answer to
 * outlive.
 */
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Ui;

/// <summary>The pointer's hit test keeps its answer while nothing moves, so a change to the interface under a pointer
/// that stays put must still reach the next click.</summary>
public sealed class StillPointerTests : EngineTest
{
    private readonly List<string> _calls = [];

    /// <summary>A button on the low canvas, covered where the pointer rests by an image on a canvas above it, inside a
    /// holder with a canvas group; each change takes the cover away from under the pointer.</summary>
    private sealed record Scene(Canvas High, CanvasScaler HighScaler, RectTransform Holder, CanvasGroup Group, Image Cover,
        RectTransform Hidden, Button Below);

    /// <summary>
    /// Each name matches a case in Uncover, which throws on a name it does not know.
    /// </summary>
    public static TheoryData<string> Uncoverings =>
    [
        "hidden", "disabled", "lets the pointer through", "moved", "resized", "re-anchored", "pivot moved", "scaled to nothing",
        "holder moved", "moved under a hidden parent", "group lets the pointer through", "destroyed",
        "canvas lowered", "canvas disabled", "canvas in the world", "canvas scaled down",
    ];

    [Theory]
    [MemberData(nameof(Uncoverings))]
    public void A_change_under_a_still_pointer_reaches_the_next_click(string change)
    {
        var scene = Build();
        // 60 pixels right of the centre is inside the 160-wide button, whose edge is at 80, but
        // outside a cover shrunk to 40 or to a quarter of its size. At the centre those two
        // changes would uncover nothing.
        var pointer = scene.Below.RectTransform().ScreenCenter + new Vector2(60, 0);
        ClickAt(pointer);
        // The idle frames let the hit test settle on the cover before the change.
        Step(5);
        Assert.Empty(_calls);

        Uncover(scene, change);
        Step();
        ClickAt(pointer);
        Assert.Equal(["Below"], _calls);
    }

    [Fact]
    public void Covers_made_or_copied_under_a_still_pointer_take_the_next_click()
    {
        var scene = Build();
        // With the cover hidden from the start, the button is the remembered answer, and what is
        // added later has to displace it.
        scene.Cover.GameObject.SetActive(false);
        var pointer = scene.Below.RectTransform().ScreenCenter;
        ClickAt(pointer);
        Step(5);
        Assert.Equal(["Below"], _calls);

        var made = UiFactory.Image(scene.Holder.Transform, "Made", Vector2.One / 2, Vector2.Zero, new Vector2(40, 40));
        Step();
        ClickAt(pointer);
        Assert.Single(_calls);

        // Destroying the new cover must hand the point back to the button, which brings the count
        // to 2.
        made.GameObject.Destroy();
        Step();
        ClickAt(pointer);
        Assert.Equal(2, _calls.Count);

        // The source is inactive, so the copy has to be switched on before it can take the click
        // and hold the count at 2.
        GameObject.Instantiate(scene.Cover.GameObject, scene.Holder.Transform).SetActive(true);
        Step();
        ClickAt(pointer);
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void Siblings_reordered_under_a_still_pointer_swap_who_takes_the_click()
    {
        var canvas = UiFactory.Canvas("Canvas");
        foreach (var name in (string[])["First", "Second"])
        {
            UiFactory.Button(canvas.Transform, name, null, Vector2.One / 2, Vector2.Zero, new Vector2(160, 60)).OnClick.AddListener(() => _calls.Add(name));
        }

        Step();
        // Both buttons have the same rectangle, so this point belongs to either and sibling order
        // alone decides.
        var pointer = ScreenCenterOf("First");
        ClickAt(pointer);
        // Index 0 puts Second beneath First, which then takes the click.
        GameObject.Find("Second")!.Transform.SiblingIndex = 0;
        Step();
        ClickAt(pointer);
        Assert.Equal(["Second", "First"], _calls);
    }

    /// <summary>
    /// Puts the cover exactly over the button, on a canvas of higher order. The holder, its group
    /// and the inactive Hidden parent are there for changes made above the cover rather than on it.
    /// </summary>
    private Scene Build()
    {
        var low = UiFactory.Canvas("Low");
        var below = UiFactory.Button(low.Transform, "Below", null, Vector2.One / 2, Vector2.Zero, new Vector2(160, 60));
        below.OnClick.AddListener(() => _calls.Add("Below"));
        var high = UiFactory.Canvas("High", sortOrder: 5);
        var holder = UiFactory.Group(high.Transform, "Holder");
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        var cover = UiFactory.Image(holder.Transform, "Cover", Vector2.One / 2, Vector2.Zero, new Vector2(160, 60));
        UiFactory.Image(holder.Transform, "Beside", Vector2.One / 2, new Vector2(0, 200), new Vector2(160, 60));
        var hidden = UiFactory.Group(high.Transform, "Hidden", active: false);
        Step();
        return new Scene(high, high.Require<CanvasScaler>(), holder, group, cover, hidden, below);
    }

    private static void Uncover(Scene scene, string change)
    {
        var cover = scene.Cover;
        var rect = cover.RectTransform;
        switch (change)
        {
            case "hidden": cover.GameObject.SetActive(false); break;
            case "disabled": cover.Enabled = false; break;
            case "lets the pointer through": cover.RaycastTarget = false; break;
            case "moved": rect.AnchoredPosition = new Vector2(400, 0); break;
            case "resized": rect.SizeDelta = new Vector2(40, 60); break;
            // The anchor goes to the corner of the holder and takes the cover with it, far from
            // the pointer.
            case "re-anchored": rect.Anchor = Vector2.Zero; break;
            // A pivot one width to the left of the rectangle shifts the cover to between 160 and
            // 320 right of the centre, past the pointer at 60.
            case "pivot moved": rect.Pivot = new Vector2(-1, 0.5f); break;
            case "scaled to nothing": cover.Transform.LocalScale = new Vector3(0, 1, 1); break;
            case "holder moved": scene.Holder.AnchoredPosition = new Vector2(0, 300); break;
            case "moved under a hidden parent": cover.Transform.SetParent(scene.Hidden.Transform, keepWorldPose: false); break;
            case "group lets the pointer through": scene.Group.BlocksRaycasts = false; break;
            case "destroyed": cover.GameObject.Destroy(); break;
            case "canvas lowered": scene.High.SortOrder = -1; break;
            case "canvas disabled": scene.High.Enabled = false; break;
            case "canvas in the world": scene.High.RenderMode = CanvasRenderMode.WorldSpace; break;
            // A reference four times as large divides the scale by four, so the cover reaches only
            // 20 pixels either side of the centre.
            case "canvas scaled down": scene.HighScaler.ReferenceResolution *= 4; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>
    /// Runs two frames after queuing the click, so that callers can read _calls straight away.
    /// </summary>
    private void ClickAt(Vector2 screen)
    {
        Input.Script.ClickAt(screen);
        Step(2);
    }
}
