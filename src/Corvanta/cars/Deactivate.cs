using Corvanta.Platform.Ui;

namespace Corvanta.Cars;

/// <summary>Closes a short notice by itself 2.5 s after it shows, or at once when it is clicked, so a message never
/// stays in the player's way.</summary>
public sealed class Deactivate : Behaviour, IPointerClickHandler
{
    public const float ShowSeconds = 2.5f;

    protected override void OnEnable() => Invoke(nameof(DeactivePanel), ShowSeconds);

    // A notice hidden early and shown again must get its full time, not the rest of the old one.
    protected override void OnDisable() => CancelInvoke(nameof(DeactivePanel));

    public void DeactivePanel() => GameObject.SetActive(false);

    public void OnPointerClick(PointerEventData eventData) => DeactivePanel();
}
