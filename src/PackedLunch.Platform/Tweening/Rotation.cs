namespace PackedLunch.Platform.Tweening;

/// <summary>How a rotation tween turns towards its target angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round, never more than half a turn: 0 to 360 is no turn at all.</summary>
    Fast,

    /// <summary>The whole difference, however many turns: 0 to 360 is one full turn.</summary>
    FastBeyond360,
}

public abstract partial class Tween
{
    /// <summary>
    /// The angle a rotation from <paramref name="fromDegrees"/> should end on to reach
    /// <paramref name="toDegrees"/> in <paramref name="mode"/>.
    /// </summary>
    /// <remarks>
    /// Fast returns the start plus the shortest signed turn, in (−180, 180]; a half turn goes
    /// the positive way. The result can lie outside [0, 360) (350 to 10 ends on 370), which
    /// shows the same orientation and keeps the tween a plain blend between two angles.
    /// </remarks>
    public static float RotationTarget(float fromDegrees, float toDegrees, RotateMode mode)
    {
        if (mode == RotateMode.FastBeyond360)
        {
            return toDegrees;
        }

        var turn = (toDegrees - fromDegrees) % 360f;
        if (turn > 180f)
        {
            turn -= 360f;
        }
        else if (turn <= -180f)
        {
            turn += 360f;
        }

        return fromDegrees + turn;
    }

    /// <summary>
    /// A tween of a z angle in degrees; the way round is chosen when the tween starts, from
    /// the angle at that moment. A Restart loop jumps back to that starting angle.
    /// </summary>
    public static ValueTween<float> Rotate(
        Func<float> getZ,
        Action<float> setZ,
        float targetZ,
        float duration,
        RotateMode mode,
        Func<bool>? isAlive = null) =>
        new(getZ, setZ, from => RotationTarget(from, targetZ, mode), duration, LerpFloat, isAlive, DefaultEase);
}
