using System.Numerics;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Keyboard;

// A full-window advert covers the game: its close control, once shown, is the one thing the
// keyboard reaches. Enter, Space or the back key press it as a tap of the pointer would: down
// on it in one frame, up in the next.
public sealed partial class KeyboardFocus
{
    private bool _advertBackWasDown;
    private Vector2? _advertCloseHeld;

    internal InputFrame OverAdvert(InputFrame pointer, AdOverlayView? overlay)
    {
        var input = _engine.Input;
        var backPressed = pointer.BackDown && !_advertBackWasDown;
        _advertBackWasDown = pointer.BackDown;
        if (_advertCloseHeld is { } held)
        {
            _advertCloseHeld = null;
            return new InputFrame(held, PrimaryDown: false, pointer.BackDown);
        }

        if (input.KeyPressedThisFrame is { } key)
        {
            IsShowing = true;
            backPressed |= key.Key == NavigationKey.Submit;
        }

        if (!backPressed || overlay is not { CloseShown: true })
        {
            return pointer;
        }

        var close = CloseOnView();
        _advertCloseHeld = close;
        if (pointer.BackDown)
        {
            input.TakeBackWhileCovered();
        }

        return new InputFrame(close, PrimaryDown: true, pointer.BackDown);
    }

    private List<FocusRing> AdvertRings(AdOverlayView? overlay)
    {
        if (overlay is not { CloseShown: true })
        {
            return [];
        }

        var screen = _engine.Screen.Size;
        ReadOnlySpan<Vector2> corners = [Canvas.CanvasToScreen(AdLayout.Close.Min, screen), Canvas.CanvasToScreen(AdLayout.Close.Max, screen)];
        return [new FocusRing(ScreenBox.Around(corners), FocusRingKind.Focus)];
    }

    private Vector2 CloseOnView() => Canvas.CanvasToScreen(AdLayout.Close.Center, _engine.Screen.Size);
}
