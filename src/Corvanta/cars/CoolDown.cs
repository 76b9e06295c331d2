using Corvanta.Platform.Ui;

namespace Corvanta.Cars;

/// <summary>A radial image that fills over a wait and then hides itself; it starts empty at each showing.</summary>
public sealed class CoolDown : Behaviour
{
    public Image? cooldown;
    public bool coolingDown;

    /// <summary>Seconds for a full fill.</summary>
    public float waitTime;

    protected override void Start() => Empty();

    protected override void OnDisable() => Empty();

    protected override void Update()
    {
        if (!coolingDown || cooldown is null) return;
        cooldown.FillAmount += waitTime > 0 ? Time.DeltaTime / waitTime : 1;
        if (cooldown.FillAmount >= 1) GameObject.SetActive(false);
    }

    private void Empty()
    {
        if (cooldown.IsAlive()) cooldown.FillAmount = 0;
    }
}
