using Corvanta.Common;

namespace Corvanta.Levels;

/// <summary>Keeps a level-scene object only in the one level it was placed for. It compares with the challenge level
/// number in every mode, which steering and multiplayer levels sharing the scene inherit.</summary>
public sealed class LevelViewer : Behaviour
{
    public int levelNo;

    protected override void Awake()
    {
        if (levelNo != Prefs.GetInt(Keys.Levels)) GameObject.SetActive(false);
    }
}
