using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>Keeps a sign or a label facing the camera the player looks through.</summary>
public sealed class LookAtCamera : Behaviour
{
    protected override void Update()
    {
        if (Camera.Main is { } camera) Transform.LookAt(camera.Transform.Position, Vector3.UnitY);
    }
}
