namespace Corvanta.Puzzle.Store;

/// <summary>Keeps which skins are unlocked and which one of each type is selected, mirrored in the data directory's
/// "StoreData.dat". Unlocks, focus loss and the controller's end save; a selection alone waits for the next save.
/// Without a data directory the state lives for the run only.</summary>
public sealed class StoreController : Behaviour
{
    public const string SAVE_FILE_NAME = "StoreData.dat";

    public static StoreController? instance;
    public static StoreSaveData savedData = new();

    /// <summary>Raised after a selection changed, once the change is saved when it came with an unlock.</summary>
    public static event Action<StoreProduct>? OnProductSelected;

    public StoreDatabase storeDatabase = new();

    public static StoreDatabase? Database => instance?.storeDatabase;

    /// <summary>The save file's path, or null when the run has no data directory.</summary>
    public static string? SavePath => Runtime.Current.Options.DataDirectory is { } folder ? Path.Combine(folder, SAVE_FILE_NAME) : null;

    protected override void Awake()
    {
        instance = this;
        storeDatabase.Init();
        LoadSave();
        FinishPendingPurchase();

        // Ids of skins this build does not have (an edited file, a removed skin) leave the player without a skin.
        if (savedData.unlockedProductsIds.Any(id => storeDatabase.products.Any(product => product.id == id))) return;
        Log.Info("[Store Module] Default skins initialization.");
        foreach (var id in storeDatabase.GetDefaultSkinsIDs()) UnlockProduct(id);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) Save();
    }

    protected override void OnDestroy()
    {
        Save();
        if (instance == this) instance = null;
    }

    /// <summary>The first product with the id; an unknown id logs an error and gives the database's first product.</summary>
    public static StoreProduct? GetProduct(int id)
    {
        if (Database is not { } database) return null;
        var product = database.products.FirstOrDefault(item => item.id == id);
        if (product is not null) return product;
        Log.Error($"Product with id: {id} is not found.");
        return database.products.FirstOrDefault();
    }

    public static int GetSelectedProductSkinID(StoreProductType type) =>
        type == StoreProductType.CharacterSkin ? savedData.selectedCharacterSkinId : savedData.selectedEnvironmentSkinId;

    public static void SetSelectedProductSkinID(StoreProductType type, int id)
    {
        if (type == StoreProductType.CharacterSkin) savedData.selectedCharacterSkinId = id;
        else savedData.selectedEnvironmentSkinId = id;
    }

    /// <summary>The selected product of the type. A selected id that is missing, of the other type or locked (an
    /// edited file, a removed product) falls back to the first unlocked product of the type, then to its first
    /// product, so the board always gets a skin of the right kind.</summary>
    public static StoreProduct? GetSelectedProduct(StoreProductType type)
    {
        if (Database is not { } database) return null;
        var id = GetSelectedProductSkinID(type);
        var selected = database.products.FirstOrDefault(item => item.id == id);
        if (selected is null && database.products.Any(item => item.type == type)) Log.Error($"Product with id: {id} is not found.");
        if (selected is not null && selected.type == type && selected.IsUnlocked()) return selected;
        var ofType = database.products.Where(item => item.type == type).ToList();
        return ofType.FirstOrDefault(item => item.IsUnlocked()) ?? ofType.FirstOrDefault();
    }

    public static bool IsProductUnlocked(int id) => savedData.unlockedProductsIds.Contains(id);

    public static bool IsProductUnlocked(StoreProduct product) => IsProductUnlocked(product.id);

    /// <summary>Selects an unlocked product that is not selected yet and tells the listeners; does not save.</summary>
    public static bool TryToSelectProduct(int id)
    {
        if (!Select(id, out var product)) return false;
        OnProductSelected?.Invoke(product!);
        return true;
    }

    public static bool TryToSelectProduct(StoreProduct product) => TryToSelectProduct(product.id);

    /// <summary>Records the id once, selects it and saves; the listeners hear of the selection after the save, so a
    /// failing listener cannot lose the unlock.</summary>
    public static void UnlockProduct(int id)
    {
        if (!savedData.unlockedProductsIds.Contains(id)) savedData.unlockedProductsIds.Add(id);
        var changed = Select(id, out var product);
        Save();
        if (changed) OnProductSelected?.Invoke(product!);
    }

    public static void UnlockProduct(StoreProduct product) => UnlockProduct(product.id);

    /// <summary>Unlocks a product that can be bought (no coins here: the store screen spends them first). The skin is
    /// recorded and selected before it is applied, so the board is rebuilt once, with the new skin.</summary>
    public static bool TryToBuyProduct(StoreProduct product)
    {
        if (!product.CanBeUnlocked()) return false;
        var wasSelected = GetSelectedProductSkinID(product.type) == product.id;
        UnlockProduct(product.id);

        // The selection listener applies a new selection; a product bought while already selected is applied here.
        if (wasSelected) product.Unlock();
        return true;
    }

    public static bool TryToBuyProduct(int id) => GetProduct(id) is { } product && TryToBuyProduct(product);

    /// <summary>Buys a skin with the puzzle's coins as one durable step: the save file records the skin together with
    /// the purchase, then the coins leave the balance, then the record is closed. A run ended between the writes
    /// finishes the purchase at the next start (<see cref="FinishPendingPurchase"/>), so the coins are never spent
    /// without the skin nor the skin given without its coins. When the first write fails, nothing is bought: the skin
    /// stays locked, no coin is taken, and the player is told.</summary>
    public static bool BuyWithCoins(StoreProduct product, int price)
    {
        if (!product.CanBeUnlocked() || IsProductUnlocked(product)) return false;
        savedData.pendingPurchase = new PendingPurchase { productId = product.id, price = price, coinsBefore = GameController.CoinsCount };
        savedData.unlockedProductsIds.Add(product.id);
        if (!Save())
        {
            savedData.unlockedProductsIds.Remove(product.id);
            savedData.pendingPurchase = null;
            Runtime.Current.Options.SaveProblems.Report($"the skin {product.productName} could not be stored, so it was not bought and no coins were taken.");
            return false;
        }

        TryToBuyProduct(product);
        GameController.SpendCoins(price);
        savedData.pendingPurchase = null;
        Save();
        return true;
    }

    /// <summary>Completes a purchase the last run left between its writes: when the balance is still the one before
    /// it, the coins had not left yet and leave now. The file says which skin, never how much: the price is the
    /// catalogue's, only for a skin of the catalogue that is unlocked, and never below an empty balance, so an
    /// edited file cannot make or take coins.</summary>
    private static void FinishPendingPurchase()
    {
        if (savedData.pendingPurchase is not { } pending) return;
        PrefsSettings.EnsureLoaded();
        var product = Database?.products.FirstOrDefault(item => item.id == pending.productId);
        var balance = GameController.CoinsCount;
        if (product is null || product.behaviourType == BehaviourType.Dummy || product is CommingSoonProduct || !IsProductUnlocked(product.id))
        {
            Log.Warning($"[Store Module]: the open purchase of skin {pending.productId} names no unlocked skin of the store; it is dropped.");
        }
        else if (balance == pending.coinsBefore)
        {
            var price = Database!.PriceOf(product.type);
            if (pending.price != price) Log.Warning($"[Store Module]: the open purchase names {pending.price} coins; the store's price is {price}.");
            var taken = Math.Clamp(price, 0, Math.Max(0, balance));
            Log.Info($"[Store Module]: the purchase of skin {pending.productId} is completed: {taken} coins are taken.");
            GameController.SpendCoins(taken);
        }

        savedData.pendingPurchase = null;
        Save();
    }

    /// <summary>Writes the record; false (logged) when it could not be written. A run without a data directory has
    /// nothing to write and succeeds.</summary>
    public static bool Save()
    {
        if (SavePath is not { } path) return true;
        try
        {
            StoreSaveFile.Write(path, savedData);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Store Module]: the store could not be saved to {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Reads the file; without a data directory the state in memory is the store.</summary>
    public static void LoadSave()
    {
        if (SavePath is { } path) savedData = StoreSaveFile.Read(path) ?? new StoreSaveData();
    }

    private static bool Select(int id, out StoreProduct? product)
    {
        product = GetProduct(id);
        if (product is null || !product.IsUnlocked() || GetSelectedProductSkinID(product.type) == product.id) return false;
        SetSelectedProductSkinID(product.type, product.id);
        return true;
    }

    [RunReset]
    private static void Reset() => (instance, savedData, OnProductSelected) = (null, new StoreSaveData(), null);
}
