using System.Collections;

namespace Corvanta.Cars;

/// <summary>Hides its object some seconds after each showing.</summary>
public sealed class DelayedObjectDisabler : Behaviour
{
    public float delay;

    protected override void OnEnable() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(delay);
        GameObject.SetActive(false);
    }
}
