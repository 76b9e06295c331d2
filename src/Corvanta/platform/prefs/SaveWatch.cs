namespace Corvanta.Platform.Preferences;

/// <summary>Puts up the <see cref="SaveNotice"/> the first frame the run's store has stopped saving, or a file of the
/// game's own could not be saved; once per run.</summary>
public sealed class SaveWatch : RuntimeService
{
    private bool _told;

    protected internal override void BeforeUpdate()
    {
        if (_told) return;
        var options = Runtime.Current.Options;
        if ((options.Preferences.SaveProblem ?? options.SaveProblems.First) is not { } problem) return;
        _told = true;
        SaveNotice.Show(problem);
    }
}
