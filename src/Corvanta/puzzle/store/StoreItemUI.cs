using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle.Store;

/// <summary>One tile of a store page: the product's icon, unlocked or locked, with an outline that marks the selection.</summary>
public sealed class StoreItemUI : Behaviour, IPointerClickHandler
{
    public Color outlineColorNeutral = new(0.25f, 0.3f, 0.4f);
    public Color outlineColorSelected = new(1f, 0.8f, 0.15f);
    public Color lockedImageColor = new(0.45f, 0.47f, 0.52f);
    public Image? productImage;
    public Image? outlineImage;
    public Text? nameText;

    public StoreProduct? ProductRef { get; set; }

    public void UpdateItem(bool isSelected)
    {
        if (ProductRef is not { } product)
        {
            Log.Error("Store Items is not initialized.");
            return;
        }

        SetHighlight(isSelected);
        var unlocked = product.IsUnlocked();
        if (productImage is not null)
        {
            // Our icons are white shapes: an unlocked one takes the product's colour, a locked one the locked grey.
            productImage.Sprite = unlocked ? product.unlockedIcon : product.lockedIcon ?? product.unlockedIcon;
            productImage.Color = unlocked ? product.iconColor : lockedImageColor;
        }

        if (nameText is not null) nameText.Content = unlocked || product.behaviourType == BehaviourType.Dummy ? product.productName : "?";
    }

    public void SetHighlight(bool isSelected)
    {
        if (outlineImage is not null) outlineImage.Color = isSelected ? outlineColorSelected : outlineColorNeutral;
    }

    public void OnClick()
    {
        if (ProductRef is { } product && product.IsUnlocked() && StoreUIController.instance is { IsRouletteRunning: false })
        {
            GameAudioController.PlayButtonAudio();
            StoreController.TryToSelectProduct(product.id);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => OnClick();
}
