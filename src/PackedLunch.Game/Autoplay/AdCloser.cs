using System.Globalization;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Autoplay;

/// <summary>
/// The bot's hand on a full-window advert, which covers the game so that the bot's own steps
/// stand still with it. Like a player it waits for the close control (and lets a rewarded video
/// run to its reward), looks at it a moment, taps it, and then puts the pointer back where the
/// bot had it, so the bot's interrupted step carries on as if nothing happened.
/// </summary>
public sealed class AdCloser(Engine engine)
{
    /// <summary>Frames a player takes to notice the close control and reach it.</summary>
    public const int ReactionFrames = 12;

    private InputFrame? _botHad;
    private OverlayKind _kind;
    private int _coveredFrames;
    private int _seenFor;
    private int _tapFrame;

    /// <summary>Adverts the bot closed with a tap so far.</summary>
    public int Closed { get; private set; }

    /// <summary>Runs before every engine step, also while an advert covers the game.</summary>
    public void BeforeStep()
    {
        var ads = engine.Services.Ads;
        if (!ads.CoversGame || ads.Overlay is not { } overlay)
        {
            if (_botHad is { } had)
            {
                engine.Input.Feed(had);
                _botHad = null;
                if (_tapFrame >= 2)
                {
                    Closed++;
                    engine.Services.Log.Output(string.Create(CultureInfo.InvariantCulture,
                        $"autoplay closed {Name(_kind)} after {_coveredFrames / 60f:0.0} s"));
                }
            }

            _coveredFrames = 0;
            _seenFor = 0;
            _tapFrame = 0;
            return;
        }

        if (_coveredFrames == 0)
        {
            engine.Services.Log.Output(string.Create(CultureInfo.InvariantCulture,
                $"autoplay sees {Name(overlay.Kind)} at {engine.Clock.RealTime:0.0} s of game time"));
        }

        _botHad ??= engine.Input.Pending;
        _kind = overlay.Kind;
        _coveredFrames++;
        var closeAt = Canvas.CanvasToScreen(AdLayout.Close.Center, engine.Screen.Size);
        var ready = overlay.CloseShown && (overlay.Kind != OverlayKind.Rewarded || overlay.RewardEarned);
        if (!ready || ++_seenFor < ReactionFrames)
        {
            engine.Input.Feed(InputFrame.Idle(closeAt));
            return;
        }

        // Down for a frame, then up over the control: a tap.
        _tapFrame++;
        engine.Input.Feed(new InputFrame(closeAt, PrimaryDown: _tapFrame % 2 == 1));
    }

    private static string Name(OverlayKind kind) => kind switch
    {
        OverlayKind.Rewarded => "a rewarded video",
        OverlayKind.Interstitial => "an interstitial",
        _ => "the ad debugger",
    };
}
