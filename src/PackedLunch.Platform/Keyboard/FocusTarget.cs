using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Keyboard;

/// <summary>
/// Something the keyboard focus can be on: a UI control, or an object in the world that the
/// keyboard can carry (then <see cref="Control"/> is null). <see cref="Layer"/> is the sort order
/// of the control's canvas; world objects lie under every canvas.
/// </summary>
public sealed record FocusTarget(SceneObject Object, Selectable? Control, ScreenBox Box, int Layer)
{
    public const int WorldLayer = int.MinValue;

    public bool IsWorld => Control is null;
}
