namespace Corvanta.Platform.Vehicles;

/// <summary>A held state smoothed into a 0..1 input at the controls' sensitivity (rising) and gravity (falling).</summary>
internal sealed class ButtonAxis
{
    public bool Pressing;

    public float Input { get; private set; }

    public void Smooth(float seconds)
    {
        var rate = Pressing ? DrivingControls.ButtonSensitivity : DrivingControls.ButtonGravity;
        Input = MathUtil.MoveTowards(Input, Pressing ? 1 : 0, Finite.NonNegative(rate) * Finite.NonNegative(seconds));
    }

    public void Clear()
    {
        Pressing = false;
        Input = 0;
    }
}
