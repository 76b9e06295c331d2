namespace Corvanta.Platform.Physics;

/// <summary>Pushes the body on its object with the same forces in every physics step, while enabled.</summary>
public sealed class ConstantForce : Behaviour
{
    private Rigidbody? _body;

    /// <summary>Newtons along world axes.</summary>
    public Vector3 Force { get; set; }

    /// <summary>Newtons along the object's own axes.</summary>
    public Vector3 RelativeForce { get; set; }

    /// <summary>Newton metres about world axes.</summary>
    public Vector3 Torque { get; set; }

    /// <summary>Newton metres about the object's own axes.</summary>
    public Vector3 RelativeTorque { get; set; }

    protected override void FixedUpdate()
    {
        if (!_body.IsAlive() || _body.GameObject != GameObject) _body = GetComponent<Rigidbody>();
        if (_body is null) return;
        if (Force != Vector3.Zero) _body.AddForce(Force);
        if (RelativeForce != Vector3.Zero) _body.AddRelativeForce(RelativeForce);
        if (Torque != Vector3.Zero) _body.AddTorque(Torque);
        if (RelativeTorque != Vector3.Zero) _body.AddRelativeTorque(RelativeTorque);
    }

    protected internal override void OnCloned() => _body = null;
}
