using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Autoplay;

/// <summary>
/// The bot's pointer: where it is in screen pixels and whether its button is down. The bot
/// hands it to the engine as the next frame's input, as the host would hand the mouse.
/// </summary>
public sealed class BotPointer(Engine engine)
{
    public Vector2 Screen { get; set; }

    public bool Down { get; set; }

    public Engine Engine { get; } = engine;

    /// <summary>A world point's screen position, through the main camera; null without one.</summary>
    public Vector2? WorldToScreen(Vector3 world) => Engine.MainCamera?.WorldToScreen(world);

    /// <summary>The centre of a UI element in screen pixels, on an overlay or in the world; null when it cannot be seen.</summary>
    public Vector2? UiToScreen(RectTransform rect) => rect.ScreenCenter;
}
