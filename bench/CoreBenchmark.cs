/*
 * Measures two separate costs with BenchmarkDotNet: stepping a runtime full of objects, and
 * setting one preference in a SQLite-backed store. Each benchmark has its own targeted setup,
 * which fills either `_runtime` or the store fields, so the shared cleanup has to accept nulls.
 */
using BenchmarkDotNet.Attributes;
using Corvanta.Platform.Preferences;

namespace Corvanta.Bench;

/// <summary>The cost of the frame loop and of a durable preference write.</summary>
public class CoreBenchmark
{
    private Runtime? _runtime;
    private DirectoryInfo? _folder;
    private PreferenceStore? _store;
    private string[] _keys = [];
    private int _written;

    [GlobalSetup(Target = nameof(Frame))]
    public void SetUpFrame()
    {
        _runtime = new Runtime();
        for (var i = 0; i < 1000; i++)
        {
            var item = new GameObject($"Object {i}");
            if (i < 200) item.AddComponent<Spinner>();
            // The delay of 1e9 outlasts the run, so the 100 calls stay pending and each frame pays
            // for waiting calls, not for destroyed objects.
            if (i < 100) item.Require<Spinner>().Invoke(nameof(Spinner.Destroy), 1e9f);
        }
    }

    [Benchmark(Description = "Frame (1,000 objects, 200 updating, 100 delayed calls); target 500 us")]
    public void Frame() => _runtime!.Step(Runtime.HeadlessStep);

    [GlobalSetup(Target = nameof(PreferenceWrite))]
    public void SetUpStore()
    {
        _folder = Directory.CreateTempSubdirectory("corvanta-bench-");
        _store = new PreferenceStore(SqlitePreferenceBackend.Open(Path.Combine(_folder.FullName, "prefs.db")));
        _keys = [.. Enumerable.Range(0, 500).Select(i => $"Player_{i}_engineTorque")];
    }

    /// <summary>
    /// The index is read before the increment: write 500 returns to key 0 with the value 500, so a
    /// key never receives the value it already holds.
    /// </summary>
    [Benchmark(Description = "Preference write to SQLite (500 keys in turn); target 100 us")]
    public void PreferenceWrite() => _store!.Set(_keys[_written % _keys.Length], _written++);

    [GlobalCleanup]
    public void CleanUp()
    {
        // The store goes first, since an open database file can block the folder's deletion.
        _store?.Dispose();
        _folder?.Delete(recursive: true);
        _runtime?.Dispose();
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 90 * Time.DeltaTime, 0));
    }
}
