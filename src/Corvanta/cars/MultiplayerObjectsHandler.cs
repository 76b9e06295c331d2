using Corvanta.Common;

namespace Corvanta.Cars;

/// <summary>Scenery of the challenge and steering rows of a shared level scene: it goes away in the vs-computer mode.</summary>
public sealed class MultiplayerObjectsHandler : Behaviour
{
    protected override void Start()
    {
        if (Prefs.GetInt(Keys.MultiplayerMode) == 1) GameObject.SetActive(false);
    }
}
