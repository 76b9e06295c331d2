namespace Corvanta.Puzzle.Store;

/// <summary>The store's products in display order and its coin prices.</summary>
public sealed class StoreDatabase
{
    public List<StoreProduct> products = [];
    public int characterSkinPrice;
    public int environmentSkinPrice;
    public int coinsForAdsAmount;

    /// <summary>The random source of the random unlocks; the run's own when null.</summary>
    public Random? random;

    public IReadOnlyList<StoreProduct> Products => products;

    public int CharacterSkinPrice => characterSkinPrice;

    public int EnvironmentSkinPrice => environmentSkinPrice;

    public int CoinsForAdsAmount => coinsForAdsAmount;

    /// <summary>The coin price of a random skin of the type.</summary>
    public int PriceOf(StoreProductType type) => type == StoreProductType.CharacterSkin ? characterSkinPrice : environmentSkinPrice;

    public void Init()
    {
        foreach (var product in products) product.Init();
        Log.Info("[Store Database]: Initialized!");
    }

    public List<int> GetDefaultSkinsIDs()
    {
        var ids = products.Where(product => product.isDefault).Select(product => product.id).ToList();
        if (ids.Count == 0)
        {
            Log.Error("[Store Module]: No default skins was found. You probably need to add at least one. Default skins will be unlocked and selected on the first launch.");
        }

        return ids;
    }

    public List<StoreProduct> GetProductsByPage(StorePageName page, StoreProductType type) =>
        products.Where(product => product.page == page && product.type == type).ToList();

    public List<StoreProduct> GetAllProductsByPage(StorePageName page) => products.Where(product => product.page == page).ToList();

    public Dictionary<StorePageName, List<StoreProduct>> GetProductsByPageDictionary(StoreProductType type) =>
        Enum.GetValues<StorePageName>().ToDictionary(page => page, page => GetProductsByPage(page, type));

    /// <summary>Per product type (index = type number), how many pages hold at least one product of it.</summary>
    public int[] GetPagesAmountPerProducts() =>
        Enum.GetValues<StoreProductType>().Select(type => products.Where(product => product.type == type).Select(product => product.page).Distinct().Count()).ToArray();

    /// <summary>The pages that hold products of the type, in page order; the store's page indexes go into this list,
    /// so a type listed only on a later page still opens on a filled page.</summary>
    public List<List<StoreProduct>> GetFilledPages(StoreProductType type) =>
        GetProductsByPageDictionary(type).OrderBy(pair => pair.Key).Select(pair => pair.Value).Where(page => page.Count > 0).ToList();

    public StoreProduct? GetRandomLockedProduct() => Pick(products.Where(IsBuyable).ToList());

    public StoreProduct? GetRandomLockedProduct(StoreProductType type) =>
        Pick(products.Where(product => product.type == type && IsBuyable(product)).ToList());

    /// <summary>A real product nobody owns yet that a purchase can unlock.</summary>
    public static bool IsBuyable(StoreProduct product) =>
        product.behaviourType != BehaviourType.Dummy && product.CanBeUnlocked() && !product.IsUnlocked();

    private StoreProduct? Pick(List<StoreProduct> candidates) => candidates.Count == 0 ? null : candidates[(random ?? Runtime.Current.Random).Next(candidates.Count)];
}
