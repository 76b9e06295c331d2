using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>The side mirrors follow the chase camera: the wheel view shows them, every other view puts them away.</summary>
public sealed class MirrorViewRules : IChaseViewHook
{
    public void ViewChanged(ChaseCamera camera, ChaseView view)
    {
        if (GameManager.Instance.OrNull() is not { } manager) return;
        if (view == ChaseView.Wheel) manager.SideMirrorActivationFn();
        else manager.SideMirrorDeActivationFn();
    }
}
