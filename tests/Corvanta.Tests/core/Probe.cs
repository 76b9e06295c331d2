/*
 * Records the engine's calls so that tests can compare order and count. Each lifecycle override
 * passes its name to Note, which appends it to Journal behind the object's name. Tests hook in
 * through the two callbacks, or start Steps as a routine whose entries carry frame numbers.
 */
using System.Collections;

namespace Corvanta.Tests.Core;

/// <summary>Writes every call it gets into a shared journal as "name:Call".</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Each probe starts with a list of its own; tests that compare several probes assign one list
    /// to all of them.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    /// <summary>Runs inside Awake, for tests of what may happen there.</summary>
    public Action? OnAwake { get; set; }

    public Action? OnUpdate { get; set; }

    public void Note(string call) => Journal.Add($"{Name}:{call}");

    public void Ping() => Note("Ping");

    public void Fail() => throw new InvalidOperationException("probe failure");

    /// <summary>
    /// Writes one entry before each wait and "done" after the last, so Steps() writes only "done".
    /// A lone null must be passed as (object?)null, since a bare null would become the array itself
    /// and fail at Length.
    /// </summary>
    public IEnumerator Steps(params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            // The number is the frame in which the previous wait ended: Steps(null, null) started
            // in frame 0 gives step0@0, step1@1, done@2.
            Note($"step{i}@{Time.FrameCount}");
            yield return waits[i];
        }

        Note($"done@{Time.FrameCount}");
    }

    protected override void Awake()
    {
        Note(nameof(Awake));
        // Runs after the note, so whatever the callback writes stands behind this probe's Awake.
        OnAwake?.Invoke();
    }

    protected override void OnEnable() => Note(nameof(OnEnable));

    protected override void Start() => Note(nameof(Start));

    protected override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected override void Update()
    {
        Note(nameof(Update));
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Note(nameof(LateUpdate));

    protected override void OnDisable() => Note(nameof(OnDisable));

    protected override void OnDestroy() => Note(nameof(OnDestroy));

    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");

    protected override void OnApplicationFocus(bool focused) => Note($"Focus({focused})");

    protected override void OnApplicationQuit() => Note(nameof(OnApplicationQuit));
}
