using Corvanta.Common;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>The controls' layout for the player's choices, on top of the steering-mode and drag layouts. Outside the
/// steering mode the parking set shows the arrow buttons, the steering wheel or the tilt hint by the run's control
/// scheme; and with "ControlSide" non-zero every control of a parking set swaps sides of the screen (steering on the
/// right, pedals on the left). It is laid out whenever the controls show, and at once when the player changes a choice.</summary>
public sealed class ControlSchemeLayout : DragRaceLayout
{
    /// <summary>The name of the parking set's hint that tells how to steer by tilting.</summary>
    public const string TiltHintName = "TiltHint";

    /// <summary>The name of the parking set's hand over the right arrow (over the wheel in steering mode).</summary>
    public const string SteeringHintName = "FingerHint2";

    private readonly HashSet<DrivingControls> _mirrored = [];

    public override void Enabled(DrivingControls controls)
    {
        base.Enabled(controls);
        Lay(controls);
    }

    // The steering layout places the gear button for the left-hand side, so the set is put back before it runs.
    public override void Started(DrivingControls controls)
    {
        Mirror(controls, false);
        base.Started(controls);
        if (Prefs.IsOn(Keys.SteeringMode)) HandOverTheWheel(controls);
        Lay(controls);
    }

    // The steering hand stands just over the wheel, where it shows: on the white wheel it was all but lost.
    private static void HandOverTheWheel(DrivingControls controls)
    {
        if (controls.SteeringModeGas.OrNull()?.GetComponent<RectTransform>() is not { } wheel
            || controls.Transform.Children.FirstOrDefault(child => child.GameObject.Name == SteeringHintName)?.GameObject
                .GetComponent<RectTransform>() is not { } hand) return;
        hand.AnchoredPosition = wheel.AnchoredPosition + new Vector2((wheel.SizeDelta.X - hand.SizeDelta.X) / 2, wheel.SizeDelta.Y + 8);
    }

    /// <summary>Lays a set out for the current scheme and the stored side.</summary>
    public void Lay(DrivingControls controls)
    {
        LayScheme(controls);
        // A drag race does not steer, so there is nothing to swap: its buttons keep clear of the tachometer on the left.
        Mirror(controls, Prefs.GetInt(Keys.ControlSide) != 0 && Prefs.GetInt(Keys.DragRace) != 1);
    }

    private static void LayScheme(DrivingControls controls)
    {
        // The steering mode's pedal is its wheel, and a drag race does not steer.
        if (controls.SteeringModeGas is null || Prefs.IsOn(Keys.SteeringMode) || Prefs.GetInt(Keys.DragRace) == 1) return;
        var scheme = DrivingControls.Scheme;
        foreach (var arrow in (ReadOnlySpan<DrivingButton?>)[controls.Left, controls.Right])
        {
            if (arrow.IsAlive()) arrow.Transform.LocalScale = scheme == ControlScheme.TouchArrows ? Vector3.One : Vector3.Zero;
        }

        if (controls.SteeringWheel.IsAlive()) controls.SteeringWheel.GameObject.SetActive(scheme == ControlScheme.SteeringWheel);
        controls.Transform.Children.FirstOrDefault(child => child.GameObject.Name == TiltHintName)?.GameObject
            .SetActive(scheme == ControlScheme.Tilt);
    }

    // Mirroring twice gives the first layout back, so a set is only turned when its side changes.
    private void Mirror(DrivingControls controls, bool right)
    {
        if (_mirrored.Contains(controls) == right) return;
        if (right) _mirrored.Add(controls);
        else _mirrored.Remove(controls);
        // Inner parts turn with their control, so a mark beside the gear lever stays beside it on the other side.
        foreach (var part in controls.GameObject.SelfAndDescendants(includeInactive: true).Skip(1))
        {
            if (part.GetComponent<RectTransform>() is not { } rect) continue;
            (rect.AnchorMin, rect.AnchorMax) = (new(1 - rect.AnchorMax.X, rect.AnchorMin.Y), new(1 - rect.AnchorMin.X, rect.AnchorMax.Y));
            rect.Pivot = rect.Pivot with { X = 1 - rect.Pivot.X };
            rect.AnchoredPosition = rect.AnchoredPosition with { X = -rect.AnchoredPosition.X };
        }

        // The arrows move over as a pair: mirrored one by one they would read right, left. The gear button stands on
        // the left arrow and the hand on the right one, and each goes with its arrow (steering mode hides the arrows,
        // has the gear elsewhere and the hand over its wheel). Every step undoes itself, so it runs on the way out as on
        // the way in.
        if (controls.Left.IsAlive() && controls.Right.IsAlive()
            && controls.Left.GetComponent<RectTransform>() is { } left && controls.Right.GetComponent<RectTransform>() is { } rightArrow)
        {
            var step = rightArrow.AnchoredPosition.X - left.AnchoredPosition.X;
            (left.AnchoredPosition, rightArrow.AnchoredPosition) = (rightArrow.AnchoredPosition, left.AnchoredPosition);
            if (Prefs.IsOn(Keys.SteeringMode)) return;
            Shift(controls.Gear.OrNull()?.GetComponent<RectTransform>(), step);
            Shift(controls.Transform.Children.FirstOrDefault(child => child.GameObject.Name == SteeringHintName)?.GameObject
                .GetComponent<RectTransform>(), -step);
        }
    }

    private static void Shift(RectTransform? rect, float x)
    {
        if (rect is not null) rect.AnchoredPosition = rect.AnchoredPosition with { X = rect.AnchoredPosition.X + x };
    }
}
