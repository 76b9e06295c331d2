using Corvanta.Platform.Physics;

namespace Corvanta.Platform.Vehicles;

/// <summary>The run's wheeled bodies, each with the wheels that move it.</summary>
internal sealed class WheelWorld : RuntimeService
{
    private readonly Dictionary<Rigidbody, WheelSet> _sets = [];

    public static WheelWorld Current => Runtime.Current.Get<WheelWorld>();

    /// <summary>Counts physics steps, so each body moves once per step.</summary>
    public long StepNumber { get; private set; }

    public WheelSet Join(Rigidbody body, WheelCollider wheel)
    {
        if (!_sets.TryGetValue(body, out var set))
        {
            set = new WheelSet(body, this);
            _sets.Add(body, set);
        }

        set.Add(wheel);
        return set;
    }

    public WheelSet? Find(Rigidbody? body) => body is not null && _sets.TryGetValue(body, out var set) ? set : null;

    public void Drop(WheelSet set) => _sets.Remove(set.Body);

    protected internal override void PhysicsStep() => StepNumber++;
}
