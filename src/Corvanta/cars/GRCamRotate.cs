namespace Corvanta.Cars;

/// <summary>Turns a showcase rig slowly round its up axis, a fixed step each frame.</summary>
public sealed class GRCamRotate : Behaviour
{
    public const float DegreesPerFrame = 0.3f;

    protected override void Update() => Transform.Rotate(new Vector3(0, DegreesPerFrame, 0));
}
