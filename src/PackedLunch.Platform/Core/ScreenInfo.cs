using System.Numerics;

namespace PackedLunch.Platform.Core;

/// <summary>The game view's size in pixels and the device settings that go with a screen.</summary>
public sealed class ScreenInfo
{
    public const int NeverSleep = -1;

    public Vector2 Size { get; set; } = new(540, 960);

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Seconds of inactivity before the display sleeps; <see cref="NeverSleep"/> keeps it awake.</summary>
    public int SleepTimeout { get; set; } = 120;

    public bool MultiTouchEnabled { get; set; } = true;
}
