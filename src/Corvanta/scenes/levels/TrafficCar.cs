using Corvanta.Cars;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes.Levels;

/// <summary>Puts wheels and the waypoint driver on a level's traffic car that has a route, so that it drives the
/// route once traffic is released.</summary>
public static class TrafficCar
{
    private const float WheelRadius = 0.34f;
    private const float Suspension = 0.2f;

    /// <summary>Equips a built "vehicle" object whose "waypoint" children form its route; without a route it stays put.</summary>
    public static void Equip(GameObject car)
    {
        var route = car.Transform.Children.Where(child => child.GameObject.Name == "Waypoint").ToList();
        if (route.Count == 0) return;

        // The route stays on the ground where the file put it while the car drives off.
        foreach (var point in route) point.SetParent(car.Transform.Parent, keepWorldPose: true);

        // The car starts facing along its route, so that its first turn is not into the scenery beside it.
        var position = car.Transform.Position;
        var ahead = route.Select(point => (point.Position - position) with { Y = 0 }).FirstOrDefault(way => way.Length() > 1);
        if (ahead != Vector3.Zero)
        {
            car.Transform.Rotation = Rotations.Yaw(MathF.Atan2(ahead.X, ahead.Z) * MathUtil.RadToDeg);
        }

        if (car.GetComponent<BoxCollider>() is not { } box) return;
        var half = box.Size / 2;

        // The body rides on its wheels: its box clears the ground the way a car's does.
        box.Center = new Vector3(0, 0.2f, 0);
        box.Size = box.Size with { Y = box.Size.Y - 0.4f };
        car.AddComponent(new Rigidbody { Mass = 300, AngularDrag = 0.5f });

        // The box was built as part of the still scenery; joined again, it moves with the body.
        box.Enabled = false;
        box.Enabled = true;
        var wheels = new WheelCollider[4];
        var axle = half.Z - 0.8f;
        var track = half.X - 0.2f;
        var height = WheelRadius - half.Y + Suspension * (1 - SuspensionSpring.Default.TargetPosition);
        foreach (var (i, x, z) in (ReadOnlySpan<(int, float, float)>)[(0, -track, axle), (1, track, axle), (2, -track, -axle), (3, track, -axle)])
        {
            var holder = car.AddChild($"WheelCollider{i}", new Vector3(x, height, z));
            wheels[i] = holder.AddComponent(new WheelCollider { Radius = WheelRadius, SuspensionDistance = Suspension });
        }

        var driver = car.AddComponent(new TrafficAIRealistic
        {
            WheelFL = wheels[0],
            WheelFR = wheels[1],
            WheelRL = wheels[2],
            WheelRR = wheels[3],
            wayPoints = route,
            PointRemainingDistance = 3,
        });

        // Level with the parked cars' lamps, which the look of a traffic car shares.
        CarLamps.Fit(driver, box.Size.X, box.Size.Z, -0.05f);
    }
}
