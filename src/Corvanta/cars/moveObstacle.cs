namespace Corvanta.Cars;

/// <summary>Turns an obstacle steadily about its own up axis.</summary>
public sealed class moveObstacle : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 5;

    protected override void Update() => Transform.Rotate(new Vector3(0, speed * Time.DeltaTime, 0));
}
