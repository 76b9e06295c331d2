namespace Corvanta.Platform.Rendering;

/// <summary>This run's drawable things: every enabled renderer, camera, light, emitter and text on an active object.
/// Components register themselves, so a frame costs nothing when nobody draws.</summary>
public sealed class RenderWorld : RuntimeService
{
    private readonly List<Camera> _ordered = [];

    public static RenderWorld Current => Runtime.Current.Get<RenderWorld>();

    public ActiveSet<Renderer> Renderers { get; } = new();

    public ActiveSet<Camera> Cameras { get; } = new();

    public ActiveSet<Light> Lights { get; } = new();

    public ActiveSet<ParticleEmitter> Emitters { get; } = new();

    public ActiveSet<TextMesh> Texts { get; } = new();

    /// <summary>The light that lights the active scene: its chosen sun, else the first enabled light.</summary>
    public Light? Sun
    {
        get
        {
            if (RenderSettings.Of(SceneManager.ActiveScene).Sun is { IsActiveAndEnabled: true } sun) return sun;
            foreach (var light in Lights) return light;
            return null;
        }
    }

    /// <summary>The sun's shadows a camera draws with: the sun's own setting as it stands when the camera is about to
    /// draw (after its <see cref="Camera.PreCull"/> listeners, which may switch them for that camera alone), none for a
    /// camera with <see cref="Camera.NoShadows"/> or when there is no sun.</summary>
    public LightShadows ShadowsFor(Camera camera) => camera.NoShadows || Sun is not { } sun ? LightShadows.None : sun.Shadows;

    /// <summary>The cameras in the order they draw: those with a target texture first, then the screen's; within each,
    /// by depth and then by the order they were enabled. The list is reused from call to call.</summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder()
    {
        _ordered.Clear();
        foreach (var camera in Cameras) _ordered.Add(camera);

        // A stable sort: cameras of equal depth keep the order they were enabled in.
        for (var i = 1; i < _ordered.Count; i++)
        {
            var camera = _ordered[i];
            var j = i - 1;
            for (; j >= 0 && DrawsAfter(_ordered[j], camera); j--) _ordered[j + 1] = _ordered[j];
            _ordered[j + 1] = camera;
        }

        return _ordered;
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var (aScreen, bScreen) = (a.TargetTexture is null, b.TargetTexture is null);
        return aScreen != bScreen ? aScreen : a.Depth > b.Depth;
    }
}
