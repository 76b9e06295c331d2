using Corvanta.Platform.Devices;
using Corvanta.Platform.Rendering;
using Corvanta.Scenes.Levels;

namespace Corvanta.Desktop;

/// <summary>The developer's view from above (--top-view): a camera over the middle of the level's ground, drawn over
/// the game's own cameras, wide enough for the walls and everything inside them.</summary>
public static class TopViewCamera
{
    private const string Name = "DeveloperTopView";

    // The level files give the ground this much room around the walls.
    private const float GroundMargin = 30;

    public static void Follow()
    {
        var ground = GameObject.FindComponents<LevelPart>().FirstOrDefault(part => part.Kind == "ground");
        if (ground is null) return;
        var view = GameObject.Find(Name) ?? new GameObject(Name);
        var camera = view.GetComponent<Camera>() ?? view.AddComponent(new Camera { Depth = 1000 });
        var centre = ground.Transform.Position;
        var (width, depth) = (ground.Size.X - GroundMargin + 8, ground.Size.Z - GroundMargin + 8);
        camera.Orthographic = true;
        camera.OrthographicSize = MathF.Max(depth, width / Screen.Width * Screen.Height) / 2;
        camera.FarClipPlane = 500;
        view.Transform.Position = centre + new Vector3(0, 150, 0);
        view.Transform.Rotation = Rotations.Euler(90, 0, 0);
    }
}
