using Corvanta.Levels;
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

// The desktop's stand-in for learning the touch controls by sight: each driving control wears the key that presses it
// in its corner, and the pause panels list the keys of their mode. The driving keys are read from the controls' own
// key table, so a hint never names a key the game does not bind.
public static partial class DriftRaceScene
{
    private static readonly Color KeyBadgeFace = new(0, 0, 0, 0.7f);

    private static void BuildKeyHints(GameManager manager)
    {
        KeyBadges(manager.PlayerController!.Require<DrivingControls>());
        KeyBadges(manager.PlayerControllerDragRace!.Require<DrivingControls>());
        if (manager.DragRaceEssentials!.Transform.Find("StartRace")?.Find("RevButton") is { } rev) KeyBadge(rev, "Space");
        if (manager.parkingEssentials!.Transform.Find("RespawnButton") is { } respawn) KeyBadge(respawn, KeyName(Key.R));
        if (manager.parkingEssentials.Transform.Find("CameraButton") is { } camera) KeyBadge(camera, KeyName(Key.C));

        KeyList(manager.pausePanel!,
            $"{Keys(DriveKey.Gas)}  gas      {Keys(DriveKey.Brake)}  brake      {Keys(DriveKey.Left)}, {Keys(DriveKey.Right)}  steer\n"
            + $"{Keys(DriveKey.Handbrake)}  handbrake      {Keys(DriveKey.Nitrous)}  nitrous      {Keys(DriveKey.Gear)}  gear      "
            + $"{Keys(DriveKey.Respawn)}  back to start\n"
            + "C  camera      1 2 3  speed      H / G  guide line      Esc  resume");
        KeyList(manager.pausePanelDragRace!,
            $"Space (hold)  rev to start      {Keys(DriveKey.Gear)}  shift up      {Keys(DriveKey.Nitrous)}  nitro\n"
            + "Esc  resume");
    }

    private static void KeyBadges(DrivingControls set)
    {
        foreach (var action in Enum.GetValues<DriveKey>())
        {
            if (set.ButtonFor(action) is not { } button) continue;
            var letters = DrivingControls.KeysFor(action).Where(key => !IsArrow(key)).Select(KeyName).Distinct();
            KeyBadge(button.Transform, string.Join("/", letters));
        }
    }

    // A small dark tag on the control's upper left corner; it takes no pointer from the control.
    private static void KeyBadge(Transform control, string caption)
    {
        var width = 12 + 9 * caption.Length;
        var badge = UiFactory.Image(control, "Key", TopLeft, new(4, -4), new(width, 20), KeyBadgeFace, Sprite.RoundedPanel(6));
        badge.RaycastTarget = false;
        UiFactory.Text(badge.Transform, "Caption", caption, Middle, Vector2.Zero, new(width, 20), 13, color: Color.White).Bold = true;
    }

    // Under the pause card, at the right where the card stands, clear of the banner at the lower left.
    private static void KeyList(GameObject pause, string lines)
    {
        var card = UiFactory.Image(pause.Transform, "Keys", BottomRight, new(-20, 20), new(620, 130), UiFactory.PanelColor,
            Sprite.RoundedPanel(16));
        UiFactory.Text(card.Transform, "KeysTitle", "KEYS", Top, new(0, -6), new(580, 24), 16, color: Gold).Bold = true;
        UiFactory.Text(card.Transform, "KeyList", lines, Middle, new(0, -10), new(600, 100), 17);
    }

    private static string Keys(DriveKey action) => string.Join(" / ", DrivingControls.KeysFor(action).OrderBy(IsArrow).Select(KeyName).Distinct());

    private static bool IsArrow(Key key) => key is Key.UpArrow or Key.DownArrow or Key.LeftArrow or Key.RightArrow;

    private static string KeyName(Key key) => key switch
    {
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        Key.LeftShift or Key.RightShift => "Shift",
        _ => key.ToString(),
    };
}
