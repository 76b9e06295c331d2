using Corvanta.Platform.Devices;
using Corvanta.Platform.Ui;

namespace Corvanta.Platform.Vehicles;

/// <summary>The desktop's stand-in for a phone's tilt sensor: the mouse's horizontal place in the window steers, full
/// left towards the left edge and full right towards the right, straight within a narrow band round the middle. While
/// the pointer is on an interface element (a pedal, a button) it does not steer, so that reaching for a pedal with the
/// mouse leaves the wheels straight.</summary>
public static class TiltInput
{
    private const float StraightBand = 0.05f, FullLock = 0.4f;

    /// <summary>-1 (left) .. 1 (right).</summary>
    public static float Steer
    {
        get
        {
            if (Screen.Width <= 0 || EventSystem.Current.IsPointerOverUi) return 0;
            var offset = Input.Input.MousePosition.X / Screen.Width - 0.5f;
            var lean = MathF.Max(0, MathF.Abs(offset) - StraightBand) / (FullLock - StraightBand);
            return MathF.Sign(offset) * MathF.Min(1, lean);
        }
    }
}
