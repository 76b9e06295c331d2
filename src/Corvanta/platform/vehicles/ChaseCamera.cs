using Corvanta.Platform.Ui;
using static Corvanta.Platform.Core.MathUtil;
using PointerInput = Corvanta.Platform.Input.Input;

namespace Corvanta.Platform.Vehicles;

/// <summary>The car-following camera rig (one per scene, found by type): it moves its own object, so the camera below
/// it follows. The player can orbit it by dragging, within vertical limits, and step through its views.</summary>
public sealed class ChaseCamera : Behaviour
{
    private Vector3 _fixedPoint, _wheelEye = WheelViewEye.Fallback;
    private float _cinematicAngle;

    /// <summary>The car followed; the player's car when none is set.</summary>
    public Transform? Target { get; set; }

    /// <summary>The view the camera button chose last.</summary>
    public ChaseView View { get; private set; } = ChaseView.ThirdPerson;

    /// <summary>Third-person distance behind the car, metres.</summary>
    public float Distance { get; set; } = 7;

    /// <summary>Third-person height above the car, metres.</summary>
    public float Height { get; set; } = 3.58f;

    /// <summary>How quickly the rig closes on its goal, per second.</summary>
    public float Smoothing { get; set; } = 6;

    /// <summary>The lowest orbit pitch the player can drag to, degrees.</summary>
    public float MinOrbitY { get; set; } = -10;

    /// <summary>The highest orbit pitch the player can drag to, degrees.</summary>
    public float MaxOrbitY { get; set; } = 30;

    /// <summary>The orbit yaw dragged in by the player, degrees.</summary>
    public float OrbitX { get; private set; }

    /// <summary>The orbit pitch dragged in by the player, degrees.</summary>
    public float OrbitY { get; private set; }

    /// <summary>While set, the orbit holds; otherwise it drifts back behind the car.</summary>
    public bool Orbiting { get; set; }

    /// <summary>Whether a mouse drag outside the interface orbits the camera.</summary>
    public bool MouseOrbit { get; set; } = true;

    /// <summary>Degrees of orbit per pixel of mouse drag.</summary>
    public float OrbitSensitivity { get; set; } = 0.3f;

    private bool _dragging;

    /// <summary>How many times the view button was pressed since the count last wrapped.</summary>
    public int SwitchCount { get; private set; }

    /// <summary>Whether the camera button offers the wheel view (like the other switches and cameras here, a scene value).</summary>
    public bool UseWheelView { get; set; } = true;

    /// <summary>Whether the camera button offers the fixed view.</summary>
    public bool UseFixedView { get; set; } = true;

    /// <summary>Whether the camera button offers the cinematic view.</summary>
    public bool UseCinematicView { get; set; } = true;

    /// <summary>Whether the camera button offers the top view.</summary>
    public bool UseTopView { get; set; } = true;

    /// <summary>The camera the wheel view switches on.</summary>
    public GameObject? WheelCamera { get; set; }

    /// <summary>The camera the fixed view switches on.</summary>
    public GameObject? FixedCamera { get; set; }

    /// <summary>The camera the cinematic view switches on.</summary>
    public GameObject? CinematicCamera { get; set; }

    /// <summary>The chase camera of the loaded scenes, hidden ones included. It is kept once found until it goes: the
    /// camera key asks for it on every press, and a search walks the whole scene.</summary>
    public static ChaseCamera? Current =>
        _current is { IsDestroyed: false } kept ? kept : _current = GameObject.FindComponent<ChaseCamera>(includeInactive: true);

    private static ChaseCamera? _current;

    [RunReset]
    private static void ForgetCurrent() => _current = null;

    /// <summary>Behind the car at that distance and height.</summary>
    public void SetThirdPerson(float distance, float height)
    {
        View = ChaseView.ThirdPerson;
        Distance = Finite.NonNegative(distance);
        Height = Finite.Or(height, 0);
    }

    /// <summary>The camera button: the next view that is available.</summary>
    public void ChangeView()
    {
        while (true)
        {
            SwitchCount++;
            if (SwitchCount > 5)
            {
                SwitchCount = 0;
                SetThirdPerson(7, 3.58f);
                break;
            }

            if (TryView(SwitchCount)) break;
        }

        VehicleHooks.ChaseView.ViewChanged(this, View);
    }

