namespace Corvanta.Puzzle;

/// <summary>The puzzle's initialiser, kept across scenes by its holder: the first time it comes to life in a run it
/// runs its modules in order (the settings table first). Later copies do nothing.</summary>
public sealed class PuzzleInitializer : Behaviour
{
    private static bool _done;

    public List<PrefsInitModule> modules = [new()];

    protected override void Awake()
    {
        if (_done) return;
        _done = true;
        foreach (var module in modules) module.CreateComponent(this);
    }

    [RunReset]
    private static void Reset() => _done = false;
}
