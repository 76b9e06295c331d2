namespace Corvanta.Platform.Rendering;

/// <summary>The parts of a generated car (see <see cref="CarModel"/>), on the car's root object. Wheels are in the
/// order front left, front right, rear left, rear right; vehicle code turns <see cref="Wheels"/> (steer and spin),
/// while camber tilts the <see cref="WheelMounts"/> above them.</summary>
public sealed class CarBody : Component
{
    /// <summary>The names of the wheel objects, in wheel order.</summary>
    public static readonly string[] WheelNames = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];

    public CarStyle Style { get; set; } = new();

    public CarPaint Paint { get; set; } = null!;

    public MeshRenderer Body { get; set; } = null!;

    public MeshRenderer Cabin { get; set; } = null!;

    public MeshRenderer Glass { get; set; } = null!;

    public Transform[] WheelMounts { get; set; } = [];

    public Transform[] Wheels { get; set; } = [];

    public MeshRenderer[] Rims { get; set; } = [];

    public TextMesh[] PlateTexts { get; set; } = [];

    public MeshRenderer[] Plates { get; set; } = [];

    /// <summary>Left then right.</summary>
    public MeshRenderer[] Mirrors { get; set; } = [];

    public GameObject NeonGlow { get; set; } = null!;

    /// <summary>The front and rear camber in degrees; positive tilts the tops of the wheels in.</summary>
    public (float Front, float Rear) Camber { get; private set; }

    public float WheelRadius => Style.WheelRadius;

    /// <summary>The text on both plates.</summary>
    public string PlateText
    {
        get => PlateTexts.Length > 0 ? PlateTexts[0].Text : "";
        set
        {
            foreach (var plate in PlateTexts) plate.Text = value;
        }
    }

    /// <summary>Tilts the wheels, per axle.</summary>
    public void SetCamber(float front, float rear)
    {
        Camber = (front, rear);
        for (var i = 0; i < WheelMounts.Length; i++)
        {
            var degrees = i < 2 ? front : rear;
            var right = i % 2 == 1;
            WheelMounts[i].LocalRotation = Rotations.Euler(0, 0, right ? degrees : -degrees);
        }
    }
}
