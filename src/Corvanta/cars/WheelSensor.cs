using Corvanta.Platform.Physics;

namespace Corvanta.Cars;

/// <summary>A small trigger at one wheel that tells the car whether that wheel stands inside a parking marker.</summary>
public abstract class WheelSensor : Behaviour
{
    /// <summary>The front-right wheel counts as it enters a marker; the other three at every physics step inside one.</summary>
    protected virtual bool CountsOnEntry => false;

    /// <summary>Sets this wheel's flag.</summary>
    protected abstract void SetInside(bool inside);

    protected override void OnTriggerEnter(Collider other)
    {
        if (CountsOnEntry) Report(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!CountsOnEntry) Report(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!MarkerNames.IsMarker(other.GameObject.Name)) return;
        SetInside(false);
        LeftMarker();
    }

    /// <summary>Tells the car which marker this wheel reported.</summary>
    protected virtual void ReportMarker(GameObject marker)
    {
        Player.hitObj = marker;
        Player.finishDirection = marker.Transform;
    }

    /// <summary>A wheel has left its marker: the car no longer stands in it.</summary>
    protected virtual void LeftMarker() => Player.parkNow = false;

    private void Report(Collider other)
    {
        if (!MarkerNames.IsMarker(other.GameObject.Name)) return;
        ReportMarker(other.GameObject);
        SetInside(true);
    }
}
