using System.Numerics;

namespace PackedLunch.Platform.Keyboard;

/// <summary>
/// A behaviour on the main camera's object that moves the view (a camera the player pans). The
/// keyboard reaches what lies in the world beyond the view when the view can be brought to it,
/// and brings it there when the focus goes to it.
/// </summary>
public interface IKeyboardView
{
    /// <summary>True when the view can be moved so that the world point is seen.</summary>
    bool CanShow(Vector3 world);

    /// <summary>Moves the view, as it moves, towards showing the world point.</summary>
    void Show(Vector3 world);
}
