namespace Corvanta.Cars;

/// <summary>A wheel sensor of the computer car: it reports to the computer car's own parking state.</summary>
public abstract class EnemyWheelSensor : WheelSensor
{
    protected override void ReportMarker(GameObject marker)
    {
        Enemy.hitObj = marker;
        Enemy.finishDirection = marker.Transform;
    }

    protected override void LeftMarker() => Enemy.parkNow = false;
}
