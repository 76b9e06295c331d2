using System.Runtime.CompilerServices;

namespace Corvanta.Platform.Rendering;

/// <summary>The look of a scene: its sky, ambient light and sun. Each scene has its own; reading and writing act on the
/// scene being built, else the active scene, so a scene builder sets them for its scene and play code for the
/// scene on show.</summary>
public static class RenderSettings
{
    private static readonly ConditionalWeakTable<Scene, SceneLook> Looks = [];

    /// <summary>The sky material: <see cref="Material.Color"/> at the top, "_HorizonColor" and "_GroundColor" below
    /// (see <see cref="SkyGradient"/>); null for the default sky.</summary>
    public static Material? Skybox
    {
        get => Look.Skybox;
        set => Look.Skybox = value;
    }

    /// <summary>The light that reaches surfaces facing away from the sun.</summary>
    public static Color AmbientLight
    {
        get => Look.Ambient;
        set => Look.Ambient = value;
    }

    /// <summary>The scene's sun; null to use the first enabled light.</summary>
    public static Light? Sun
    {
        get => Look.Sun.OrNull();
        set => Look.Sun = value;
    }

    /// <summary>The sky a scene gets when it sets none.</summary>
    public static Material DefaultSky { get; } = SkyGradient("Default sky", Color.Hex(0x3F7FD0), Color.Hex(0xBFD8EE), Color.Hex(0x6F6A60));

    /// <summary>A sky material fading from the top colour to the horizon and on to the ground below it.</summary>
    public static Material SkyGradient(string name, Color top, Color horizon, Color ground)
    {
        var sky = new Material(name, top) { Unlit = true };
        sky.SetColor("_HorizonColor", horizon);
        sky.SetColor("_GroundColor", ground);
        return sky;
    }

    /// <summary>The look of one scene, for the renderer.</summary>
    public static (Material Sky, Color Ambient, Light? Sun) Of(Scene scene)
    {
        var look = Looks.GetOrCreateValue(scene);
        return (look.Skybox ?? DefaultSky, look.Ambient, look.Sun.OrNull());
    }

    private static SceneLook Look => Looks.GetOrCreateValue(Runtime.Current.Scenes.Target);

    private sealed class SceneLook
    {
        public Material? Skybox { get; set; }
        public Color Ambient { get; set; } = new(0.42f, 0.44f, 0.48f);
        public Light? Sun { get; set; }
    }
}
