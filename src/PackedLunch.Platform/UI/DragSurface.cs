namespace PackedLunch.Platform.UI;

/// <summary>
/// A surface under some controls that something else moves (a map the camera pans over): a
/// press on one of its controls that travels further than a tap is handed to the surface, as a
/// scroll view takes a swipe, so the control lets go without clicking. The surface draws nothing
/// and moves nothing itself; while a drag is handed to it, <see cref="Selectable.IsPressed"/> is
/// true, for the behaviour that does the moving to read.
/// </summary>
public sealed class DragSurface : Selectable
{
    // Nothing to press: the keyboard goes by the controls on it.
    public DragSurface() => KeyboardSkips = true;

    public override bool TakesDrag => true;
}
