using System.Numerics;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Platform.Core;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// The desktop's vibration: the drawn view jolts for a moment, fading out, and, given a way to
/// rumble, a gamepad's motors run for as long (the window host has none to give: raylib's
/// desktop build cannot rumble a pad). The shake is measured in fractions of the view's height
/// so it reads the same at every window size. With motion reduced the view stays still; a rumble
/// would still run, since it moves nothing on screen.
/// </summary>
internal sealed class ScreenShake(MotionPreference? motion = null, Action<float>? rumble = null) : IVibration
{
    public const float Duration = 0.3f;
    public const float Amplitude = 0.012f;

    // Two unrelated frequencies per axis so the jolt does not look like a straight line.
    private const float FrequencyX = 47f;
    private const float FrequencyY = 61f;

    private float _remaining;

    public int Count { get; private set; }

    public bool Active => _remaining > 0f;

    public void Vibrate()
    {
        Count++;
        _remaining = Duration;
        rumble?.Invoke(Duration);
    }

    /// <summary>Moves the shake on by real seconds; it ignores the game's time scale, as a device's motor does.</summary>
    public void Advance(float realSeconds) => _remaining = MathF.Max(0f, _remaining - MathF.Max(0f, realSeconds));

    /// <summary>
    /// Where the view's picture, moved by <paramref name="offset"/>, is drawn: the whole pixels that
    /// both the view and the moved picture cover. The picture never reaches into the bars, and the
    /// strip it uncovers inside the view keeps the window's clear colour, the bars' own.
    /// </summary>
    public static PixelRect ShownPart(ViewRect view, Vector2 offset)
    {
        var left = (int)MathF.Ceiling(view.X + offset.X);
        var top = (int)MathF.Ceiling(view.Y + offset.Y);
        var right = (int)MathF.Floor(view.X + view.Width + offset.X);
        var bottom = (int)MathF.Floor(view.Y + view.Height + offset.Y);
        var moved = new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        return moved.Intersect(new PixelRect(view.X, view.Y, view.Width, view.Height));
    }

    /// <summary>Offset of the view in pixels for a view of that height.</summary>
    public Vector2 Offset(float viewHeight)
    {
        if (_remaining <= 0f || motion?.Reduced == true)
        {
            return Vector2.Zero;
        }

        var elapsed = Duration - _remaining;
        var strength = Amplitude * viewHeight * (_remaining / Duration);
        return new Vector2(MathF.Sin(elapsed * FrequencyX), MathF.Cos(elapsed * FrequencyY)) * strength;
    }
}
