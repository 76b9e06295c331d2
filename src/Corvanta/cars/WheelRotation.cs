namespace Corvanta.Cars;

/// <summary>Turns a wheel of the scenery about its axle.</summary>
public sealed class WheelRotation : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    protected override void Update() => Transform.Rotate(new Vector3(speed * Time.DeltaTime, 0, 0));
}
