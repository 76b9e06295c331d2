using Corvanta.Common;

namespace Corvanta.Services;

/// <summary>Holds the puzzle's initialiser (its first child) for the whole run and keeps it active only while "Game" is
/// the active scene. A holder that arrives when one is already kept removes itself, so restarts do not pile them up.</summary>
public sealed class InitializerEnabler : Behaviour
{
    private static InitializerEnabler? _kept;

    protected override void Start()
    {
        if (_kept.IsAlive() && _kept != this)
        {
            GameObject.Destroy();
            return;
        }

        _kept = this;
        GameObject.KeepAcrossScenes();
    }

    protected override void Update()
    {
        if (_kept != this || Transform.ChildCount == 0) return;
        Transform.GetChild(0).GameObject.SetActive(SceneManager.ActiveScene.Name == SceneNames.Puzzle);
    }

    [RunReset]
    private static void Reset() => _kept = null;
}
