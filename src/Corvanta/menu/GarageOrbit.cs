using Corvanta.Platform.Input;

namespace Corvanta.Menu;

/// <summary>Orbits the garage camera around the car on show while the player drags from the showroom's touch pad. The
/// menu enables it when a press lands on the touch pad; when that press ends, or the window loses the focus, it
/// reports the end of the orbit to the menu, which brings the garage back.</summary>
public sealed class GarageOrbit : Behaviour
{
    /// <summary>Degrees of turn per pixel of drag.</summary>
    public float degreesPerPixel = 0.3f;

    public float minPitch = 6, maxPitch = 60;

    /// <summary>The car the camera turns around.</summary>
    public Transform? target;

    private bool _orbiting;

    protected override void OnEnable() => _orbiting = true;

    // The press that began on the touch pad drives the orbit until it is lifted.
    protected override void Update()
    {
        if (!_orbiting) return;
        if (Input.GetMouseButton(0)) Drag(Input.MouseDelta);
        else EndTouch();
    }

    protected override void OnDisable() => _orbiting = false;

    /// <summary>Turns the camera about the target by a drag in pixels.</summary>
    public void Drag(Vector2 pixels)
    {
        if (!_orbiting || target.OrNull() is not { } centre) return;
        var offset = Transform.Position - centre.Position;
        var distance = offset.Length();
        if (distance < 1e-3f) return;
        var pitch = MathF.Asin(Math.Clamp(offset.Y / distance, -1, 1)) * MathUtil.RadToDeg;
        var yaw = MathF.Atan2(offset.X, offset.Z) * MathUtil.RadToDeg;
        yaw += pixels.X * degreesPerPixel;
        pitch = Math.Clamp(pitch + pixels.Y * degreesPerPixel, minPitch, maxPitch);
        var direction = Rotations.Euler(-pitch, yaw, 0).Rotate(Vector3.UnitZ);
        Transform.Position = centre.Position + direction * distance;
        Transform.Rotation = Rotations.Look(centre.Position - Transform.Position);
    }

    /// <summary>The press that began the orbit has ended (lifted or lost).</summary>
    public void EndTouch()
    {
        if (!_orbiting) return;
        _orbiting = false;
        MenuManager.Instance.OrNull()?.ScreenTouchEnd();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) EndTouch();
    }
}
