namespace Corvanta.Platform.Ui;

/// <summary>Clips what lies below this element to its rectangle (upright: a turned mask clips to its bounds), for drawing and for the pointer (scroll views).</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>The screen area (pixels, y up) that the masks on and above an object leave visible, or null for all.</summary>
    public static UiRect? ClipOf(GameObject target)
    {
        UiRect? clip = null;
        for (var at = target.Transform; at is not null; at = at.Parent)
        {
            if (at.GameObject.GetComponent<RectMask>() is not { IsActiveAndEnabled: true } mask) continue;
            var area = mask.Require<RectTransform>().ScreenBounds;
            clip = clip?.Intersect(area) ?? area;
        }

        return clip;
    }
}
