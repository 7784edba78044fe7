namespace PackedLunch.Game.Art;

/// <summary>
/// The inner card of the game's panel pictures ("ui/Panel…"): how far in from each edge of the
/// picture its candy frame ends, in the picture's pixels. Words and controls belong on the card,
/// clear of the frame, and a panel drawn larger or smaller than its picture scales these with it.
/// </summary>
public static class PanelCard
{
    /// <summary>The ids of the pictures painted with this frame start so.</summary>
    public const string SpritePrefix = "ui/Panel";

    /// <summary>The frame's width round the card.</summary>
    public const float Frame = 40f;

    /// <summary>The picture's margin outside the frame (for its soft shadow), and the frame's darker bottom edge.</summary>
    public const float OuterSide = 18f;
    public const float OuterTop = 12f;
    public const float OuterBottom = 24f;
    public const float Depth = 18f;

    public const float Side = OuterSide + Frame;
    public const float Top = OuterTop + Frame;
    public const float Bottom = OuterBottom + Depth + Frame;
}
