using System.Numerics;

namespace PackedLunch.Platform.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Kicks a value by <paramref name="strength"/> and lets it wobble back: it swings around
    /// the start value with shrinking amplitude and ends exactly on the start value.
    /// </summary>
    /// <param name="vibrato">Full swings over the duration, at least 1.</param>
    /// <param name="elasticity">
    /// How far the swings go past the start on the far side, from 0 (never past it) to 1
    /// (as far as on the near side).
    /// </param>
    /// <remarks>
    /// Punches default to ease Linear so the swings stay evenly spaced; the shrinking is
    /// built into the wobble. With motion reduced a punch stays on its start value.
    /// </remarks>
    public static ValueTween<Vector3> Punch(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 strength,
        float duration,
        int vibrato = 10,
        float elasticity = 1f,
        Func<bool>? isAlive = null)
    {
        if (vibrato < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "A punch swings at least once.");
        }

        if (!(elasticity >= 0f && elasticity <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "Elasticity runs from 0 to 1.");
        }

        return new ValueTween<Vector3>(
            get,
            set,
            start => start,
            duration,
            (start, _, t) => start + (strength * PunchWave(t, vibrato, elasticity)),
            isAlive,
            Ease.Linear,
            isShake: true);
    }

    /// <summary>
    /// The punch offset at progress t as a share of the strength: a sine of
    /// <paramref name="vibrato"/> periods, its far side scaled by the elasticity, fading
    /// linearly to nothing at the end.
    /// </summary>
    internal static float PunchWave(float t, int vibrato, float elasticity)
    {
        t = Math.Clamp(t, 0f, 1f);
        var swing = MathF.Sin(2f * MathF.PI * vibrato * t);
        if (swing < 0f)
        {
            swing *= elasticity;
        }

        return swing * (1f - t);
    }
}
