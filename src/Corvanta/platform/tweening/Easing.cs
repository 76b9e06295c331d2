/*
 * Turns a tween's linear progress into the fraction its setter blends with. Tween.Advance passes
 * elapsed time over duration to Evaluate, which clamps it and picks a formula by Ease. Polynomial
 * curves go through Power and the bounce curves through Bounce; the rest are written out in place.
 * Nothing is stored between calls.
 */
namespace Corvanta.Platform.Tweening;

/// <summary>The curves as pure functions of progress: 0 gives 0, 1 gives 1, and Back and Elastic overshoot between.</summary>
public static class Easing
{
    /// <summary>
    /// Back pulls below 0 by this factor: (s + 1)t³ - st² bottoms out near -0.1 at t = 0.42.
    /// </summary>
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// Each half of BackInOut is drawn at half height, so the larger factor keeps its dip near 0.1
    /// as well.
    /// </summary>
    private const float OvershootInOut = Overshoot * 1.525f;

    /// <summary>The eased value of progress t, which is clamped to 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Circ relies on this range: t = 1.2 would take the root of 1 - 1.44 and give NaN.
        t = Math.Clamp(t, 0, 1);
        // The endpoint tests in Expo and Elastic keep the ends exact, since 2^-10 would leave
        // ExpoIn at about 0.001 for t = 0. An undefined Ease value runs linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.SineIn => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.SineOut => MathF.Sin(t * MathF.PI / 2),
            Ease.SineInOut => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.QuadIn => Power.In(t, 2),
            Ease.QuadOut => Power.Out(t, 2),
            Ease.QuadInOut => Power.InOut(t, 2),
            Ease.CubicIn => Power.In(t, 3),
            Ease.CubicOut => Power.Out(t, 3),
            Ease.CubicInOut => Power.InOut(t, 3),
            Ease.QuartIn => Power.In(t, 4),
            Ease.QuartOut => Power.Out(t, 4),
            Ease.QuartInOut => Power.InOut(t, 4),
            Ease.QuintIn => Power.In(t, 5),
            Ease.QuintOut => Power.Out(t, 5),
            Ease.QuintInOut => Power.InOut(t, 5),
            Ease.ExpoIn => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            Ease.ExpoOut => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.ExpoInOut => t is 0 or 1 ? t : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.CircIn => 1 - MathF.Sqrt(1 - t * t),
            Ease.CircOut => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.CircInOut => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - (-2 * t + 2) * (-2 * t + 2)) + 1) / 2,
            Ease.BackIn => (Overshoot + 1) * t * t * t - Overshoot * t * t,
            Ease.BackOut => 1 + (Overshoot + 1) * MathF.Pow(t - 1, 3) + Overshoot * MathF.Pow(t - 1, 2),
            Ease.BackInOut => t < 0.5f
                ? MathF.Pow(2 * t, 2) * ((OvershootInOut + 1) * 2 * t - OvershootInOut) / 2
                : (MathF.Pow(2 * t - 2, 2) * ((OvershootInOut + 1) * (t * 2 - 2) + OvershootInOut) + 2) / 2,
            Ease.ElasticIn => t is 0 or 1 ? t : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3)),
            Ease.ElasticOut => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            Ease.ElasticInOut => t is 0 or 1 ? t : t < 0.5f
                ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * (2 * MathF.PI / 4.5f))) / 2
                : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * (2 * MathF.PI / 4.5f)) / 2 + 1,
            Ease.BounceIn => 1 - Bounce(1 - t),
            Ease.BounceOut => Bounce(t),
            Ease.BounceInOut => t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : (1 + Bounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    /// <summary>
    /// Four parabolas that each reach 1 where they meet, because n = d². The assignment inside each
    /// product shifts t to the arc's centre before the second factor reads it, so the offset is
    /// squared: t = 0.5 gives 0.0156 + 0.75 = 0.766.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    private static class Power
    {
        public static float In(float t, int p) => MathF.Pow(t, p);

        /// <summary>
        /// In mirrored through the centre: for p = 2, t = 0.25 gives 1 - 0.5625 = 0.4375.
        /// </summary>
        public static float Out(float t, int p) => 1 - MathF.Pow(1 - t, p);

        /// <summary>
        /// The factor 2^(p-1) makes both halves meet at 0.5 for each p; with p = 2, 0.25 gives
        /// 0.125 and 0.75 gives 0.875.
        /// </summary>
        public static float InOut(float t, int p) => t < 0.5f ? MathF.Pow(2, p - 1) * MathF.Pow(t, p) : 1 - MathF.Pow(-2 * t + 2, p) / 2;
    }
}
