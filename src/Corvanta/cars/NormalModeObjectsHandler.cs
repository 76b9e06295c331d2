using Corvanta.Common;

namespace Corvanta.Cars;

/// <summary>Scenery of the vs-computer rows of a shared level scene: it goes away outside that mode.</summary>
public sealed class NormalModeObjectsHandler : Behaviour
{
    protected override void Start()
    {
        if (Prefs.GetInt(Keys.MultiplayerMode) == 0) GameObject.SetActive(false);
    }
}
