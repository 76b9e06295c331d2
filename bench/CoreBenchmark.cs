using Corvanta.Platform.Preferences;

namespace Corvanta.Bench;

/// <summary>The cost of the frame loop and of a durable preference write.</summary>
internal sealed class CoreBenchmark : IBenchmark
{
    public void Run()
    {
        Frame();
        PreferenceWrites();
    }

    private static void Frame()
    {
        using var runtime = new Runtime();
        for (var i = 0; i < 1000; i++)
        {
            var item = new GameObject($"Object {i}");
            if (i < 200) item.AddComponent<Spinner>();
            if (i < 100) item.Require<Spinner>().Invoke(nameof(Spinner.Destroy), 1e9f);
        }

        Measure.PerCall("Frame (1,000 objects, 200 updating, 100 delayed calls)", 5000, 500, () => runtime.Step(Runtime.HeadlessStep));
    }

    private static void PreferenceWrites()
    {
        var folder = Directory.CreateTempSubdirectory("corvanta-bench-");
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(Path.Combine(folder.FullName, "prefs.db"))))
        {
            var keys = Enumerable.Range(0, 500).Select(i => $"Player_{i}_engineTorque").ToArray();
            var written = 0;
            Measure.PerCall("Preference write (10,000 to SQLite)", 10_000, 100, () => store.Set(keys[written % keys.Length], written++));
        }

        folder.Delete(recursive: true);
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 90 * Time.DeltaTime, 0));
    }
}
