namespace PackedLunch.Platform.Tweening;

/// <summary>
/// A tween of one value read through a getter and written through a setter, such as a
/// position, a scale, a colour or an alpha.
/// </summary>
/// <remarks>
/// The start value is read when the tween starts, and the end value is worked out from it
/// then (a rotation picks its way round from the angle it starts at). The lerp receives the
/// eased progress, which leaves [0, 1] for Back and Elastic so the overshoot shows; at
/// progress exactly 0 and 1 the setter gets the start and end values themselves, so a
/// finished tween lands on its end value without rounding.
/// </remarks>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T> _endFromStart;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<bool>? _isAlive;
    private T _start = default!;
    private T _end = default!;

    internal ValueTween(
        Func<T> getter,
        Action<T> setter,
        Func<T, T> endFromStart,
        float duration,
        Func<T, T, float, T> lerp,
        Func<bool>? isAlive,
        Ease ease,
        bool isShake = false)
        : base(duration, ease)
    {
        IsShake = isShake;
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endFromStart = endFromStart;
        _lerp = lerp ?? throw new ArgumentNullException(nameof(lerp));
        _isAlive = isAlive;
    }

    internal override bool IsTargetAlive => _isAlive?.Invoke() ?? true;

    private protected override void OnStart()
    {
        _start = _getter();
        _end = _endFromStart(_start);
    }

    private protected override void Render(long loop, double fraction)
    {
        if (IsShake && Calm)
        {
            _setter(_start);
            return;
        }

        var t = (float)fraction;
        var ease = ShownEase;
        var progress = LoopType switch
        {
            LoopType.Yoyo when loop % 2 == 1 => Eases.Evaluate(ease, 1f - t),
            // Loop k plays from start + k × change: the lerp carries on past 1.
            LoopType.Incremental => loop + Eases.Evaluate(ease, t),
            _ => Eases.Evaluate(ease, t),
        };

        _setter(progress == 0f ? _start : progress == 1f ? _end : _lerp(_start, _end, progress));
    }

    private protected override void RewindCore() => _setter(_start);
}
