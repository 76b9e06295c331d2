using Corvanta.Platform.Ui;

namespace Corvanta.Platform.Vehicles;

/// <summary>The on-screen steering wheel: dragged round by the pointer, it springs back to the centre when let go.</summary>
public sealed class SteeringWheelControl : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The wheel's full lock either way, in degrees.</summary>
    public float MaxAngle { get; set; } = 450;

    /// <summary>Degrees per second at which a released wheel returns.</summary>
    public float ReturnSpeed { get; set; } = 900;

    /// <summary>The wheel's centre on the screen, in pixels with y up; the pointer turns it about this point.</summary>
    public Vector2 Centre { get; set; }

    /// <summary>True while the wheel is held.</summary>
    public bool Pressing { get; private set; }

    /// <summary>The wheel's turn in degrees, positive to the right.</summary>
    public float Angle { get; private set; }

    /// <summary>The steering input, -1..1.</summary>
    public float Value => MaxAngle > 0 ? Math.Clamp(Angle / MaxAngle, -1, 1) : 0;

    private float _lastPointerAngle;

    /// <summary>Takes hold of the wheel at the pointer.</summary>
    public void PointerDown(Vector2 pointer)
    {
        Pressing = true;
        _lastPointerAngle = PointerAngle(pointer);
    }

    /// <summary>Turns the wheel by how far the pointer went round the centre since the last call.</summary>
    public void PointerDrag(Vector2 pointer)
    {
        if (!Pressing) return;
        var angle = PointerAngle(pointer);
        Turn(MathUtil.DeltaAngle(_lastPointerAngle, angle));
        _lastPointerAngle = angle;
    }

    /// <summary>Lets the wheel go.</summary>
    public void PointerUp() => Pressing = false;

    /// <summary>A wheel on the interface turns about its own middle, wherever the window has put it.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (GetComponent<RectTransform>() is { } rect) Centre = rect.ScreenRect.Center;
        PointerDown(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => PointerDrag(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => PointerUp();

    /// <summary>Turns the wheel by degrees, within its lock.</summary>
    public void Turn(float degrees) => Angle = Finite.Clamp(Angle + degrees, -MaxAngle, MaxAngle, 0);

    protected override void Update()
    {
        if (!Pressing) Angle = MathUtil.MoveTowards(Angle, 0, Finite.NonNegative(ReturnSpeed) * Time.DeltaTime);
    }

    protected override void OnDisable() => Pressing = false;

    // Measured clockwise from straight up, so a clockwise drag turns the wheel right.
    private float PointerAngle(Vector2 pointer) =>
        MathF.Atan2(pointer.X - Centre.X, pointer.Y - Centre.Y) * MathUtil.RadToDeg;
}
