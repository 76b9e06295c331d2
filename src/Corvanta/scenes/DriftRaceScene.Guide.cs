using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Scenes;

// What each player car carries for the level's props: the start of the guide line to the spot, with its keys, and
// the nose that sets scenery cars off.
public static partial class DriftRaceScene
{
    private static void BuildGuide(GameObject car)
    {
        var start = car.AddChild("PathDraw", new Vector3(0, 0.5f, 0));
        start.AddComponent(new LineRenderer { Width = NavmeshPathDraw.LineWidth, SharedMaterial = NavmeshPathDraw.PathMaterial() });
        var draw = start.AddComponent<NavmeshPathDraw>();
        start.AddComponent(new DrawAndStopInputs { navmeshDraw = draw });

        // Its own kinematic body keeps the nose's contacts away from the parking rules, which would take a spot it
        // touches for one the car has entered.
        var nose = car.AddChild("ParkFront", new Vector3(0, 0.6f, 2.3f));
        nose.Tag = Tags.ParkFront;
        nose.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        nose.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 0.6f, 0.3f), IsTrigger = true });
    }
}
