using System.Text.Json;

namespace Corvanta.Platform.Ads;

/// <summary>The offline consent service of a run. The player's answer is kept in the data directory's consent.json,
/// which a reset deletes; without a data directory it lives for the run. Every call is recorded.</summary>
public sealed class ConsentService : RuntimeService
{
    private readonly Runtime _runtime = Runtime.Current;
    private readonly string? _path = Runtime.Current.Options.DataDirectory is { } folder ? Path.Combine(folder, "consent.json") : null;
    private readonly List<string> _calls = [];
    private readonly Dictionary<ConsentStep, string> _failures = [];
    private Action<FormError?>? _dismissed;

    /// <summary>Reads back the answer a former run kept, if there is one.</summary>
    public ConsentService() => Restore();

    /// <summary>This run's consent service.</summary>
    public static ConsentService Current => Runtime.Current.Get<ConsentService>();

    /// <summary>The status the last update found; Unknown until the first update of a player who never answered.</summary>
    public ConsentStatus Status { get; set; }

    /// <summary>The status an update gives a player who has not answered: Required where consent is asked for.</summary>
    public ConsentStatus RegionStatus { get; set; } = ConsentStatus.Required;

    /// <summary>The player's answer allowed personalised ads.</summary>
    public bool Personalised { get; private set; }

    /// <summary>Whether a consent form can be loaded.</summary>
    public bool FormAvailable { get; set; } = true;

    /// <summary>True while the consent dialog waits for the player.</summary>
    public bool IsFormShowing => _dismissed is not null;

    /// <summary>True when consent is not needed, or the player gave it for personalised ads.</summary>
    public bool CanPersonalise => Status == ConsentStatus.NotRequired || (Status == ConsentStatus.Obtained && Personalised);

    /// <summary>The calls made so far, oldest first.</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Makes the next call of that step fail with the message.</summary>
    public void FailNext(ConsentStep step, string message) => _failures[step] = message;

    /// <summary>The player answers the dialog on screen: either way consent is obtained, personalised or not.</summary>
    public void Answer(bool personalised)
    {
        if (_dismissed is not { } dismissed) return;
        _dismissed = null;
        (Status, Personalised) = (ConsentStatus.Obtained, personalised);
        Record(personalised ? "Answer personalised" : "Answer not personalised");
        Save();
        Deliver(() => dismissed(null));
    }

    internal void Reset()
    {
        Record("Reset");
        (Status, Personalised) = (ConsentStatus.Unknown, false);
        if (_path is not null && File.Exists(_path)) File.Delete(_path);
    }

    internal void Record(string call) => _calls.Add(call);

    /// <summary>An update learns where the player stands unless their answer is already known.</summary>
    internal void Refresh()
    {
        if (Status == ConsentStatus.Unknown) Status = RegionStatus;
    }

    internal FormError? TakeError(ConsentStep step) =>
        _failures.Remove(step, out var message) ? new FormError((int)step + 1, message) : null;

    internal void Open(Action<FormError?> dismissed)
    {
        _dismissed = dismissed;
        AdOverlay.Ensure();
    }

    /// <summary>Callbacks come in the next frame, on the main thread.</summary>
    internal void Deliver(Action callback) => _runtime.Dispatcher.Enqueue(callback);

    private void Restore()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            var saved = JsonSerializer.Deserialize<SavedConsent>(BoundedFile.ReadText(_path, MaxFileBytes));
            if (saved is { Status: >= ConsentStatus.Unknown and <= ConsentStatus.Obtained }) (Status, Personalised) = (saved.Status, saved.Personalised);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stored consent answer could not be read and is asked for again: {error.Message}");
        }
    }

    private void Save()
    {
        if (_path is null) return;
        try
        {
            SafeFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(new SavedConsent(Status, Personalised)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The consent answer could not be kept: {error.Message}");
        }
    }

    // The answer is a few dozen bytes; anything much larger is not ours.
    private const long MaxFileBytes = 64 << 10;

    private sealed record SavedConsent(ConsentStatus Status, bool Personalised);
}
