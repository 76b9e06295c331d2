using Corvanta.Common;

namespace Corvanta.Menu;

// The garage's cars: the coin labels, ownership and the car purchase, the car on show with its covers, and the
// showroom touches that orbit the camera. The car on show is i; the rig's counter is the garage slot; the showroom's
// controls move both together.
public sealed partial class MenuManager
{
    /// <summary>Every coin label of the menu.</summary>
    public List<GameObject> coinAmount = [];

    /// <summary>One lock mark per car slot.</summary>
    public List<GameObject> carLocks = [];

    public GameObject? carPriceBtn, customizationBtn, driveItBtn, upgradeBtn, NextBtn, PreBtn;

    /// <summary>The garage's white backdrop and the showroom's surroundings.</summary>
    public GameObject? whiteCanvas, environment;

    /// <summary>Drags on the touch pad orbit the garage camera around the car on show.</summary>
    public GarageOrbit? orbit;

    private int ShowroomCount => Player.Count;

    public void CoinAmountCalculator()
    {
        foreach (var label in coinAmount) Widgets.SetText(label, Prefs.GetInt(Keys.TotalCoins).ToString());
    }

    /// <summary>The ownership marks of every car, and the garage buttons for the car on show.</summary>
    public void CarLocks()
    {
        for (var n = 0; n < carLocks.Count; n++) ShowLock(n);
        ShowOwnership(GarageSlot.StoredCar());
    }

    /// <summary>The ownership mark and garage buttons of the car in the garage slot.</summary>
    public void BuyButtonActivate()
    {
        var slot = vehicleManager?.counter ?? 0;
        Log.Info($"{Keys.CarOwned(slot)} = {Prefs.GetInt(Keys.CarOwned(slot))}");
        ShowOwnership(slot);
    }

    /// <summary>Buys the car in the garage slot with coins.</summary>
    public void CarBuy()
    {
        var slot = vehicleManager?.counter ?? 0;
        if (vehicleManager is not null && CoinPurse.TrySpend(vehicleManager.carPrice[slot], Keys.CarOwned(slot)))
        {
            Widgets.Show(carPriceBtn, false);
            Widgets.Show(upgradeBtn, true);
            Widgets.Show(customizationBtn, true);
            Widgets.Show(driveItBtn, true);
            Widgets.Show(tryCarBtn, false);
            Log.Info($"TotalCoins = {CoinPurse.Balance}");
            CoinAmountCalculator();

            // The car just bought is the one the player will drive.
            if (slot == i) ChooseCar();
        }

        if (IsOwned(slot) && slot < carLocks.Count) carLocks[slot].SetActive(false);
    }

    /// <summary>Puts car i on show, with the covers put back 0.3 s later.</summary>
    public void SelectedPlayer() => Guard.Run(() =>
    {
        VehicleCoverColorMatch();
        Invoke(nameof(RemoveCover), 0.3f);
        FinishChoice();
    });

    /// <summary>Puts car i on show at once, with no covers.</summary>
    public void FastSelectedPlayer() => Guard.Run(() =>
    {
        VehicleCoverColorMatch();
        foreach (var car in Player) car.SetActive(false);
        foreach (var cover in playerCover) cover.SetActive(false);
        Player[i].SetActive(true);
        FinishChoice();
    });

    public void NextPlayer() => Guard.Run(() =>
    {
        if (i < ShowroomCount - 1) i++;
        SelectedPlayer();
        Click();
    });

    public void PrePlayer() => Guard.Run(() =>
    {
        if (i > 0) i--;
        SelectedPlayer();
        Click();
    });

    /// <summary>A car of the car bar; a number that names no car is ignored.</summary>
    public void TouchedPlayer(int playerNo) => Guard.Run(() =>
    {
        if (playerNo < 0 || playerNo >= ShowroomCount) return;
        i = playerNo;
        FastSelectedPlayer();
        Click();
    });

    /// <summary>Covers take the paint of their car; a car with a decal keeps its cover's own colour.</summary>
    public void VehicleCoverColorMatch() => Guard.Run(MatchCovers);

    /// <summary>Every car covered but the one on show.</summary>
    public void RemoveCover() => Guard.Run(() =>
    {
        foreach (var car in Player) car.SetActive(false);
        foreach (var cover in playerCover) cover.SetActive(true);
        playerCover[i].SetActive(false);
        Player[i].SetActive(true);
    });

    /// <summary>A press on the touch pad begins an orbit around the car.</summary>
    public void ScreenTouchStart() => Guard.Run(() =>
    {
        Widgets.Show(whiteCanvas, false);
        Widgets.Show(garragePanel, false);
        if (orbit is not null) orbit.Enabled = true;
        Widgets.Show(environment, true);
        Widgets.Show(vehicleManager?.touchPad, false);
    });

    /// <summary>The orbit ended: the garage comes back and the camera flies back to the car.</summary>
    public void ScreenTouchEnd() => Guard.Run(() =>
    {
        Widgets.Show(whiteCanvas, true);
        Widgets.Show(garragePanel, true);
        if (orbit is not null) orbit.Enabled = false;
        if (vehicleManager is not null) vehicleManager.lerpStopBool = true;
    });

    private static bool IsOwned(int slot) => Prefs.GetInt(Keys.CarOwned(slot)) == 1;

    // 1 hides the lock, 0 (or none) shows it; any other value leaves it as it is.
    private void ShowLock(int slot)
    {
        var value = Prefs.GetInt(Keys.CarOwned(slot));
        if (value is 0 or 1 && slot < carLocks.Count) carLocks[slot].SetActive(value == 0);
    }

    private void ShowOwnership(int slot)
    {
        var value = Prefs.GetInt(Keys.CarOwned(slot));
        if (value is not (0 or 1)) return;
        var owned = value == 1;
        ShowLock(slot);
        Widgets.Show(carPriceBtn, !owned);
        Widgets.Show(customizationBtn, owned);
        Widgets.Show(driveItBtn, owned);
        Widgets.Show(upgradeBtn, owned);
        Widgets.Show(tryCarBtn, !owned && LentCarCode(slot) is not null);
    }

    // Steps shared by both ways of putting a car on show.
    private void FinishChoice()
    {
        ChooseCar();
        if (orbit is not null && i < ShowroomCount) orbit.target = Player[i].Transform;
        Widgets.Show(PreBtn, i != 0);
        Widgets.Show(NextBtn, i == 0 || i != ShowroomCount - 1);
    }

    // Only an owned car becomes the one the levels build, with its upgrades; browsing the others keeps the last owned
    // choice.
    private void ChooseCar()
    {
        if (IsOwned(i)) Prefs.SetInt(Keys.Player, i);
        playerNo = Prefs.GetInt(Keys.Player);
        GarageSlot.Current = GarageSlot.StoredCar();
    }
}
