using System.Numerics;

namespace PackedLunch.Platform.Tweening;

/// <summary>The ways to make a value tween.</summary>
/// <remarks>
/// Every factory takes an optional <c>isAlive</c>: once it returns false the tween ends
/// silently, without touching the setter or firing its completion, so a tween never writes
/// into an object that has gone. Tweens start with ease OutQuad unless told otherwise, a
/// soft arrival that suits most interface motion. The made tween does nothing until it is
/// added to a <see cref="TweenRunner"/> or a <see cref="Sequence"/>.
/// </remarks>
public abstract partial class Tween
{
    private const Ease DefaultEase = Ease.OutQuad;

    /// <summary>A tween of any value, blended by <paramref name="lerp"/>(start, end, easedProgress).</summary>
    public static ValueTween<T> To<T>(
        Func<T> getter,
        Action<T> setter,
        T endValue,
        float duration,
        Func<T, T, float, T> lerp,
        Func<bool>? isAlive = null) =>
        new(getter, setter, _ => endValue, duration, lerp, isAlive, DefaultEase);

    /// <summary>A tween of a float, such as an alpha or a uniform scale.</summary>
    public static ValueTween<float> To(
        Func<float> getter, Action<float> setter, float endValue, float duration, Func<bool>? isAlive = null) =>
        To(getter, setter, endValue, duration, LerpFloat, isAlive);

    public static ValueTween<Vector2> To(
        Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration, Func<bool>? isAlive = null) =>
        To(getter, setter, endValue, duration, static (a, b, t) => a + ((b - a) * t), isAlive);

    public static ValueTween<Vector3> To(
        Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, Func<bool>? isAlive = null) =>
        To(getter, setter, endValue, duration, static (a, b, t) => a + ((b - a) * t), isAlive);

    /// <summary>A tween of four components, such as a colour (r, g, b, a).</summary>
    public static ValueTween<Vector4> To(
        Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration, Func<bool>? isAlive = null) =>
        To(getter, setter, endValue, duration, static (a, b, t) => a + ((b - a) * t), isAlive);

    // Blends without clamping, so an overshooting ease carries the value past its ends.
    private static float LerpFloat(float a, float b, float t) => a + ((b - a) * t);
}
