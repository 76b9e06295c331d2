namespace Corvanta.Services;

/// <summary>Hides its object a few real seconds after it was shown, for short notices that need no close button.</summary>
public sealed class MessageTimeout : Behaviour
{
    public float Seconds = 2.5f;

    protected override void OnEnable() => StartCoroutine(HideLater());

    private System.Collections.IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(Seconds);
        GameObject.SetActive(false);
    }
}
