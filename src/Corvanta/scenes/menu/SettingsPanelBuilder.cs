using Corvanta.Menu;
using Corvanta.Platform.Ui;
using static Corvanta.Scenes.Menu.MenuLook;

namespace Corvanta.Scenes.Menu;

/// <summary>The menu's settings panel: the music, sound and vibration switches in a row, then the control scheme and
/// the side of the driving controls, each a group of toggles.</summary>
internal sealed class SettingsPanelBuilder(MenuManager menu)
{
    public GameObject Build(Transform root)
    {
        var panel = UiKit.Panel(root, "SettingPanel", Dim, active: false);
        var card = UiKit.Box(panel.Transform, "Card", Centre, Vector2.Zero, new(760, 640), Dialog).Transform;
        UiKit.Label(card, "Title", "SETTINGS", Top, new(0, -24), new(600, 60), 40, Ink);
        UiKit.Button(card, "SettingsClose", "", TopRight, new(-16, -16), new(56, 56), Back, menu.SettingClose);
        UiKit.Mark(card.Find("SettingsClose")!, "Icon", Centre, Vector2.Zero, new(32, 32), Ink, sprite: Sprite.FromIcon("close"));

        // The music and sound "on" controls switch the sound on, so they are the ones shown while it is off.
        (menu.musicOff, menu.musicOn, menu.musicOffHeader, menu.musicOnHeader) =
            Switch(card, "Music", "music", "mute", "MUSIC ON", "MUSIC OFF", new(-220, 110));
        (menu.soundOff, menu.soundOn, menu.soundOffHeader, menu.soundOnHeader) =
            Switch(card, "Sound", "sound", "mute", "SOUND ON", "SOUND OFF", new(0, 110));
        // The vibration controls are named after the state they show; pressing one switches to the other.
        (menu.vibrationOn, menu.vibrationOff, _, _) = Switch(card, "Vibration", "check", "close", "VIBRATION ON", "VIBRATION OFF", new(220, 110));
        menu.musicOn.Require<Button>().OnClick.AddListener(menu.MusicOn);
        menu.musicOff.Require<Button>().OnClick.AddListener(menu.MusicOff);
        menu.soundOn.Require<Button>().OnClick.AddListener(menu.SoundOn);
        menu.soundOff.Require<Button>().OnClick.AddListener(menu.SoundOff);
        menu.vibrationOn.Require<Button>().OnClick.AddListener(menu.VibrationOn, 0);
        menu.vibrationOff.Require<Button>().OnClick.AddListener(menu.VibrationOn, 1);

        UiKit.Label(card, "SchemeTitle", "STEERING", Centre, new(0, -30), new(600, 36), 26, Accent);
        var scheme = UiFactory.Element(card, "ControlScheme", Centre, new(0, -80), new(600, 44)).Transform;
        var schemes = scheme.GameObject.AddComponent<ToggleGroup>();
        menu.arrowToggle = Choice(scheme, "ArrowToggle", "Arrows", new(-200, 0), schemes, menu.ArrowControl);
        menu.steeringToggle = Choice(scheme, "SteeringToggle", "Wheel", new(0, 0), schemes, menu.SteeringControl);
        menu.tiltToggle = Choice(scheme, "TiltToggle", "Tilt", new(200, 0), schemes, menu.TiltControl);

        UiKit.Label(card, "SideTitle", "CONTROLS ON THE", Centre, new(0, -140), new(600, 36), 26, Accent);
        var side = UiFactory.Element(card, "ControlSide", Centre, new(0, -190), new(600, 44)).Transform;
        var sides = side.GameObject.AddComponent<ToggleGroup>();
        menu.leftControlToggle = Choice(side, "LeftControlToggle", "Left", new(-100, 0), sides, () => menu.ControlSide(0));
        menu.rightControlToggle = Choice(side, "RightControlToggle", "Right", new(100, 0), sides, () => menu.ControlSide(1));

        // The ad consent answer given at the first start can be changed or withdrawn here at any time.
        UiKit.Button(card, "ConsentButton", "AD CONSENT", Bottom, new(0, 28), new(300, 52), Back, menu.ChangeConsent);

        menu.settingPanel = panel;
        return panel;
    }

    // A switch's two faces in one place with a caption under each: (shown while on, shown while off, their captions).
    // The vibration faces are named after the state they show, the music and sound faces after what they switch to.
    private static (GameObject WhileOn, GameObject WhileOff, GameObject OnCaption, GameObject OffCaption) Switch(Transform card,
        string name, string onIcon, string offIcon, string onCaption, string offCaption, Vector2 position)
    {
        var (whileOnName, whileOffName) = name == "Vibration" ? (name + "On", name + "Off") : (name + "Off", name + "On");
        var (whileOn, whileOff) = SettingSwitch.Build(card, whileOnName, whileOffName, onIcon, offIcon, Centre, position, new(110, 110));
        // Each caption hangs under its own face, so it shows and hides with it.
        var onText = UiKit.Label(whileOn.Transform, whileOnName + "Header", onCaption, Bottom, new(0, -44), new(210, 32), 22, Ink);
        var offText = UiKit.Label(whileOff.Transform, whileOffName + "Header", offCaption, Bottom, new(0, -44), new(210, 32), 22, Ink);
        return (whileOn.GameObject, whileOff.GameObject, onText, offText);
    }

    private static Toggle Choice(Transform row, string name, string label, Vector2 position, ToggleGroup group, Action chosen)
    {
        var toggle = UiFactory.Toggle(row, name, label, Centre, position, new(170, 40), group: group);
        toggle.OnValueChanged.AddListener(on =>
        {
            if (on) chosen();
        });
        return toggle;
    }
}
