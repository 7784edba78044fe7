using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Keyboard;

/// <summary>
/// A behaviour of a world object that the keyboard may pick up and put down, as the pointer would
/// drag it: the object hears the same press, drag and release, so every rule of a drag holds.
/// </summary>
public interface IKeyboardCarried
{
    /// <summary>The places the object may be put down on now; the keyboard moves it onto one.</summary>
    IEnumerable<SceneObject> DropTargets();

    /// <summary>The player asked to pick the object up while it has nowhere to go.</summary>
    void Refuse();
}
