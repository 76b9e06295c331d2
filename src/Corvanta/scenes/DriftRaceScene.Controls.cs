using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

// How the on-screen controls look: a dark face inside a coloured rim, its symbol above a short name, so that each
// reads at a glance over sky, asphalt or car. Nothing drawn on a control takes the pointer from it.
public static partial class DriftRaceScene
{
    private static readonly Color ControlFace = new(0.06f, 0.07f, 0.1f, 0.78f), ControlFaceHeld = new(0.22f, 0.25f, 0.32f, 0.9f);
    private static readonly Color GasRim = Color.Hex(0x43a047), BrakeRim = Color.Hex(0xe53935), HandbrakeRim = Color.Hex(0xffa000);
    private static readonly Color NitrousRim = Color.Hex(0x00b8d4), GearRim = Color.Hex(0x1e88e5), SteerRim = Color.Hex(0x90a4ae);
    private static readonly Color DriveInk = Color.Hex(0x66bb6a), ReverseInk = Color.Hex(0xff6b6b);
    private const float RimWidth = 3;

    private static DrivingButton DriveButton(Transform parent, string name, string icon, string? label, Color rim, Vector2 anchor,
        Vector2 position, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, anchor, position, size, rim, Sprite.RoundedPanel(18));
        var face = Face(image.Transform, icon, label, size, 16);
        var button = image.GameObject.AddComponent<DrivingButton>();
        image.GameObject.AddComponent(new PressedLook { Button = button, Face = face, Idle = ControlFace, Held = ControlFaceHeld });
        return button;
    }

    // A round-cornered interface button with a white symbol on a dark face.
    private static Button IconButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiFactory.Button(parent, name, null, anchor, position, size, Sprite.RoundedPanel(MathF.Min(size.X, size.Y) / 2),
            ControlFace);
        Picture(button.Transform, "Icon", Sprite.FromIcon(icon), Color.White).RectTransform.Stretch(10, 10, 10, 10);
        return button;
    }

    // The face of a driving control inside its rim: the symbol, and the name along the bottom when it has one.
    private static Image Face(Transform control, string icon, string? label, Vector2 size, float radius)
    {
        var face = Picture(control, "Face", Sprite.RoundedPanel(radius), ControlFace);
        face.RectTransform.Stretch(RimWidth, RimWidth, RimWidth, RimWidth);
        var below = label is null ? 10 : 26;
        Picture(face.Transform, "Icon", Sprite.FromIcon(icon), Color.White).RectTransform.Stretch(10, below, 10, 10);
        if (label is not null)
        {
            var text = UiFactory.Text(face.Transform, "Label", label, Bottom, new(0, 5), new(size.X - 2 * RimWidth, 20), 15);
            text.Bold = true;
        }

        return face;
    }

    private static Image Picture(Transform parent, string name, Sprite sprite, Color color) =>
        UiFactory.Group(parent, name).GameObject.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = false });
}
