namespace Corvanta.Platform.Tweening;

/// <summary>Advances every tween of the run once per frame, after the routines. A failing callback is logged and ends
/// only its own tween.</summary>
public sealed class Tweener : RuntimeService
{
    private readonly List<Tween> _tweens = [];

    public static Tweener Current => Runtime.Current.Get<Tweener>();

    /// <summary>The tweens still running.</summary>
    public int Count => _tweens.Count(tween => tween.IsActive);

    internal Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween aimed at that object.</summary>
    public void KillAll(EngineObject target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target) tween.Kill();
        }
    }

    protected internal override void Animate()
    {
        var delta = Time.DeltaTime;

        // Tweens made by callbacks join the list and start their count next frame.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Advance(delta);
            }
            catch (Exception error)
            {
                tween.Kill();
                Log.Exception(error, "a tween");
            }
        }

        _tweens.RemoveAll(tween => !tween.IsActive);
    }
}
