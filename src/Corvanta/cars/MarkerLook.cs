using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>The colours a parking marker shows its state with.</summary>
public static class MarkerLook
{
    public static readonly Color Waiting = new(1, 0.922f, 0.016f, 1);
    public static readonly Color Wrong = new(1, 0, 0, 1);
    public static readonly Color Done = new(0, 1, 0, 1);

    /// <summary>Colours a marker's own material; an absent marker or one without a renderer is left alone.</summary>
    public static void Paint(GameObject? marker, Color color)
    {
        if (marker.IsAlive() && marker.GetComponent<Renderer>() is { } renderer) renderer.Material.Color = color;
    }

    /// <summary>The colour a marker shows now, or null when it has none.</summary>
    public static Color? ColorOf(GameObject? marker) =>
        marker.IsAlive() && marker.GetComponent<Renderer>() is { } renderer ? renderer.Material.Color : null;
}
