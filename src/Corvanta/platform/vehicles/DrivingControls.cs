using Corvanta.Platform.Input;

namespace Corvanta.Platform.Vehicles;

/// <summary>The on-screen driving controls of a scene (one running at a time): buttons with pressed states, the steering wheel,
/// and the keyboard, whose keys press and release the same buttons. The player's car reads its inputs here.</summary>
public sealed class DrivingControls : Behaviour
{
    private static readonly DriveKey[] AllKeys = Enum.GetValues<DriveKey>();

    // Read for every action every frame: made once rather than built anew at each look.
    private static readonly Key[][] BoundKeys = [.. AllKeys.Select(action => KeysFor(action).ToArray())];

    private readonly bool[] _keyHeld = new bool[AllKeys.Length];
    private readonly ButtonAxis[] _keyOnly = [.. AllKeys.Select(_ => new ButtonAxis())];

    /// <summary>The steering scheme for the whole run; it is never stored.</summary>
    public static ControlScheme Scheme { get; set; }

    /// <summary>How fast a held button's input rises, per second, for every car in the run.</summary>
    public static float ButtonSensitivity { get; set; } = 5;

    /// <summary>How fast a released button's input falls, per second.</summary>
    public static float ButtonGravity { get; set; } = 5;

    /// <summary>The keyboard keys of each driving action: arrows or WASD steer and pedal, Space is the handbrake,
    /// Shift the nitrous, Q and E the gear.</summary>
    public static IReadOnlyList<Key> KeysFor(DriveKey action) => action switch
    {
        DriveKey.Gas => [Key.UpArrow, Key.W],
        DriveKey.Brake => [Key.DownArrow, Key.S],
        DriveKey.Left => [Key.LeftArrow, Key.A],
        DriveKey.Right => [Key.RightArrow, Key.D],
        DriveKey.Handbrake => [Key.Space],
        DriveKey.Nitrous => [Key.LeftShift, Key.RightShift],
        DriveKey.Gear => [Key.Q, Key.E],
        DriveKey.Respawn => [Key.R],
        _ => [],
    };

    /// <summary>The on-screen gas pedal; it adds to its keys.</summary>
    public DrivingButton? Gas { get; set; }

    /// <summary>The on-screen brake pedal; it adds to its keys.</summary>
    public DrivingButton? Brake { get; set; }

    /// <summary>The on-screen steer-left button; it adds to its keys.</summary>
    public DrivingButton? Left { get; set; }

    /// <summary>The on-screen steer-right button; it adds to its keys.</summary>
    public DrivingButton? Right { get; set; }

    /// <summary>The on-screen handbrake; it adds to its key.</summary>
    public DrivingButton? Handbrake { get; set; }

    /// <summary>The on-screen nitrous button; it adds to its keys.</summary>
    public DrivingButton? Nitrous { get; set; }

    /// <summary>The gear button: pressing it, or its key, runs <see cref="GearPressed"/> once.</summary>
    public DrivingButton? Gear
    {
        get;
        set
        {
            if (field is not null) field.Pressed -= PressGear;
            field = value;
            if (value is not null) value.Pressed += PressGear;
        }
    }

    /// <summary>The on-screen steering wheel, for the steering mode.</summary>
    public SteeringWheelControl? SteeringWheel { get; set; }

    /// <summary>Scene objects that only the layout rules move or hide.</summary>
    public GameObject? Joystick { get; set; }

    /// <summary>The gas pedal that doubles as the steering wheel in the steering mode.</summary>
    public GameObject? SteeringModeGas { get; set; }

    /// <summary>Whether this set may offer the nitrous button at all (scene value).</summary>
    public bool CanUseNitrous { get; set; }

    /// <summary>Actions whose keys this set ignores (its buttons still work), for a scene where a key means something else.</summary>
    public DriveKey[] UnboundActions { get; set; } = [];

    /// <summary>Set once the layout is final (the nitrous charge has run out); the per-frame layout rules then stop.</summary>
    public bool Done { get; set; }

    /// <summary>The gear button or its key was pressed.</summary>
    public event Action? GearPressed;

    /// <summary>The respawn key was pressed.</summary>
    public event Action? RespawnPressed;

