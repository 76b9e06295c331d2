using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

// The player's control choices take effect at once: the level's control sets are laid out again for the new scheme or
// side (the design applied the side only at the next level start).
public sealed partial class GameManager
{
    private void RelayControls()
    {
        if (VehicleHooks.Controls is not ControlSchemeLayout layout) return;
        foreach (var root in (ReadOnlySpan<GameObject?>)[PlayerController, PlayerControllerDragRace])
        {
            if (root.IsAlive() && root.GetComponent<DrivingControls>() is { } set) layout.Lay(set);
        }
    }
}
