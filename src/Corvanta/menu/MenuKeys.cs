namespace Corvanta.Menu;

/// <summary>Preference keys that only the menu and the garage write. Saved games rely on every spelling.</summary>
public static class MenuKeys
{
    public const string DragRewardAmount = "DragRewardAmount";
    public const string FirstTimePlay = "FirstTimePlay";
    public const string FirstTime = "FirstTime";
    public const string FingerTut = "FingerTut";
    public const string NumberPlateText = "numberplatetext";

    /// <summary>The working flags of the customisation panels, cleared at every menu start.</summary>
    public static readonly string[] CustomisationFlags =
        ["BodyColor", "PlayerRims", "PlayerSkin", "PlayerCamber", "PlayerSuspension", "PlayerMirror", "PlayerNeon", "PlayerNoPlate"];

    /// <summary>The palette entry chosen for a car's rims.</summary>
    public static string RimColor(int car) => $"RimColor{car}";

    public static string MirrorColor(int car) => $"MirrorColor{car}";

    public static string NeonLightsColor(int car) => $"NeonLightsColor{car}";
}
