namespace Corvanta.Common;

/// <summary>The garage's car slot, kept for the whole run so that levels can read it after the menu has gone.</summary>
public static class GarageSlot
{
    public const int Count = 28;

    private static int? _slot;

    /// <summary>The slot the garage last showed; the stored car's when the garage has not been open in this run.</summary>
    public static int Current
    {
        get => _slot ?? StoredCar();
        set => _slot = value;
    }

    public static bool IsValid(int slot) => slot is >= 0 and < Count;

    /// <summary>The car chosen for driving; a stored number that names no car gives car 0 and a log line.</summary>
    public static int StoredCar()
    {
        var car = Prefs.GetInt(Keys.Player);
        if (IsValid(car)) return car;
        Log.Warning($"\"{Keys.Player}\" is {car}, which names no car; using car 0.");
        return 0;
    }

    [RunReset]
    private static void Reset() => _slot = null;
}
