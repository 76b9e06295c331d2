using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>A hint shown with one level: it stays for that level and goes when the next one comes, or at a tap when
/// it may be closed.</summary>
public sealed class HintCard : Behaviour, IPointerClickHandler
{
    /// <summary>A tap closes it; the limited-level marker stays for its level.</summary>
    public bool closesOnTap = true;

    private int _shownFor = -1;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (closesOnTap) GameObject.SetActive(false);
    }

    protected override void OnEnable() => _shownFor = GameController.CurrentLevelId;

    protected override void Update()
    {
        if (GameController.CurrentLevelId != _shownFor) GameObject.SetActive(false);
    }
}
