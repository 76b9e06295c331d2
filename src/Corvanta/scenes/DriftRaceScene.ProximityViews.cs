using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;

namespace Corvanta.Scenes;

// The proximity views: a trigger ahead of and behind each player car, each with a small camera that draws into the
// picture of its panel under the car.
public static partial class DriftRaceScene
{
    // The trigger reaches this far out from the bumper, from a little above the ground (so the road is never "close")
    // to above a barrier's top.
    private const float ViewReach = 2.2f, ViewFloor = 0.3f, ViewCeiling = 1.3f;

    // Wider than the car, so that the kerbs either side of a bay it backs into are close too.
    private const float ViewWidth = 3.9f;

    private static void BuildProximityViews(GameManager manager)
    {
        var front = ViewPicture(manager.frontCamera!, "FrontViewTexture", "FRONT");
        var back = ViewPicture(manager.backCamera!, "BackViewTexture", "REAR");
        foreach (var car in manager.Player)
        {
            var length = car.Require<BoxCollider>().Size.Z;
            var sun = manager.sun!.GetComponent<Light>();
            ViewTrigger<FrontCameraDetection>(car, "FrontCameraDetection", length, ahead: true, front, sun);
            ViewTrigger<BackCameraDetection>(car, "BackCameraDetection", length, ahead: false, back, sun);
        }
    }

    private static RenderTexture ViewPicture(GameObject panel, string name, string caption)
    {
        var texture = new RenderTexture(320, 180, name);
        var picture = UiFactory.Group(panel.Transform, "View").GameObject;
        picture.Require<RectTransform>().Stretch(4, 4, 4, 4);
        picture.AddComponent(new RawImage { Texture = texture, RaycastTarget = false });
        var label = UiFactory.Text(panel.Transform, "Caption", caption, TopLeft, new(8, -6), new(90, 24), 18);
        label.Bold = true;
        label.RaycastTarget = false;
        return texture;
    }

    // Its own kinematic body keeps the trigger's contacts to itself: on the car's body they would reach the parking
    // rules too, and a spot ahead would count as entered.
    private static void ViewTrigger<T>(GameObject car, string name, float carLength, bool ahead, RenderTexture texture,
        Light? sun)
        where T : CameraDetection, new()
    {
        var side = ahead ? 1 : -1;
        // Clear of the car's own bumper sensors, whose contacts would otherwise be the last thing stayed in.
        var near = MathF.Max(carLength / 2, 2.3f) + 0.2f;
        var detector = car.AddChild(name, new Vector3(0, (ViewFloor + ViewCeiling) / 2, side * (near + ViewReach / 2)));
        detector.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        detector.AddComponent(new BoxCollider { Size = new Vector3(ViewWidth, ViewCeiling - ViewFloor, ViewReach), IsTrigger = true });
        detector.AddComponent<T>();

        // Child 0: the camera just inside the bumper, looking out and down over it at what is close.
        var view = detector.AddChild("Camera", new Vector3(0, 0.35f, -side * (ViewReach / 2 + 0.5f)), active: false);
        view.Transform.LocalRotation = Rotations.Yaw(ahead ? 0 : 180) * Rotations.Euler(new Vector3(22, 0, 0));
        view.AddComponent(new Camera { FieldOfView = 75, TargetTexture = texture, Depth = -1 });

        // So close to the bumper the car's own shadow would fill the little picture.
        view.AddComponent(new ExcludeLights { Light = sun });
    }
}
