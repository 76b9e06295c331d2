namespace Corvanta.Platform.Preferences;

/// <summary>Puts up the <see cref="SaveNotice"/> the first frame the run's store has stopped saving.</summary>
public sealed class SaveWatch : RuntimeService
{
    private bool _told;

    protected internal override void BeforeUpdate()
    {
        if (_told || Runtime.Current.Options.Preferences.SaveProblem is not { } problem) return;
        _told = true;
        SaveNotice.Show(problem);
    }
}
