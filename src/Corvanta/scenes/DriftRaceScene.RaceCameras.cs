using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Rendering;

namespace Corvanta.Scenes;

// The drag race's two cameras: the chase camera follows the car from the start, and 10.5 s in the sweeping race
// camera takes over with the progress bars.
public static partial class DriftRaceScene
{
    private static void BuildRaceCameras(GameManager manager)
    {
        var follow = GameObject.Find("ChaseCamera")!.Transform.GetChild(0).GetChild(0).GameObject;

        // Hidden until the swap: a parking level never enables the race handler that would hide it.
        var animated = new GameObject("RaceCamera") { Tag = Camera.MainCameraTag };
        animated.AddComponent(new Camera { FieldOfView = 55 });
        animated.AddComponent<RaceCameraAnimation>();
        animated.SetActive(false);
        foreach (var car in manager.Player)
        {
            var handler = car.Require<PlayerHandler>();
            (handler.followCamera, handler.animatedCamera) = (follow, animated);
        }
    }
}
