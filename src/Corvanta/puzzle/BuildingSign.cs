namespace Corvanta.Puzzle;

/// <summary>A sign on a post that falls over at the first tap.</summary>
public sealed class BuildingSign : EnvironmentProp
{
    public PropAnimator? animator;

    private bool _fallen;

    public override void Tap()
    {
        if (_fallen) return;
        _fallen = true;
        animator?.SetTrigger(PropAnimator.HasFallen);
    }
}
