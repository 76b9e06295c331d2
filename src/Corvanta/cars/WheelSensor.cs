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

    /// <summary>The parking state of the car this sensor belongs to.</summary>
    protected virtual ParkingState State => Player.Parking;

    private void ReportMarker(GameObject marker)
    {
        State.hitObj = marker;
        State.finishDirection = marker.Transform;
    }

    // A wheel has left its marker: the car no longer stands in it.
    private void LeftMarker() => State.parkNow = false;

    private void Report(Collider other)
    {
        if (!MarkerNames.IsMarker(other.GameObject.Name)) return;
        ReportMarker(other.GameObject);
        SetInside(true);

        // Said in the physics step that saw the fourth wheel in, so that the car's next trigger entry finds it
        // however many physics steps a frame holds.
        if (State.AllWheelsIn) State.parkNow = true;
    }
}
