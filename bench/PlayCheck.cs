using System.Numerics;
using Corvanta.Common;
using Corvanta.Levels;

namespace Corvanta.Bench;

/// <summary>What a scripted play of the level benchmark must have done: been paused over second 30 and running again
/// from second 32, put back at the level's start by the respawn at second 50, and driven before and after it.</summary>
internal sealed class PlayCheck
{
    // Far enough that settling on the wheels or a nudge does not count as driving. The lot is small and walled, so a
    // drive is measured along its path, not from its start to its end.
    private const float DrivenMetres = 3;

    // The respawn holds the car in place for a second; what it still moves sideways in that time is small.
    private const float AtSpawnMetres = 2;

    private readonly Dictionary<int, (bool Paused, Vector3 Car)> _seconds = [];
    private Vector3? _spawn;

    /// <summary>Notes the level's state at the start of a second, before the script acts on it.</summary>
    public void At(int second, GameManager manager)
    {
        var car = manager.Player[manager.p].Transform.Position;
        _seconds[second] = (manager.IsPaused, car);
        _spawn ??= manager.levelTransformSM[Prefs.GetInt(Keys.Levels) - 1].Position;
    }

    /// <summary>Throws when the play skipped part of its script.</summary>
    public void Verify()
    {
        var failures = new List<string>();
        if (!State(31).Paused) failures.Add("the pause at 30 s did not hold the level");
        if (State(32).Paused) failures.Add("the resume at 31 s did not run");
        if (Path(0, 30) < DrivenMetres) failures.Add("the car did not move before the pause");
        if (Path(32, 50) < DrivenMetres) failures.Add("the car did not move after the pause");
        if (_spawn is not { } spawn || Flat(State(51).Car - spawn) > AtSpawnMetres) failures.Add("the respawn at 50 s did not run");
        if (Path(51, 59) < DrivenMetres) failures.Add("the car did not move after the respawn");
        if (failures.Count > 0) throw new InvalidOperationException("the level benchmark's play went wrong: " + string.Join("; ", failures));
    }

    private (bool Paused, Vector3 Car) State(int second) =>
        _seconds.TryGetValue(second, out var state) ? state : throw new InvalidOperationException($"the play never reached {second} s");

    // The metres driven from one second to another, through each second between.
    private float Path(int from, int to)
    {
        var metres = 0f;
        for (var second = from; second < to; second++) metres += Vector3.Distance(State(second).Car, State(second + 1).Car);
        return metres;
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();
}