    /// <summary>Drags the orbit by degrees across and up, kept within the vertical limits.</summary>
    public void Orbit(float degreesX, float degreesY)
    {
        OrbitX = Repeat(OrbitX + Finite.Or(degreesX, 0) + 180, 360) - 180;
        var (low, high) = MinOrbitY <= MaxOrbitY ? (MinOrbitY, MaxOrbitY) : (MaxOrbitY, MinOrbitY);
        OrbitY = Math.Clamp(OrbitY + Finite.Or(degreesY, 0), low, high);
    }

    /// <summary>Puts the rig at its goal at once (after a teleport or a view change).</summary>
    public void Snap() => Follow(1);

    protected override void OnEnable() => Snap();

    protected override void LateUpdate()
    {
        if (MouseOrbit) DragOrbit();
        Follow(Damp(Smoothing, Time.DeltaTime));
    }

    // A drag that begins on a driving button belongs to the button, not to the camera.
    private void DragOrbit()
    {
        if (PointerInput.GetMouseButtonDown(0)) _dragging = !EventSystem.Current.IsPointerOverUi;
        if (!PointerInput.GetMouseButton(0)) _dragging = false;
        Orbiting = _dragging;
        if (!_dragging) return;
        var delta = PointerInput.MouseDelta;
        Orbit(delta.X * OrbitSensitivity, -delta.Y * OrbitSensitivity);
    }

    private bool TryView(int count)
    {
        switch (count)
        {
            case 1:
                SetThirdPerson(10, 5.29f);
                return true;
            case 2 when UseWheelView && WheelCamera.IsAlive():
                View = ChaseView.Wheel;
                if (Followed() is { } car) _wheelEye = WheelViewEye.Of(car);
                return true;
            case 3 when UseFixedView && FixedCamera.IsAlive():
                View = ChaseView.Fixed;

                // It stands where the chase view would, whichever view it follows: chosen after the wheel view, the
                // camera's own place is at the wheel, inside the car's body.
                _fixedPoint = Followed() is { } followed ? ChasePoint(followed) : Transform.Position;
                return true;
            case 4 when UseCinematicView && CinematicCamera.IsAlive():
                View = ChaseView.Cinematic;
                return true;
            case 5 when UseTopView:
                View = ChaseView.Top;
                return true;
            default:
                return false;
        }
    }

    private Transform? Followed() => Target.IsAlive() ? Target : CarController.PlayerCar.OrNull()?.Transform;

    private void Follow(float blend)
    {
        if (Followed() is not { } target) return;
        if (!Orbiting)
        {
            OrbitX = MoveTowards(OrbitX, 0, 60 * Time.DeltaTime);
        }

        var yaw = target.EulerAngles.Y + OrbitX;
        var back = -BicycleModel.Heading(yaw);
        var focus = target.Position + Vector3.UnitY;
        Vector3 goal;
        switch (View)
        {
            case ChaseView.Wheel:
                goal = target.TransformPoint(_wheelEye);
                focus = target.TransformPoint(_wheelEye with { Z = _wheelEye.Z + 20 });
                blend = 1;
                break;
            case ChaseView.Fixed:
                goal = _fixedPoint;
                break;
            case ChaseView.Cinematic:
                _cinematicAngle = Repeat(_cinematicAngle + 20 * Time.DeltaTime, 360);
                goal = focus + BicycleModel.Heading(_cinematicAngle) * 9 + Vector3.UnitY * 2;
                break;
            case ChaseView.Top:
                goal = target.Position + Vector3.UnitY * 18 + back * 0.01f;
                break;
            default:
                goal = ChasePoint(target);
                break;
        }

        var position = Lerp(Transform.Position, goal, blend);
        Transform.SetPose(position, Rotations.Look(focus - position));
    }

    // Behind and above the car at the chase distance and height, turned by the orbit.
    private Vector3 ChasePoint(Transform target)
    {
        var back = -BicycleModel.Heading(target.EulerAngles.Y + OrbitX);
        var pitch = OrbitY * DegToRad;
        var focus = target.Position + Vector3.UnitY;
        return focus + (back * MathF.Cos(pitch) * Distance) + Vector3.UnitY * (Height - 1 + MathF.Sin(pitch) * Distance);
    }
}
