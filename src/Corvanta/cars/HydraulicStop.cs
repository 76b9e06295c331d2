using System.Collections;
using Corvanta.Platform.Physics;

namespace Corvanta.Cars;

/// <summary>A hydraulic stop across a lane, on a trigger tagged "Hydraulic": a waypoint-driven car that drives into it
/// stops (its driver's rule), and a little later the stop sinks into the road with its posts, which ends the car's
/// contact with it and lets the car drive on; once that car is clear it rises again for the next one. Only
/// waypoint-driven cars work it: the player's car passes over it.</summary>
public sealed class HydraulicStop : Behaviour
{
    /// <summary>Seconds a car waits at the raised stop.</summary>
    public float waitSeconds = 2.5f;

    /// <summary>How far the stop sinks: deep enough that no car's collider still meets it.</summary>
    public float sinkDepth = 5;

    /// <summary>How far the car let through must be from the stop before it rises: a car's length and some.</summary>
    public float clearDistance = 7;

    /// <summary>The stop is working a car through (waiting, or down until the car is clear).</summary>
    public bool cycling;

    private Transform? _through;
    private Vector3 _raised;

    protected override void OnTriggerEnter(Collider other)
    {
        if (cycling || other.AttachedRigidbody?.GameObject.GetComponent<TrafficAIRealistic>() is not { } driver) return;
        cycling = true;
        StartCoroutine(LetThrough(driver.Transform));
    }

    // Rising under a car that has only crept forward from its wait would stop it again, so the stop stays down until
    // the car is clear of it, however slowly it pulls away.
    protected override void Update()
    {
        if (!cycling || _through is null) return;
        if (_through.IsAlive() && Vector3.Distance(_through.Position, _raised) < clearDistance) return;
        Transform.Position = _raised;
        _through = null;
        cycling = false;
    }

    private IEnumerator LetThrough(Transform car)
    {
        yield return Wait.Seconds(waitSeconds);
        _raised = Transform.Position;
        Transform.Position = _raised - new Vector3(0, sinkDepth, 0);
        _through = car;
    }
}
