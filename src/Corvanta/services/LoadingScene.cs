using Corvanta.Common;

namespace Corvanta.Services;

/// <summary>The bridge to the puzzle: loads "Game" 2 s after it starts, leaving the orientation the menu chose.</summary>
public sealed class LoadingScene : Behaviour
{
    public void MenuLoadCall() => SceneManager.LoadSceneAsync(SceneNames.Puzzle);

    protected override void Start() => Invoke(nameof(MenuLoadCall), 2);
}
