using Corvanta.Common;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;

namespace Corvanta.Cars;

/// <summary>Pins an interface element over a point of the world that depends on the chosen car (a button over the
/// car's door, say).</summary>
public sealed class WorldPositionButton : Behaviour
{
    /// <summary>One point of the world per car number.</summary>
    public sealed class TargetTransform
    {
        public GameObject?[] positions = [];
    }

    public TargetTransform targetTransform = new();

    protected override void Update()
    {
        var car = Prefs.GetInt(Keys.Player);
        var points = targetTransform.positions;
        if (car < 0 || car >= points.Length || !points[car].IsAlive() || Camera.Main is not { } camera) return;
        var screen = camera.WorldToScreenPoint(points[car]!.Transform.Position);
        if (GetComponent<RectTransform>() is { } rect) rect.ScreenPosition = new Vector2(screen.X, screen.Y);
    }
}
