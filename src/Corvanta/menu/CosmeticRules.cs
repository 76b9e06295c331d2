namespace Corvanta.Menu;

/// <summary>What each kind of look costs and which keys it writes. Items 0, 1 and 2 of every kind are free; the others
/// are owned per car slot under prefix + slot + "_" + item. Saved games rely on every spelling.</summary>
public static class CosmeticRules
{
    /// <summary>The number of free items at the start of every kind.</summary>
    public const int FreeItems = 3;

    /// <summary>Set to 1 by a purchase and to 0 by every preview.</summary>
    public const string Set = "Set";

    /// <summary>The working flag of a kind: 1 for the kind previewed last.</summary>
    public static string Flag(Cosmetic kind) => MenuKeys.CustomisationFlags[(int)kind];

    public static int Price(Cosmetic kind) => kind == Cosmetic.Decals ? 150 : 50;

    public static string OwnershipKey(Cosmetic kind, int slot, int item) => kind switch
    {
        Cosmetic.BodyColour => "Player_",
        Cosmetic.Rims => "Rim_",
        Cosmetic.Decals => "PlayerSkin_",
        Cosmetic.Camber => "PlayerCamber_",
        Cosmetic.Suspension => "PlayerSuspension_",
        Cosmetic.Mirror => "PlayerMirror_",
        Cosmetic.Neon => "PlayerNeon_",
        _ => "PlayerNoPlate_",
    } + slot + "_" + item;

    /// <summary>The key that records the item chosen for car i; camber and suspension have none.</summary>
    public static string? ChoiceKey(Cosmetic kind, int car) => kind switch
    {
        Cosmetic.BodyColour => "Color" + car,
        Cosmetic.Rims => "Rim",
        Cosmetic.Decals => "Decals",
        Cosmetic.Mirror => MenuKeys.MirrorColor(car),
        Cosmetic.Neon => MenuKeys.NeonLightsColor(car),
        Cosmetic.Plate => "NoPlate",
        _ => null,
    };

    /// <summary>The key that records the item a car wears, read back at every menu start: the per-car choice keys
    /// where there are some, and a per-car key beside the shared "Rim", "Decals" and "NoPlate", which name no car.
    /// Camber and suspension are stored with the car's own values instead.</summary>
    public static string? CarChoiceKey(Cosmetic kind, int car) => kind switch
    {
        Cosmetic.Rims or Cosmetic.Decals or Cosmetic.Plate => ChoiceKey(kind, car) + car,
        _ => ChoiceKey(kind, car),
    };

    public static bool IsFree(int item) => item < FreeItems;

    /// <summary>Owned for the slot: free, or bought (the key holds exactly 1).</summary>
    public static bool IsOwned(Cosmetic kind, int slot, int item) =>
        IsFree(item) || Prefs.GetInt(OwnershipKey(kind, slot, item)) == 1;
}
