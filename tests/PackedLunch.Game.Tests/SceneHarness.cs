using System.Numerics;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;

namespace PackedLunch.Game.Tests;

/// <summary>
/// What the scene harnesses share: their engine root, recordings of the two run-long
/// controllers, and time and the back key fed frame by frame at 60 fps.
/// </summary>
internal abstract class SceneHarness<TSelf>
    where TSelf : SceneHarness<TSelf>
{
    protected SceneHarness(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public RecordingSound Sound { get; } = new();

    public RecordingAds Ads { get; } = new();

    /// <summary>The run-long controllers, as recordings.</summary>
    public TSelf WithControllers()
    {
        GameControllers.Sound = Sound;
        GameControllers.Ads = Ads;
        return (TSelf)this;
    }

    public void Frames(int count) => Engine.StepFrames(count);

    public void Seconds(float seconds) => Engine.StepFrames((int)MathF.Round(seconds * 60f));

    /// <summary>Holds the back key down for some frames, then lets it go for one.</summary>
    public void HoldBack(int frames = 1)
    {
        Engine.Input.Feed(new InputFrame(Vector2.Zero, false, BackDown: true));
        Frames(frames);
        Engine.Input.Feed(new InputFrame(Vector2.Zero, false));
        Frames(1);
    }

    /// <summary>A back key pressed for one frame and let go in the next.</summary>
    public void PressBack() => HoldBack();
}
