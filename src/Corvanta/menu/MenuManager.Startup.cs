using Corvanta.Common;
using Corvanta.Platform.Devices;

namespace Corvanta.Menu;

// What the menu does each time its scene starts: first-run defaults, the return of a lent car, every display rebuilt
// from the store, the car on show and the hand-off from a lost drag race. The garage rig has started before this.
public sealed partial class MenuManager
{
    /// <summary>The plate text of a car nobody has named.</summary>
    public const string DefaultPlateText = "Corvanta";

    protected override void Start() => Guard.Run(StartUp, "menu start");

    private void StartUp()
    {
        if (!Prefs.HasKey(MenuKeys.DragRewardAmount)) Prefs.SetInt(MenuKeys.DragRewardAmount, 3);
        if (!Prefs.HasKey(MenuKeys.FirstTimePlay)) Prefs.SetInt(MenuKeys.FirstTimePlay, 0);

        Instance = this;
        Time.TimeScale = 1;
        cpPrice = 0;

        GiveBackLentCar();
        Prefs.SetInt(Keys.TryRewardPressed, 0);
        Prefs.SetInt(Keys.NextPressed, 0);

        foreach (var flag in MenuKeys.CustomisationFlags) Prefs.SetInt(flag, 0);
        Prefs.SetInt(Keys.CarOwned(0), 1);

        foreach (var list in LevelList.All) ShowProgress(list);

        Guard.Run(MusicManage);
        Guard.Run(SoundManage);
        Guard.Run(SoundVibration);
        CoinAmountCalculator();
        CarLocks();
        ModeLock();
        FingerTut();
        UpgradePanelBtnLocks();
        TutFinishAll();

        i = GarageSlot.StoredCar();
        RestoreLooks();
        PutCarOnShow();
        ShowPlateText();

        MenuServices.Event("GameStart_");
        MenuServices.HideBanner();

        if (Prefs.GetInt(Keys.StageLevels(1)) == 2) Prefs.SetInt(MenuKeys.FingerTut, 1);
        if (Prefs.GetInt(Keys.CarUpgrade) == 1) OpenUpgradeShop();
        InstallUpgradesAuto();

        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        MenuServices.HideBanner();
    }

    /// <summary>A car lent for one race goes back; the garage rig does the same, whichever starts first.</summary>
    internal static void GiveBackLentCar() => LentCar.GiveBack();

    // A lost drag race whose advice the player took opens the garage's upgrade panel.
    private void OpenUpgradeShop()
    {
        Widgets.Show(garragePanel, true);
        Widgets.Show(upgradePanel, true);
        Widgets.Show(menuPanel, false);
        Widgets.Show(selectionPanel, false);
        Widgets.Show(garrageBackBtn, false);
        Widgets.Show(upgradeBackBtn, true);
        Prefs.SetInt(Keys.CarUpgrade, 0);
    }

    private void ShowPlateText()
    {
        var plate = Prefs.GetString(MenuKeys.NumberPlateText, DefaultPlateText);
        foreach (var mesh in noPlatesTxt) Widgets.SetText(mesh, plate);
        ShowPlateField(plate);
    }

    // The field starts empty with the plate as its hint, so what the player types is the whole new plate rather than
    // letters added to the old one.
    private void ShowPlateField(string plate)
    {
        var field = NoPlateBtn?.Transform.Parent?.GameObject;
        Widgets.SetInputText(field, "");
        Widgets.SetInputHint(field, plate);
    }
}
