using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Menu;

/// <summary>Shows a showroom car's camber and suspension on its model: the wheels tilt by their camber and the body
/// rises with the suspension travel while the wheels stay on the floor. The car does not drive, so its wheel
/// colliders only hold the values.</summary>
public sealed class ShowroomStance : Behaviour
{
    /// <summary>The travel the model was built for.</summary>
    public const float RestTravel = 0.2f;

    public CarController? Car { get; set; }

    public CarBody? Model { get; set; }

    /// <summary>The model's parts that ride on the springs (everything but the wheels), with their built heights.</summary>
    private readonly List<(Transform Part, float Height)> _sprung = [];

    private float[] _mountHeights = [];

    protected override void Start()
    {
        if (Model is null) return;
        var wheels = new HashSet<Transform>(Model.WheelMounts);
        foreach (var part in Model.Transform.Children)
        {
            if (!wheels.Contains(part) && part.GameObject.Name is not "NeonGlow") _sprung.Add((part, part.LocalPosition.Y));
        }

        _mountHeights = [.. Model.WheelMounts.Select(mount => mount.LocalPosition.Y)];
    }

    protected override void LateUpdate() => Apply();

    /// <summary>Puts the car's current values on the model.</summary>
    public void Apply()
    {
        if (Car is null || Model is null) return;
        var front = Car.FrontLeft;
        var rear = Car.RearLeft;
        // A negative camber leans the wheel tops in, which the model calls positive.
        Model.SetCamber(-(front?.Camber ?? 0), -(rear?.Camber ?? 0));
        if (_mountHeights.Length == 0) return;
        // The springs hold the body at their target share of the travel, as on the road.
        var travel = ((front?.SuspensionDistance ?? RestTravel) + (rear?.SuspensionDistance ?? RestTravel)) / 2;
        var lift = (travel - RestTravel) * (1 - SuspensionSpring.Default.TargetPosition);
        foreach (var (part, height) in _sprung) part.LocalPosition = part.LocalPosition with { Y = height + lift };
        for (var n = 0; n < Model.WheelMounts.Length; n++)
        {
            var mount = Model.WheelMounts[n];
            mount.LocalPosition = mount.LocalPosition with { Y = _mountHeights[n] };
        }
    }
}
