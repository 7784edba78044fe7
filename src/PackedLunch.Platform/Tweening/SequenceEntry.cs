namespace PackedLunch.Platform.Tweening;

/// <summary>A child of a sequence and where it sits on the timeline.</summary>
internal sealed class SequenceEntry(Tween tween, double start)
{
    public Tween Tween { get; } = tween;

    public double Start { get; } = start;

    public double End => Start + Tween.TotalLength;

    /// <summary>Set once the child has been played to its end in the current loop.</summary>
    public bool Finished { get; set; }

    public bool IsPlayable => Tween.IsActive && Tween.IsTargetAlive;
}
