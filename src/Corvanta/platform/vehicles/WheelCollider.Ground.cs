using Corvanta.Platform.Physics;

namespace Corvanta.Platform.Vehicles;

public sealed partial class WheelCollider
{
    private GroundHit _ground;
    private WheelSet? _set;

    /// <summary>The rigid body this wheel belongs to: the nearest one up the hierarchy.</summary>
    public Rigidbody? Body => _set?.Body.OrNull() ?? GetComponentInParent<Rigidbody>();

    /// <summary>The ground contact of the last physics step; false while airborne.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        if (!IsGrounded || !_ground.Collider.IsAlive())
        {
            hit = default;
            return false;
        }

        hit = new WheelHit(_ground.Point, _ground.Normal, LoadShare * Finite.NonNegative(Body?.Mass ?? 0) * Longitudinal.Gravity,
            ForwardSlip, SidewaysSlip, _ground.Collider);
        return true;
    }

    internal GroundHit Ground
    {
        get => _ground;
        set => _ground = value;
    }

    protected override void OnEnable()
    {
        if (GetComponentInParent<Rigidbody>() is { } body) _set = WheelWorld.Current.Join(body, this);
    }

    protected override void OnDisable()
    {
        _set?.Leave(this);
        _set = null;
        IsGrounded = false;
    }

    /// <summary>Moves the body by its wheels once per physics step; a running car controller does it itself, after it
    /// has set this step's torques.</summary>
    protected override void FixedUpdate()
    {
        if (_set is { } set && set.Controller is not { IsActiveAndEnabled: true }) set.StepOnce();
    }

    protected internal override void OnCloned()
    {
        _set = null;
        _ground = default;
    }
}
