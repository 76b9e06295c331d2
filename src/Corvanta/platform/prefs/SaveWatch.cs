namespace Corvanta.Platform.Preferences;

/// <summary>Tries again, every frame, to save what the run's store could not; puts up the <see cref="SaveNotice"/> the
/// first frame the store stops saving and takes it down once it saves again. A start notice, the first file of the
/// game's own that could not be saved and the first damaged shipped file are each shown once.</summary>
public sealed class SaveWatch : RuntimeService
{
    private bool _toldStart;
    private bool _toldFile;
    private bool _toldDamage;
    private bool _told;
    private SaveNotice? _notice;

    protected internal override void BeforeUpdate()
    {
        var options = Runtime.Current.Options;
        var store = options.Preferences;
        store.Retry();
        if (!_toldStart && store.StartNotice is { } start)
        {
            _toldStart = true;
            SaveNotice.ShowText(start);
        }

        if (!_toldDamage && options.DamagedFiles.First is { } damage)
        {
            _toldDamage = true;
            SaveNotice.ShowText(damage);
        }

        if (!_toldFile && options.SaveProblems.First is { } fileProblem)
        {
            _toldFile = true;
            SaveNotice.Show(fileProblem);
        }

        if (store.SaveProblem is { } problem)
        {
            if (_told) return;
            _told = true;
            _notice = SaveNotice.Show(problem);
            return;
        }

        // Saving again: the bar is no longer true, and a later failure is told afresh.
        _told = false;
        if (_notice.IsAlive()) _notice!.GameObject.Destroy();
        _notice = null;
    }
}
