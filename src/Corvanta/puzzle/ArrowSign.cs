namespace Corvanta.Puzzle;

/// <summary>A sign with arrows: now and then it points by itself, and taps step through its four top arrows.</summary>
public sealed class ArrowSign : EnvironmentProp
{
    private static readonly string[] TopArrows =
        ["Top Arrow First Trigger", "Top Arrow Second Trigger", "Top Arrow Third Trigger", "Top Arrow Fourth Trigger"];

    // The pause a tap needs before each of the four.
    private static readonly float[] Gaps = [2, 1, 1, 2];

    public PropAnimator? animator;

    private float _lastTap, _lastTry;
    private int _next;

    public override void Tap()
    {
        if (Time.Now - _lastTap < Gaps[_next]) return;
        _lastTap = Time.Now;
        animator?.SetTrigger(TopArrows[_next]);
        _next = (_next + 1) % TopArrows.Length;
    }

    protected override void Awake() => _lastTap = _lastTry = Time.Now;

    protected override void Update()
    {
        if (Time.Now - _lastTry < 30) return;
        _lastTry = Time.Now;
        if (Rng.Value < 0.5f) animator?.SetTrigger(Rng.Value < 0.5f ? "Bottom Arrow Trigger" : "Middle Arrow Trigger");
    }
}
