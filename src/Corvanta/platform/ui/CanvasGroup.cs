namespace Corvanta.Platform.Ui;

/// <summary>Fades and locks a whole branch of an interface: its alpha multiplies the opacity of everything below, and
/// groups above it combine with it unless <see cref="IgnoreParentGroups"/> is set. A disabled group has no effect.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>The opacity the branch is multiplied by, 0..1.</summary>
    public float Alpha
    {
        get;
        set => field = MathUtil.Clamp01(value);
    } = 1;

    /// <summary>False makes the controls below ignore the pointer (they still block it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything below.</summary>
    public bool BlocksRaycasts
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = true;

    /// <summary>Stops the groups above from applying here.</summary>
    public bool IgnoreParentGroups
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    }

    /// <summary>What the groups on and above an object make of it.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) EffectiveOn(GameObject target)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (var at = target.Transform; at is not null; at = at.Parent)
        {
            var components = at.GameObject.Components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
                stop |= group.IgnoreParentGroups;
            }

            if (stop) break;
        }

        return (alpha, interactable, blocks);
    }
}
