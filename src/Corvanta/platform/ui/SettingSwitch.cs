namespace Corvanta.Platform.Ui;

/// <summary>A two-state setting drawn as two buttons in one place, one shown at a time. Whichever shows draws the state
/// the setting is in (on: blue with its symbol; off: grey with the struck-out symbol), and pressing it switches to the
/// other state. Which of a setting's two objects its display shows in which state differs from setting to setting (a
/// music "on" control may be the one shown while the music is off), so the caller says which object shows while the
/// setting is on, and the look follows the state, never the object's name.</summary>
public static class SettingSwitch
{
    public static readonly Color OnColour = UiFactory.ButtonColor;
    public static readonly Color OffColour = Color.Hex(0x4a5160);

    /// <summary>Builds the pair at one anchored place: <paramref name="whileOn"/> is the object shown while the setting
    /// is on and draws <paramref name="onIcon"/>; <paramref name="whileOff"/> draws <paramref name="offIcon"/>.</summary>
    public static (Button WhileOn, Button WhileOff) Build(Transform parent, string whileOn, string whileOff, string onIcon,
        string offIcon, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var on = Face(parent, whileOn, onIcon, anchor, position, size, OnColour);
        var off = Face(parent, whileOff, offIcon, anchor, position, size, OffColour);
        return (on, off);
    }

    /// <summary>Shows the object of the stored state: 1 (on) shows <paramref name="whileOn"/> and hides
    /// <paramref name="whileOff"/>, 0 the other way round; any other value changes nothing and gives false.</summary>
    public static bool Show(int setting, GameObject? whileOn, GameObject? whileOff)
    {
        if (setting is not (0 or 1)) return false;
        whileOn?.SetActive(setting == 1);
        whileOff?.SetActive(setting == 0);
        return true;
    }

    /// <summary>Whether a switch button draws the on state.</summary>
    public static bool LooksOn(GameObject button) => button.Require<Image>().Color == OnColour;

    private static Button Face(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var button = UiFactory.Button(parent, name, null, anchor, position, size, Sprite.RoundedPanel(MathF.Min(size.X, size.Y) / 2),
            colour);
        var inset = MathF.Min(size.X, size.Y) / 5;
        var picture = UiFactory.Group(button.Transform, "Icon").GameObject
            .AddComponent(new Image { Sprite = Sprite.FromIcon(icon), Color = Color.White, RaycastTarget = false });
        picture.RectTransform.Stretch(inset, inset, inset, inset);
        return button;
    }
}
