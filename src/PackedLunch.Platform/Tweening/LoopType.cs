namespace PackedLunch.Platform.Tweening;

/// <summary>How a tween with more than one loop plays its later loops.</summary>
public enum LoopType
{
    /// <summary>Every loop jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,

    /// <summary>Every loop carries on from where the last one ended, by the same change.</summary>
    Incremental,
}
