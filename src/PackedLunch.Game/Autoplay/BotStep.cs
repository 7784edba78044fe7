namespace PackedLunch.Game.Autoplay;

/// <summary>
/// One small thing the bot does over one or more frames: press, drag, release, tap a button,
/// wait. <see cref="Advance"/> runs once per frame, sets the pointer for the next frame and
/// says whether the step is over.
/// </summary>
public abstract class BotStep
{
    /// <summary>What the step is doing, for the line the bot writes when it gets stuck.</summary>
    public abstract string Describe();

    public abstract bool Advance(BotPointer pointer);
}
