namespace Corvanta.Platform.Preferences;

/// <summary>Case-sensitive keys with int, float or string values; safe from any thread. Reads come from memory; a write
/// goes through to the backend at once, or, inside a <see cref="Transaction"/> of its thread, with the transaction's
/// other writes when it ends. When the backend fails, play goes on from memory: the failure is logged once and kept in
/// <see cref="SaveProblem"/> for the player to be told, and what was not saved is tried again, with later writes, at
/// growing intervals until it lands; a backend that fails <see cref="MaxFailures"/> times in a row is given up on.</summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, object> _values;
    private readonly IPreferenceBackend? _backend;

    // The open transactions by thread: a transaction never blocks another thread, which may be one the game waits on.
    private readonly Dictionary<int, (int Depth, PreferenceChanges Changes)> _open = [];
    private PreferenceChanges? _spare;
    private bool _saving;

    // What failed to save, with every write since, kept for the next try; the time of that try.
    private PreferenceChanges? _unsaved;
    private int _failures;
    private long _retryAt;

    /// <summary>The failed saves in a row after which the backend is no longer tried in this run.</summary>
    public const int MaxFailures = 10;

    /// <summary>The wait before the first retry; it doubles with each failure up to <see cref="LongestWait"/>.</summary>
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(0.25);

    /// <summary>The longest wait between two tries.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    /// <summary>A store kept in the backend, or in memory only when there is none.</summary>
    public PreferenceStore(IPreferenceBackend? backend = null)
    {
        _backend = backend;
        _saving = backend is not null;
        _values = backend is null ? [] : new(backend.Initial);
    }

    private PreferenceStore(string problem, IReadOnlyDictionary<string, object>? values) : this()
    {
        SaveProblem = problem;
        foreach (var (key, value) in values ?? new Dictionary<string, object>()) _values[key] = value;
    }

    /// <summary>Why the values are not being saved now, or null while they are (and for a store that never saves).</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Something the player is told once at start about their saved progress (a save moved aside), or null.</summary>
    public string? StartNotice { get; init; }

    /// <summary>A store in memory for a run whose file could not be opened for writing, holding what could still be
    /// read from it, with the reason kept for the player.</summary>
    public static PreferenceStore Unsaved(string problem, IReadOnlyDictionary<string, object>? values = null) => new(problem, values);

    /// <summary>Tries again to save what an earlier save could not, once its wait is over; called every frame.</summary>
    public void Retry()
    {
        lock (_gate)
        {
            if (_unsaved is not null && Environment.TickCount64 >= _retryAt) Save(new PreferenceChanges());
        }
    }

    /// <summary>Tries at once to save what an earlier save could not, as at the end of a run.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            _retryAt = 0;
            if (_unsaved is not null) Save(new PreferenceChanges());
        }
    }

    /// <summary>Starts a transaction: every write of this thread until it is disposed is saved together, so a crash
    /// keeps all of them or none. A transaction begun inside another joins it.</summary>
    public Transaction Begin()
    {
        lock (_gate)
        {
            var thread = Environment.CurrentManagedThreadId;
            _open[thread] = _open.TryGetValue(thread, out var open) ? (open.Depth + 1, open.Changes) : (1, TakeSpare());
        }

        return new Transaction(this);
    }

    /// <summary>The stored value, or the fallback when the key is missing or holds another type.</summary>
    public T Get<T>(string key, T fallback)
    {
        lock (_gate) return _values.GetValueOrDefault(key) is T value ? value : fallback;
    }

    /// <summary>Stores an int, a float or a string.</summary>
    public void Set(string key, object value)
    {
        if (value is not (int or float or string)) throw new ArgumentException($"\"{key}\" needs an int, a float or a string.");
        lock (_gate)
        {
            _values[key] = value;
            Write(changes => changes.Set(key, value));
        }
    }

    /// <summary>Whether the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    /// <summary>Forgets the key, in memory and in the backend.</summary>
    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key)) Write(changes => changes.Delete(key));
        }
    }

    /// <summary>Forgets every key, in memory and in the backend.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            Write(changes => changes.Clear());
        }
    }

    /// <summary>A copy of every key and value, sorted by key.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        lock (_gate) return new SortedDictionary<string, object>(_values, StringComparer.Ordinal);
    }

    /// <summary>Closes the backend; values already written stay stored.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            Flush();
            _backend?.Dispose();
        }
    }

    // Called under the gate: joins this thread's transaction, or saves at once.
    private void Write(Action<PreferenceChanges> change)
    {
        if (_open.TryGetValue(Environment.CurrentManagedThreadId, out var open))
        {
            change(open.Changes);
            return;
        }

        var single = new PreferenceChanges();
        change(single);
        Save(single);
    }

    private PreferenceChanges TakeSpare()
    {
        var spare = _spare ?? new PreferenceChanges();
        _spare = null;
        return spare;
    }

    private void End()
    {
        lock (_gate)
        {
            var thread = Environment.CurrentManagedThreadId;
            var (depth, changes) = _open[thread];
            if (depth > 1)
            {
                _open[thread] = (depth - 1, changes);
                return;
            }

            _open.Remove(thread);

            // A transaction that wrote nothing, as a check made every frame mostly is, has nothing to save; its
            // changes are kept for the next one so that such a frame allocates nothing. A failed save still waits
            // for its retry, which any transaction's end may bring.
            if (changes.IsEmpty && _unsaved is null)
            {
                _spare = changes;
                return;
            }

            // What memory holds now: another thread may have written one of these keys since.
            var current = new PreferenceChanges();
            if (changes.ClearsAll) current.Clear();
            foreach (var key in changes.Keys.Keys)
            {
                if (_values.TryGetValue(key, out var value)) current.Set(key, value);
                else current.Delete(key);
            }

            Save(current);
        }
    }

    private void Save(PreferenceChanges changes)
    {
        if (!_saving) return;
        if (_unsaved is not null)
        {
            // Saved with what failed before, so that transaction still lands whole or not at all.
            _unsaved.Append(changes);
            changes = _unsaved;
            if (Environment.TickCount64 < _retryAt) return;
        }

        if (changes.IsEmpty) return;
        try
        {
            _backend!.Save(changes);
        }
        catch (IOException error)
        {
            Failed(changes, error.Message.ReplaceLineEndings(" "));
            return;
        }

        if (_unsaved is not null) Log.Warning("Progress is saved again.");
        (_unsaved, _failures, SaveProblem) = (null, 0, null);
    }

    // A full disk or a locked file should not cut a purchase or a level's ending in half: play goes on from memory, and
    // the next tries wait longer and longer, so a lock held for a while costs few stalls. The failure shows once.
    private void Failed(PreferenceChanges changes, string problem)
    {
        _unsaved = changes;
        if (SaveProblem is null) Log.Error($"Progress cannot be saved: {problem}");
        SaveProblem = problem;
        if (++_failures >= MaxFailures)
        {
            _saving = false;
            Log.Warning($"The preference store failed {_failures} times in a row; no more saves are tried in this run.");
            return;
        }

        var wait = Math.Min(LongestWait.TotalMilliseconds, FirstWait.TotalMilliseconds * Math.Pow(2, _failures - 1));
        _retryAt = Environment.TickCount64 + (long)wait;
    }

    /// <summary>An open transaction; disposing it saves its writes when it is the outermost one of its thread.</summary>
    public readonly struct Transaction : IDisposable
    {
        private readonly PreferenceStore _store;

        internal Transaction(PreferenceStore store) => _store = store;

        /// <summary>Ends the transaction.</summary>
        public void Dispose() => _store.End();
    }
}
