using Corvanta.Platform.Rendering;

namespace Corvanta.Puzzle;

/// <summary>A traffic light: its lights go grey for a moment now and then, it sways by itself when left alone, and it
/// turns when tapped (once per 2 s).</summary>
public sealed class TrafficLight : EnvironmentProp
{
    public PropAnimator? animator;

    /// <summary>The top, middle and bottom lights with their colours.</summary>
    public MeshRenderer? top, middle, bottom;
    public Color topColor = new(0.9f, 0.15f, 0.1f), middleColor = new(1f, 0.75f, 0.1f), bottomColor = new(0.2f, 0.85f, 0.25f);

    private float _lastTap = float.NegativeInfinity, _lastBlink, _lastSway;

    public override void Tap()
    {
        if (Time.Now - _lastTap < 2) return;
        _lastTap = Time.Now;
        animator?.SetTrigger("Tap Rotation Trigger");
    }

    protected override void Awake() => _lastBlink = _lastSway = Time.Now;

    protected override void Update()
    {
        if (Time.Now - _lastBlink >= 5)
        {
            _lastBlink = Time.Now;
            if (Rng.Value < 0.5f)
            {
                var (light, color) = Rng.Value > 0.66f ? (top, topColor) : Rng.Value <= 0.33f ? (bottom, bottomColor) : (middle, middleColor);
                if (light is not null)
                {
                    light.Material.Color = Color.Gray;
                    Platform.Tweening.Tweens.DelayedCall(1, () => light.Material.Color = color, this);
                }
            }
        }

        if (Time.Now - _lastSway < 10) return;
        _lastSway = Time.Now;
        if (Time.Now - _lastTap >= 2 && Rng.Value < 0.5f) animator?.SetTrigger("Slight Rotation Trigger");
    }
}
