namespace Corvanta.Common;

/// <summary>A car lent for one race by a rewarded video: the level and the menu both lend and give back by these rules.</summary>
public static class LentCar
{
    /// <summary>The car in that slot is driven in the next race; the chosen car is remembered to be given back.</summary>
    public static void Lend(int car)
    {
        Prefs.SetInt(Keys.TryRewardPressed, 1);
        Prefs.SetInt(Keys.PlayerPrevious, Prefs.GetInt(Keys.Player));
        Prefs.SetInt(Keys.Player, car);
    }

    /// <summary>Puts the remembered car back when one is lent; true when it was. The lent mark itself is left to the
    /// caller, which clears it at its own step.</summary>
    public static bool GiveBack()
    {
        if (Prefs.GetInt(Keys.TryRewardPressed) != 1) return false;
        Prefs.SetInt(Keys.Player, Prefs.GetInt(Keys.PlayerPrevious));
        return true;
    }
}