    /// <summary>0..1.</summary>
    public float Throttle => Held(DriveKey.Gas);

    /// <summary>0..1.</summary>
    public float BrakeInput => Held(DriveKey.Brake);

    /// <summary>-1 (left) .. 1 (right).</summary>
    public float Steer
    {
        get
        {
            var arrows = Held(DriveKey.Right) - Held(DriveKey.Left);
            var wheel = Scheme == ControlScheme.SteeringWheel && SteeringWheel is { } w && w.IsAlive() ? w.Value : 0;
            var tilt = Scheme == ControlScheme.Tilt ? TiltInput.Steer : 0;
            return Math.Clamp(arrows + wheel + tilt, -1, 1);
        }
    }

    /// <summary>0..1.</summary>
    public float HandbrakeInput => Held(DriveKey.Handbrake);

    /// <summary>0..1: the nitrous button as held; the car decides whether a boost may start.</summary>
    public float Boost => Held(DriveKey.Nitrous);

    /// <summary>The running controls of the loaded scenes, or null.</summary>
    public static DrivingControls? Current
    {
        get
        {
            // Read by every car every frame, so the running sets are kept rather than searched for.
            foreach (var controls in Running)
            {
                if (controls.IsActiveAndEnabled && controls.IsAlive()) return controls;
            }

            return null;
        }
    }

    private static readonly List<DrivingControls> Running = [];

    /// <summary>Whether the current scheme uses the touch buttons rather than the wheel.</summary>
    public static bool UsesTouchButtons => Scheme != ControlScheme.SteeringWheel;

    /// <summary>The button of an action, if the scene has it.</summary>
    public DrivingButton? ButtonFor(DriveKey key) => key switch
    {
        DriveKey.Gas => Gas,
        DriveKey.Brake => Brake,
        DriveKey.Left => Left,
        DriveKey.Right => Right,
        DriveKey.Handbrake => Handbrake,
        DriveKey.Nitrous => Nitrous,
        DriveKey.Gear => Gear,
        _ => null,
    };

    /// <summary>Runs the gear button's action, as a click on it does.</summary>
    public void PressGear() => GearPressed?.Invoke();

    protected override void OnEnable()
    {
        Running.Add(this);
        VehicleHooks.Controls.Enabled(this);
    }

    protected override void Start()
    {
        Done = false;
        VehicleHooks.Controls.Started(this);
    }

    protected override void Update()
    {
        ReadKeys();
        var dt = Time.UnscaledDeltaTime;
        foreach (var key in AllKeys) AxisFor(key).Smooth(dt);
        if (!Done && UsesTouchButtons) VehicleHooks.Controls.Frame(this);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Array.Clear(_keyHeld);
        foreach (var axis in _keyOnly) axis.Clear();
    }

    private void ReadKeys()
    {
        foreach (var key in AllKeys)
        {
            var held = false;
            var index = (int)key;
            if (Array.IndexOf(UnboundActions, key) < 0)
            {
                foreach (var physical in BoundKeys[index]) held |= Platform.Input.Input.GetKey(physical);
            }

            if (held == _keyHeld[index]) continue;
            _keyHeld[index] = held;
            var button = ButtonFor(key) is { } b && b.IsAlive() ? b : null;
            if (held)
            {
                if (button is not null) button.Press();
                else _keyOnly[index].Pressing = true;
                if (key == DriveKey.Gear && button is null) PressGear();
                if (key == DriveKey.Respawn) RespawnPressed?.Invoke();
            }
            else if (button is not null) button.Release();
            else _keyOnly[index].Pressing = VehicleHooks.ButtonRelease.PressedAfterRelease(null);
        }
    }

    private ButtonAxis AxisFor(DriveKey key) => ButtonFor(key) is { } b && b.IsAlive() ? b.Axis : _keyOnly[(int)key];

    private float Held(DriveKey key) => AxisFor(key).Input;

    [RunReset]
    private static void ResetRun()
    {
        Scheme = ControlScheme.TouchArrows;
        Running.Clear();
        ButtonSensitivity = 5;
        ButtonGravity = 5;
    }
}
