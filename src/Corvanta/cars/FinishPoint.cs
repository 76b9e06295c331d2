using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>Makes a spot's stripes crawl: its texture slides up (or sideways) a tenth of a repeat per second.</summary>
public sealed class FinishPoint : Behaviour
{
    public bool scaleUp, scaleDown;

    protected override void Update()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer) return;
        var t = 0.1f * Time.Now;
        if (scaleUp) renderer.Material.SetTextureOffset(Material.MainTextureName, new Vector2(0, 1 + t));
        else if (scaleDown) renderer.Material.SetTextureOffset(Material.MainTextureName, new Vector2(1 + t, 0));
    }
}
