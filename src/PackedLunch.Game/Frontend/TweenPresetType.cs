namespace PackedLunch.Game.Frontend;

/// <summary>The ready-made animations a <see cref="TweenPresetController"/> can give its object.</summary>
public enum TweenPresetType
{
    /// <summary>Local position to the target, with an optional rotation, scale pop or scale pulse.</summary>
    MovementOneWay = 0,

    /// <summary>World position to the target and back, timed by a routine.</summary>
    MovementTwoWay = 1,

    /// <summary>World position to the target and back, as one sequence.</summary>
    MovementTwoWayWithSequence = 2,

    /// <summary>World position to the target, then the renderer's colour.</summary>
    MovementOneWayColorChange = 3,

    /// <summary>World position to the target, then a uniform scale, then the renderer's colour.</summary>
    MovementOneWayColorChangeAndScale = 4,

    /// <summary>The buttons of the list pop in one after another, each with a sound.</summary>
    OnlyButtonsAnimation = 5,
}
