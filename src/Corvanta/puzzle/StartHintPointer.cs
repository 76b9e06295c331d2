using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>One of the first level's hints: it floats over the car whose part has the given name.</summary>
public sealed class StartHintPointer : Behaviour
{
    public string carName = "";
    public float height = 1.6f;

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } rect || CameraController.instance is null) return;
        var car = LevelObjectsSpawner.movables.FirstOrDefault(each =>
            each.IsAlive() && each.GameObject.ActiveSelf && each.Transform.ChildCount > 0 && each.Transform.GetChild(0).GameObject.Name == carName);
        if (car is null) return;
        rect.ScreenPosition = CameraController.WorldToScreenPoint(car.Position + new Vector3(0, height, 0));
    }
}
