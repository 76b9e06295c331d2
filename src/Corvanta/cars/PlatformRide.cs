using System.Collections;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Tweening;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

/// <summary>The rides of the moving platforms, one set of rules for the player's car and the computer car: the
/// trigger a car drives into names the ride, the platform (the trigger's parent) starts moving, the car is held by a
/// heavy drag and carried, and after the ride's time it is let go.</summary>
public static class PlatformRide
{
    public const float RideDrag = 10, FreeDrag = 0.01f;

    /// <summary>What each platform trigger does: whether it hides at once, the platform's child that carries the car
    /// (<see cref="OnPlatform"/> the platform itself, <see cref="StaysPut"/> none) and the seconds to the release.</summary>
    public static readonly IReadOnlyDictionary<string, (bool HideTrigger, int Carrier, float Release)> Triggers =
        new Dictionary<string, (bool, int, float)>
        {
            ["PlankUpTrigger"] = (true, StaysPut, 2.5f),
            ["PlankRoundUpTrigger"] = (true, 1, 5),
            ["PlankDownTrigger"] = (true, 0, 3),
            ["PlankSlide"] = (true, 1, 2.5f),
            ["RotationTrigger"] = (false, OnPlatform, 2.5f),
        };

    public const int OnPlatform = -1, StaysPut = -2;

    /// <summary>One ride under way: what the release needs to undo.</summary>
    public sealed record Ride(GameObject Trigger, Transform? ParentBefore, float Release);

    /// <summary>Starts the ride of a car that entered a platform trigger, or returns null when the object is none or
    /// its platform lacks the child that would carry the car, or that child is hidden or hides with the trigger; then
    /// nothing about the car changes, so a faulty platform can never leave it held or hidden.</summary>
    public static Ride? Board(Transform car, Rigidbody? body, GameObject trigger)
    {
        if (!Triggers.TryGetValue(trigger.Name, out var rule) || trigger.Transform.Parent is not { } platform) return null;

        // A car already riding this platform (in again through a trigger that stays shown) is not boarded twice: the
        // second ride would remember the platform as the car's parent and put it back there for good at its release.
        if (car.Parent is { } parent && parent.IsChildOf(platform)) return null;
        var carrier = rule.Carrier switch
        {
            StaysPut => null,
            OnPlatform => platform,
            var child when child < platform.ChildCount => platform.GetChild(child),
            _ => NoCarrier(platform, trigger, $"has no child {rule.Carrier} to carry a car"),
        };

        // A car put under the trigger that hides, or under a hidden object, would be hidden with it for good.
        if (carrier is not null && (!carrier.GameObject.ActiveInHierarchy || (rule.HideTrigger && carrier.IsChildOf(trigger.Transform))))
        {
            carrier = NoCarrier(platform, trigger, $"would carry a car on its hidden child \"{carrier.GameObject.Name}\"");
        }

        if (rule.Carrier != StaysPut && carrier is null) return null;
        var ride = new Ride(trigger, car.Parent, rule.Release);
        if (rule.HideTrigger) trigger.SetActive(false);
        if (body is not null) body.Drag = RideDrag;
        if (carrier is not null) car.SetParent(carrier);
        if (platform.GameObject.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        return ride;
    }

    private static Transform? NoCarrier(Transform platform, GameObject trigger, string why)
    {
        Log.Warning($"Platform \"{platform.GameObject.Name}\" {why}; its \"{trigger.Name}\" gives no ride.");
        return null;
    }

    /// <summary>Waits out the ride, then hides the trigger it started from, puts the car back under the parent it had
    /// before and makes its drag light again. The car is let go even when the hide fails.</summary>
    public static IEnumerator Release(Transform car, Rigidbody? body, GameObject? trigger, Transform? parentBefore, float waitTime,
        Action? whenFree = null)
    {
        yield return Wait.Seconds(waitTime);
        try
        {
            Show(trigger, false);
        }
        finally
        {
            car.SetParent(parentBefore.IsAlive() ? parentBefore : null);
            if (body is not null) body.Drag = FreeDrag;
            whenFree?.Invoke();
        }
    }
}
