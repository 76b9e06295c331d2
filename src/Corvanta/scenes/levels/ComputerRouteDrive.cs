using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Preferences;

namespace Corvanta.Scenes.Levels;

/// <summary>Plays one multiplayer level headless with the player's car left standing and watches the computer car
/// drive its route: it either parks, or is reported with what it ran into or where it came to a standstill. The
/// route and the level scene come from the given spawn table and documents (shipped files for scenes not given).</summary>
public static class ComputerRouteDrive
{
    /// <summary>How long a computer car may take for the longest shipped route before it counts as lost.</summary>
    public const float MaxSeconds = 90;

    // A car slower than this for so long, away from its spot, has given up for good.
    private const float StandstillSpeed = 0.3f, StandstillSeconds = 6;

    /// <summary>Drives multiplayer level <paramref name="level"/>; the run replaces any runtime in progress.</summary>
    public static RouteDriveResult Drive(int level, SpawnTable spawns, IReadOnlyDictionary<string, LevelDocument>? documents = null,
        float maxSeconds = MaxSeconds)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(SceneNames.Gameplay, () => DriftRaceScene.Build(spawns));
        foreach (var scene in LevelTables.SceneNames)
        {
            if (documents?.TryGetValue(scene, out var document) == true) catalogue.Add(scene, () => LevelBuilder.Build(document));
            else catalogue.Add(scene, () => LevelScenes.Load(scene));
        }

        catalogue.Add(SceneNames.Menu, () => new GameObject("MenuStandIn"));
        using var preferences = new PreferenceStore();
        using var runtime = new Runtime(new RuntimeOptions { Catalogue = catalogue, Preferences = preferences });
        foreach (var key in (string[])[Keys.UnlockMultiplayerLevels, Keys.MultiplayerMode]) Prefs.SetInt(key, 1);
        Prefs.SetInt(Keys.MultiPlayerLevels, level);
        SceneManager.LoadScene(SceneNames.Gameplay);
        runtime.Step(Runtime.HeadlessStep);

        var manager = GameManager.Instance;
        var car = manager?.carAI.ElementAtOrDefault(manager.carNo);
        if (manager is null || car is null) return new RouteDriveResult(level, false, 0, null, "the level has no computer car");
        var watch = car.AddComponent<HitWatch>();
        var body = car.Require<Rigidbody>();
        var (seconds, still) = (0f, 0f);
        while (seconds < maxSeconds && !Player.gameOver && !Player.LevelClear && watch.FirstHit is null)
        {
            runtime.Step(Runtime.HeadlessStep);
            seconds += Runtime.HeadlessStep;
            if (!StartCamera.trafficAiStart) continue;
            still = body.Velocity.Length() < StandstillSpeed ? still + Runtime.HeadlessStep : 0;
            if (still > StandstillSeconds) break;
        }

        var at = car.Transform.Position;
        var where = $"at ({at.X:0.#}, {at.Z:0.#})";
        if (Player.gameOver && watch.FirstHit is null) return new RouteDriveResult(level, true, seconds, null, $"parked after {seconds:0} s");
        if (watch.FirstHit is { } hit) return new RouteDriveResult(level, false, seconds, hit, $"ran into {Describe(hit)} {where}");
        return still > StandstillSeconds
            ? new RouteDriveResult(level, false, seconds, null, $"came to a standstill {where}")
            : new RouteDriveResult(level, false, seconds, null, $"had not parked after {maxSeconds:0} s, {where}");
    }

    private static string Describe(GameObject hit) =>
        hit.GetComponent<LevelPart>() is { } part ? $"{part.Kind} \"{hit.Name}\" (line {part.Line})" : $"\"{hit.Name}\"";

    /// <summary>Remembers the first thing other than the ground the car runs into.</summary>
    private sealed class HitWatch : Behaviour
    {
        public GameObject? FirstHit { get; private set; }

        protected override void OnCollisionEnter(Collision collision)
        {
            var other = collision.GameObject;
            if (FirstHit is not null || other.GetComponent<LevelPart>() is { Kind: "ground" }) return;
            if (other.Tag is Tags.Barrier or Tags.NonBarrier or Tags.Car or Tags.Vehicle or Tags.BarrierHandle) FirstHit = other;
        }
    }
}
