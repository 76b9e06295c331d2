/*
 * Checks easing curves, tweens, delayed calls and object pools by running engine frames and
 * reading the results. Tweens and delayed calls advance with the frames, so these tests schedule
 * first, then call Step or RunSeconds, then assert. Callbacks write to captured locals, which
 * shows a call that came too early, twice or not at all. The pool tests need hardly any frames,
 * because taking and returning objects takes effect at once.
 */
using Corvanta.Platform.Pools;
using Corvanta.Platform.Tweening;

namespace Corvanta.Tests.Puzzle;

public sealed class TweenAndPoolTests : EngineTest
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.QuadOut)]
    [InlineData(Ease.SineInOut)]
    [InlineData(Ease.BackIn)]
    [InlineData(Ease.BackOut)]
    [InlineData(Ease.ElasticOut)]
    [InlineData(Ease.BounceInOut)]
    public void Every_curve_runs_from_0_to_1(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
    }

    [Fact]
    public void Back_curves_overshoot_and_the_default_is_linear()
    {
        // Back curves leave the 0 to 1 range on the way, so code that feeds them into a value must
        // accept results outside it.
        Assert.True(Easing.Evaluate(Ease.BackOut, 0.6f) > 1);
        Assert.True(Easing.Evaluate(Ease.BackIn, 0.2f) < 0);
        var target = new GameObject("Target");
        Assert.Equal(Ease.Linear, Tweens.Scale(target.Transform, 2, 1).Ease);
    }

    [Fact]
    public void A_tween_ends_exactly_on_its_target_then_calls_back()
    {
        var target = new GameObject("Target");
        var calls = 0;
        Tweens.Position(target.Transform, new Vector3(3, 0, 0), 0.5f).SetEase(Ease.BackOut).OnComplete(() => calls++);
        RunSeconds(0.3f);
        // At 0.3 of 0.5 seconds the tween is 0.6 through, where BackOut is already above 1, so X
        // may be past 3; the bound of 3.5 leaves room for that.
        Assert.InRange(target.Transform.Position.X, 0.1f, 3.5f);
        Assert.Equal(0, calls);
        RunSeconds(0.3f);
        // After 0.6 seconds in all the tween is over, and the position is compared without a
        // tolerance: the last step must land on the target itself.
        Assert.Equal(new Vector3(3, 0, 0), target.Transform.Position);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Killed_tweens_and_tweens_of_destroyed_objects_stop_without_their_callback()
    {
        var kept = new GameObject("Kept");
        var gone = new GameObject("Gone");
        var calls = 0;
        var killed = Tweens.Scale(kept.Transform, 2, 0.2f).OnComplete(() => calls++);
        Tweens.Scale(gone.Transform, 2, 0.2f).OnComplete(() => calls++);
        Tweens.DelayedCall(0.2f, () => calls++, gone);
        // Two frames get the tweens under way but stay short of 0.2 seconds, which is six frames.
        Step(2);
        killed.Kill();
        gone.Destroy();
        RunSeconds(0.5f);
        Assert.Equal(0, calls);
        Assert.Equal(0, Tweener.Current.Count);
    }

    [Fact]
    public void Delayed_calls_wait_seconds_or_frames()
    {
        // No frame has the number -1, so a callback that never ran fails the comparisons below.
        var (bySeconds, byFrames) = (-1L, -1L);
        Tweens.DelayedCall(0.5f, () => bySeconds = Time.FrameCount);
        Tweens.DelayedFrames(3, () => byFrames = Time.FrameCount);
        var start = Time.FrameCount;
        RunSeconds(1);
        Assert.Equal(start + 3, byFrames);
        // A test frame lasts 1/30 second, so half a second is 15 frames.
        Assert.Equal(start + 15, bySeconds);
    }

    [Fact]
    public void A_pool_hands_out_inactive_copies_and_grows_when_all_are_taken()
    {
        var template = new GameObject("Piece", active: false);
        var pool = Pools.Add("pieces", template, 2);
        Assert.Equal(2, pool.Objects.Count);
        Assert.All(pool.Objects, each => Assert.False(each.ActiveSelf));

        var first = pool.Take();
        var second = pool.Take();
        Assert.True(first.ActiveSelf);
        Assert.NotSame(first, second);

        // Switched off elsewhere counts as free, without a return.
        first.SetActive(false);
        Assert.Same(first, pool.Take());
        // Both copies are active again, so this take has to add a third.
        var third = pool.Take();
        Assert.Equal(3, pool.Objects.Count);

        pool.ReturnAll();
        Assert.All((GameObject[])[first, second, third], each => Assert.False(each.ActiveSelf));
    }

    [Fact]
    public void A_second_pool_of_a_name_is_refused_until_the_first_is_destroyed()
    {
        var template = new GameObject("Piece", active: false);
        var pool = Pools.Add("pieces", template);
        // The refused call still hands back the existing pool, and logs the error expected next.
        Assert.Same(pool, Pools.Add("pieces", template));
        ExpectError("\"pieces\" already exists");

        var copy = pool.Take();
        pool.Destroy();
        // Destroying a pool twice must do no harm.
        pool.Destroy();
        Step();
        Assert.True(copy.IsDestroyed);
        Assert.Null(Pools.Get("pieces"));
        Assert.NotSame(pool, Pools.Add("pieces", template));
    }
}
