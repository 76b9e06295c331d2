using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle.Store;

/// <summary>One entry of the skin store. The base kind can never be bought; the skin kinds apply their look.</summary>
public class StoreProduct
{
    public int id;
    public string productName = "";
    public Sprite? unlockedIcon;
    public Sprite? lockedIcon;
    public Sprite? previewSprite;

    /// <summary>The colour the store's icons and preview draw this product in (our icons are tinted shapes).</summary>
    public Color iconColor = Color.White;
    public Color storeBackgroundColor = Color.White;
    public StorePageName page;
    public StoreProductType type;
    public BehaviourType behaviourType;
    public bool isDefault;

    public virtual void Init() { }

    public virtual bool IsAvailable() => true;

    public virtual bool IsUnlocked() => false;

    public virtual bool CanBeUnlocked() => false;

    /// <summary>Puts the product's look on the board.</summary>
    public virtual void Unlock() { }

    public override string ToString() => $"{productName} ({id})";
}
