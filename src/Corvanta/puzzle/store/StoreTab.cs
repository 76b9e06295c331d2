/*
 * Passes a click to the store screen, which rebuilds its pages for this tab's type and then calls
 * back into SetState on the tabs in its list, so a click by itself changes no colour here.
 */
using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle.Store;

/// <summary>The tab of one product type; it shows its selected colours while its type is on screen.</summary>
public sealed class StoreTab : Behaviour, IPointerClickHandler
{
    public StoreProductType type;
    public Color frontSelectedColor = Color.White;
    public Color frontNeutralColor = new(0.8f, 0.85f, 0.95f);
    public Color backSelectedColor = new(0.95f, 0.55f, 0.15f);
    public Color backNeutralColor = new(0.2f, 0.25f, 0.35f);
    public Image? backPanelImage;
    public Text? frontPanelText;

    public void SetState(bool selected)
    {
        if (backPanelImage is not null) backPanelImage.Color = selected ? backSelectedColor : backNeutralColor;
        if (frontPanelText is not null) frontPanelText.Color = selected ? frontSelectedColor : frontNeutralColor;
    }

    /// <summary>
    /// Does nothing while no store screen exists; the screen also ignores the type already shown
    /// and presses during a random unlock.
    /// </summary>
    public void OnClick() => StoreUIController.instance?.OnTabPressed(type);

    public void OnPointerClick(PointerEventData eventData) => OnClick();
}
