/*
 * Turns two small tables, car paints and board grounds, into the products of the store database.
 * Build walks the cars, adds the coming-soon tile and then walks the grounds. The first row of
 * each table reuses the default skins' objects, while the others get new ones from PuzzleTemplates
 * under the given holder.
 */
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;
using Corvanta.Puzzle.Store;

namespace Corvanta.Scenes;

/// <summary>The puzzle's skin store: eight car paint jobs over two pages, a coming-soon tile, and four grounds for
/// the board. The first of each type is the default; ids never use 0, the "nothing selected" of a new record.</summary>
internal static class PuzzleStoreCatalogue
{
    public const int CarSkinPrice = 150;
    public const int EnvironmentSkinPrice = 250;

    /// <summary>
    /// An empty paint list means the default cars as they are. Otherwise the list colours the cars,
    /// and its first colour also stands for the skin on its tile. Ids must stay unique across both
    /// tables and the 99 of the coming-soon tile.
    /// </summary>
    private static readonly (int Id, string Name, StorePageName Page, Color[] Paint)[] CarSkins =
    [
        (1, "CLASSIC", StorePageName.Page1, []),
        (2, "SUNSET", StorePageName.Page1, [new(0.95f, 0.3f, 0.45f), new(0.7f, 0.4f, 0.95f), new(1f, 0.82f, 0.3f)]),
        (3, "MINT", StorePageName.Page1, [new(0.4f, 0.9f, 0.75f), new(0.3f, 0.7f, 0.9f), new(0.7f, 0.95f, 0.5f)]),
        (4, "TAXI", StorePageName.Page1, [new(1f, 0.85f, 0.1f), new(0.98f, 0.82f, 0f), new(1f, 0.9f, 0.35f)]),
        (5, "NIGHT", StorePageName.Page1, [new(0.4f, 0.5f, 1f), new(0.65f, 0.45f, 1f), new(0.25f, 0.8f, 0.9f)]),
        (6, "CANDY", StorePageName.Page1, [new(1f, 0.5f, 0.8f), new(0.75f, 0.55f, 1f), new(0.5f, 0.85f, 1f)]),
        (7, "GOLD", StorePageName.Page2, [new(0.95f, 0.8f, 0.3f), new(0.8f, 0.7f, 0.3f), new(1f, 0.88f, 0.45f)]),
        (8, "SNOW", StorePageName.Page2, [new(0.95f, 0.95f, 0.97f), new(0.85f, 0.88f, 0.92f), new(0.75f, 0.8f, 0.9f)]),
    ];

    private static readonly (int Id, string Name, Color Ground)[] Grounds =
    [
        (101, "PARK", new(0.32f, 0.55f, 0.3f)),
        (102, "DESERT", new(0.85f, 0.72f, 0.45f)),
        (103, "WINTER", new(0.88f, 0.92f, 0.96f)),
        (104, "MARS", new(0.7f, 0.35f, 0.25f)),
    ];

    private static readonly Sprite Car = Sprite.FromIcon("car"), Lock = Sprite.FromIcon("lock");

    public static StoreDatabase Build(GameObject holder, LevelDatabase levels, PuzzleSkins defaults)
    {
        var database = new StoreDatabase { characterSkinPrice = CarSkinPrice, environmentSkinPrice = EnvironmentSkinPrice, coinsForAdsAmount = 100 };
        foreach (var (id, name, page, paint) in CarSkins)
        {
            var cars = paint.Length == 0 ? defaults.carObjects : PuzzleTemplates.Cars(holder, levels, paint);
            // The default skin has no paint to take a tile colour from, so it gets a fixed blue.
            var icon = paint.Length == 0 ? new Color(0.2f, 0.45f, 0.95f) : paint[0];
            database.products.Add(new CarSkinProduct
            {
                id = id, productName = name, page = page, isDefault = id == CarSkins[0].Id, carObjects = cars, iconColor = icon,
                storeBackgroundColor = Backdrop(icon, 0.55f), unlockedIcon = Car, lockedIcon = Lock,
            });
        }

        // Typed as a character skin, so it belongs with the cars, where it follows GOLD and SNOW
        // on the second page. It carries no models.
        database.products.Add(new CommingSoonProduct
        {
            id = 99, productName = "SOON", page = StorePageName.Page2, type = StoreProductType.CharacterSkin,
            iconColor = new Color(0.5f, 0.5f, 0.55f), storeBackgroundColor = new Color(0.8f, 0.8f, 0.82f), unlockedIcon = Sprite.FromIcon("gift"),
            lockedIcon = Sprite.FromIcon("gift"),
        });
        foreach (var (id, name, ground) in Grounds)
        {
            // The default is the first row, whatever its id, so reordering the table changes the
            // default.
            var first = id == Grounds[0].Id;
            // Only the ground differs between boards; the obstacles are the default ones for all.
            // Backdrop lightens PARK halfway to white, from (0.32, 0.55, 0.3) to (0.66, 0.775,
            // 0.65), but pulls the bright WINTER 70 per cent towards dark blue.
            database.products.Add(new EnvironmentSkinProduct
            {
                id = id, productName = name, page = StorePageName.Page1, isDefault = first, iconColor = ground,
                environmentObject = first ? defaults.environmentObject : PuzzleTemplates.Environment(holder, ground),
                obstacleObjects = defaults.obstacleObjects, storeBackgroundColor = Backdrop(ground, 0.5f),
                unlockedIcon = Sprite.RoundedPanel(20), lockedIcon = Lock,
            });
        }

        return database;
    }

    // A pale skin (snow, a white car) would vanish on a paler circle: it gets a dusky one instead.
    private static Color Backdrop(Color icon, float towardsWhite) =>
        ColorContrast.Luminance(icon) > 0.6f ? Color.Lerp(icon, new Color(0.16f, 0.24f, 0.42f), 0.7f) : Color.Lerp(icon, Color.White, towardsWhite);
}
