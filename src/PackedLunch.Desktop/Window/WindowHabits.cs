using PackedLunch.Platform.Core;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// What the window does around the game each frame: hands the engine every button and key change
/// in order, switches fullscreen on F11 or Alt+Enter, tells the engine when the window loses or
/// regains focus, reads the gamepads, shows the cursor that fits what is under the pointer, and
/// keeps its place.
/// </summary>
internal sealed class WindowHabits(IWindowEvents events, PointerCursor cursor, WindowPlacer placer, GamepadReader pads)
{
    private readonly List<WindowEvent> _events = [];

    /// <param name="playerInput">False while the bot plays: the mouse, the keys and the focus are left out of its way.</param>
    public ViewRect BeginFrame(Engine engine, bool playerInput)
    {
        _events.Clear();
        events.TakeInto(_events);
        var view = CurrentView();
        var toggles = WindowInput.Forward(_events, Raylib.GetMousePosition(), view, engine.Input, playerInput);
        if (toggles % 2 == 1)
        {
            Raylib.ToggleBorderlessWindowed();
            view = CurrentView();
        }

        if (playerInput)
        {
            var attentive = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            engine.Focus.Report(attentive);
            engine.Input.FeedPad(pads.Read(attentive));
        }

        placer.Track();
        return view;
    }

    /// <summary>After the step: the cursor for what the pointer is over now.</summary>
    public void EndFrame(Engine engine) => cursor.Show(engine.Pointer.Hover());

    public void Close() => placer.Save();

    private static ViewRect CurrentView() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
