namespace PackedLunch.Platform.Tweening;

/// <summary>
/// The easing curves: each maps a tween's linear progress t in [0, 1] to its eased progress.
/// </summary>
/// <remarks>
/// Each curve is written once. Where a curve has an "In" form, the "Out" form is that curve
/// mirrored in time and value, and the "InOut" form plays the "In" form squeezed into the
/// first half and the "Out" form into the second. Bounce is the other way round: its
/// natural form is the "Out" one.
///
/// t is clamped to [0, 1] and both ends are pinned, so every ease gives exactly 0 at t = 0
/// and exactly 1 at t = 1, whatever rounding the formula would do there. In between, Back
/// and Elastic leave [0, 1] on purpose; the tweens pass that overshoot through.
///
/// The flash family is the game's own, for things that snap into or out of view:
/// <list type="bullet">
/// <item>Flash: a quick flash that rises linearly, progress equals time.</item>
/// <item>InFlash: t², starts slow and ends fast, reaching 1 exactly at the end with no overshoot.</item>
/// <item>OutFlash: 1 − (1 − t)², starts fast and ends slow; InFlash mirrored.</item>
/// <item>InOutFlash: InFlash over the first half, OutFlash over the second.</item>
/// </list>
/// </remarks>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;

    // Each half of the in-out back curve covers half the time, so it overshoots wider to
    // swing about as far as the single curves do.
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;

    // Elastic: amplitude 1, one wobble every 0.3 of the duration.
    private const float ElasticPeriod = 0.3f;

    // The in-out elastic halves are squeezed into half the time; a longer period keeps
    // their wobble from turning into a buzz.
    private const float InOutElasticPeriod = ElasticPeriod * 1.5f;

    /// <summary>
    /// The curve to show instead when motion is reduced: Back, Elastic and Bounce swing past their
    /// end or hop back from it, so each gives way to the cubic of the same shape, which arrives
    /// softly without passing the end; every other curve stays as it is.
    /// </summary>
    public static Ease WithoutOvershoot(Ease ease) => ease switch
    {
        Ease.InBack or Ease.InElastic or Ease.InBounce => Ease.InCubic,
        Ease.OutBack or Ease.OutElastic or Ease.OutBounce => Ease.OutCubic,
        Ease.InOutBack or Ease.InOutElastic or Ease.InOutBounce => Ease.InOutCubic,
        _ => ease,
    };

    public static float Evaluate(Ease ease, float t)
    {
        if (float.IsNaN(t))
        {
            throw new ArgumentOutOfRangeException(nameof(t), "Ease progress must be a number.");
        }

        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => SineIn(t),
            Ease.OutSine => Mirror(SineIn, t),
            Ease.InOutSine => InOut(SineIn, t),
            Ease.InQuad => QuadIn(t),
            Ease.OutQuad => Mirror(QuadIn, t),
            Ease.InOutQuad => InOut(QuadIn, t),
            Ease.InCubic => CubicIn(t),
            Ease.OutCubic => Mirror(CubicIn, t),
            Ease.InOutCubic => InOut(CubicIn, t),
            Ease.InQuart => QuartIn(t),
            Ease.OutQuart => Mirror(QuartIn, t),
            Ease.InOutQuart => InOut(QuartIn, t),
            Ease.InQuint => QuintIn(t),
            Ease.OutQuint => Mirror(QuintIn, t),
            Ease.InOutQuint => InOut(QuintIn, t),
            Ease.InExpo => ExpoIn(t),
            Ease.OutExpo => Mirror(ExpoIn, t),
            Ease.InOutExpo => InOut(ExpoIn, t),
            Ease.InCirc => CircIn(t),
            Ease.OutCirc => Mirror(CircIn, t),
            Ease.InOutCirc => InOut(CircIn, t),
            Ease.InBack => BackIn(t),
            Ease.OutBack => Mirror(BackIn, t),
            Ease.InOutBack => InOut(WideBackIn, t),
            Ease.InElastic => ElasticIn(t),
            Ease.OutElastic => Mirror(ElasticIn, t),
            Ease.InOutElastic => InOut(SlowElasticIn, t),
            Ease.InBounce => Mirror(BounceOut, t),
            Ease.OutBounce => BounceOut(t),
            Ease.InOutBounce => InOut(u => Mirror(BounceOut, u), t),
            Ease.Flash => t,
            Ease.InFlash => QuadIn(t),
            Ease.OutFlash => Mirror(QuadIn, t),
            Ease.InOutFlash => InOut(QuadIn, t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Mirror(Func<float, float> curve, float t) => 1f - curve(1f - t);

    private static float InOut(Func<float, float> inCurve, float t) =>
        t < 0.5f ? inCurve(2f * t) / 2f : 1f - (inCurve(2f - (2f * t)) / 2f);

    private static float SineIn(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    private static float QuadIn(float t) => t * t;

    private static float CubicIn(float t) => t * t * t;

    private static float QuartIn(float t) => t * t * t * t;

    private static float QuintIn(float t) => t * t * t * t * t;

    private static float ExpoIn(float t) => MathF.Pow(2f, (10f * t) - 10f);

    private static float CircIn(float t) => 1f - MathF.Sqrt(1f - (t * t));

    private static float BackIn(float t) => Back(t, BackOvershoot);

    private static float WideBackIn(float t) => Back(t, InOutBackOvershoot);

    private static float Back(float t, float overshoot) => t * t * (((overshoot + 1f) * t) - overshoot);

    private static float ElasticIn(float t) => Elastic(t, ElasticPeriod);

    private static float SlowElasticIn(float t) => Elastic(t, InOutElasticPeriod);

    // With amplitude 1 the wave is shifted by a quarter period so that it ends exactly on 1.
    private static float Elastic(float t, float period)
    {
        var shift = period / 4f;
        return -(MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * 2f * MathF.PI / period));
    }

    // Four falling arcs, each hitting 1 at its ends and smaller than the one before.
    private static float BounceOut(float t)
    {
        const float strength = 7.5625f;
        const float width = 2.75f;

        if (t < 1f / width)
        {
            return strength * t * t;
        }

        if (t < 2f / width)
        {
            t -= 1.5f / width;
            return (strength * t * t) + 0.75f;
        }

        if (t < 2.5f / width)
        {
            t -= 2.25f / width;
            return (strength * t * t) + 0.9375f;
        }

        t -= 2.625f / width;
        return (strength * t * t) + 0.984375f;
    }
}
