using Corvanta.Platform.Rendering;

namespace Corvanta.Cars;

/// <summary>Slides a surface's texture at a steady speed (water, a belt, arrows on the road).</summary>
public sealed class ScrollingTextures : Behaviour
{
    public float horizontalScrollSpeed = 0.25f;
    public float verticalScrollSpeed = 0.25f;
    public bool scroll = true;

    protected override void LateUpdate()
    {
        if (!scroll || GetComponent<Renderer>() is not { } renderer) return;
        var t = Time.Now;
        renderer.Material.MainTextureOffset = new Vector2(t * horizontalScrollSpeed, t * verticalScrollSpeed);
    }

    /// <summary>Stops a scrolling surface or starts a still one (scene data calls it).</summary>
    public void DoActivateTrigger() => scroll = !scroll;
}
