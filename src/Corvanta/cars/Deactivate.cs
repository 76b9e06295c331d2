using System.Collections;
using Corvanta.Platform.Ui;

namespace Corvanta.Cars;

/// <summary>Closes a short notice by itself 2.5 s after it shows, or at once when it is clicked, so a message never
/// stays in the player's way.</summary>
public sealed class Deactivate : Behaviour, IPointerClickHandler
{
    public const float ShowSeconds = 2.5f;

    private Coroutine? _realTimeClose;

    /// <summary>Count the seconds on the wall clock: a notice that a paused panel's button can bring up (no video, no
    /// internet) must close under the pause too, where game time stands still, instead of lying over its buttons.</summary>
    public bool RealTime { get; set; }

    protected override void OnEnable()
    {
        if (RealTime) _realTimeClose = StartCoroutine(CloseOnTheClock());
        else Invoke(nameof(DeactivePanel), ShowSeconds);
    }

    // A notice hidden early and shown again must get its full time, not the rest of the old one.
    protected override void OnDisable()
    {
        CancelInvoke(nameof(DeactivePanel));
        StopCoroutine(_realTimeClose);
        _realTimeClose = null;
    }

    public void DeactivePanel() => GameObject.SetActive(false);

    public void OnPointerClick(PointerEventData eventData) => DeactivePanel();

    private IEnumerator CloseOnTheClock()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        DeactivePanel();
    }
}
