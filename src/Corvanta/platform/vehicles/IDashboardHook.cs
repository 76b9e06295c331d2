namespace Corvanta.Platform.Vehicles;

/// <summary>What the dashboard needs to know from the game before a race starts.</summary>
public interface IDashboardHook
{
    /// <summary>Whether the rev button is held.</summary>
    bool RevButtonHeld() => false;
}
