namespace Corvanta.Puzzle;

/// <summary>The puzzle initialiser's module that loads the settings table.</summary>
public sealed class PrefsInitModule
{
    public PrefsSettings prefsSettings = new();

    /// <summary>Makes the module's table active and loads it; the initialiser runs it once per run.</summary>
    public void CreateComponent(object? initialiser = null) => prefsSettings.Init();
}
