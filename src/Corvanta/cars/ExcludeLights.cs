using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>On a camera: draws its view without one light's shadows, which are put back once it has drawn.</summary>
public sealed class ExcludeLights : Behaviour
{
    public Light? Light;
    public bool cullLights = true;

    private Camera? _camera;

    // Made once: the proximity views switch their cameras on and off as the car passes things, and a method group
    // handed to an event is a new delegate each time.
    private Action<Camera>? _preCull, _postRender;

    protected override void OnEnable()
    {
        _camera = GetComponent<Camera>();
        if (_camera is null) return;
        _camera.PreCull += _preCull ??= OnPreCull;
        _camera.PostRender += _postRender ??= OnPostRender;
    }

    protected override void OnDisable()
    {
        if (_camera is null) return;
        _camera.PreCull -= _preCull;
        _camera.PostRender -= _postRender;
    }

    /// <summary>Before the camera culls.</summary>
    public void OnPreCull(Camera camera)
    {
        if (cullLights && Light.IsAlive()) Light.Shadows = LightShadows.None;
    }

    /// <summary>After the camera has drawn.</summary>
    public void OnPostRender(Camera camera)
    {
        if (cullLights && Light.IsAlive()) Light.Shadows = LightShadows.Soft;
    }
}
