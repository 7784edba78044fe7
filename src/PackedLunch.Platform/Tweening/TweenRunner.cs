using PackedLunch.Platform.Core;

namespace PackedLunch.Platform.Tweening;

/// <summary>
/// Plays tweens, once per frame, in the order they were added; calmly while the motion
/// preference asks for less motion (see <see cref="Tween"/>).
/// </summary>
/// <remarks>
/// The order matters: when two tweens drive the same property in one step, the one added
/// later is applied last and wins. A tween added during a step, from a completion callback
/// say, is first stepped in the next one. Finished and killed tweens are dropped after
/// the step.
/// </remarks>
public sealed class TweenRunner(MotionPreference? motion = null)
{
    private readonly List<Tween> _tweens = [];

    // The tweens of the step in progress; reused so a frame allocates nothing.
    private readonly List<Tween> _stepping = [];
    private bool _inStep;
    private int? _heldFrom;

    /// <summary>Tweens added and neither complete nor killed, including those still in their delay.</summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive);

    public T Add<T>(T tween)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Adopt(this);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>
    /// Holds back the tweens added from now on until the step after the next one. The engine
    /// calls this as each frame begins, so a tween started during a frame first moves in the
    /// next frame: the time of the frame it was started in went by before it existed.
    /// </summary>
    public void BeginFrame() => _heldFrom = _tweens.Count;

    /// <summary>
    /// Moves every tween on by <paramref name="scaledDelta"/>, or by
    /// <paramref name="unscaledDelta"/> for those that ignore the time scale.
    /// </summary>
    public void Step(float scaledDelta, float unscaledDelta)
    {
        RequireDelta(scaledDelta, nameof(scaledDelta));
        RequireDelta(unscaledDelta, nameof(unscaledDelta));
        if (_inStep)
        {
            throw new InvalidOperationException("The tween runner cannot step from inside its own step.");
        }

        _inStep = true;
        var calm = motion?.Reduced == true;
        _stepping.AddRange(_heldFrom is { } held ? _tweens.Take(held) : _tweens);
        _heldFrom = null;
        try
        {
            foreach (var tween in _stepping)
            {
                tween.Advance(tween.IgnoreTimeScale ? unscaledDelta : scaledDelta, calm);
            }
        }
        finally
        {
            _stepping.Clear();
            _tweens.RemoveAll(t => !t.IsActive);
            _inStep = false;
        }
    }

    /// <summary>Kills every tween without completion, as when a scene goes.</summary>
    public void Clear()
    {
        foreach (var tween in _tweens)
        {
            tween.Kill();
        }

        _tweens.Clear();
    }

    private static void RequireDelta(float delta, string name)
    {
        if (!float.IsFinite(delta) || delta < 0f)
        {
            throw new ArgumentOutOfRangeException(name, delta, "A step must be finite and not negative.");
        }
    }
}
