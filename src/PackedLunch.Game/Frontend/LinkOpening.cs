using PackedLunch.Game.Languages;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// Opens the menu's web pages and says so on screen, in one short line, when one could not open:
/// the link was refused or its opener would not start, or the desktop's opener gave up on it a
/// moment later (no browser to hand it to). The log has the reason; the player needs only the line.
/// </summary>
public sealed class LinkOpening : Behaviour
{
    public static readonly Phrase FailedLine = Phrases.LinkFailed;

    /// <summary>How long after a link is handed on a late refusal of it is still told.</summary>
    public const float WatchSeconds = 10f;

    public NoticeLine? Line;

    private int lateFailuresSeen;
    private float watching;

    /// <summary>Opens the link; false when it could not be handed on (and the line already shows).</summary>
    public bool Open(string url)
    {
        var urls = Engine.Services.Urls;
        lateFailuresSeen = urls.LateFailures;
        if (!urls.Open(url))
        {
            watching = 0f;
            Line?.Show(FailedLine);
            return false;
        }

        watching = WatchSeconds;
        return true;
    }

    public override void OnUpdate()
    {
        if (watching <= 0f)
        {
            return;
        }

        watching -= Engine.Clock.UnscaledDeltaTime;
        if (Engine.Services.Urls.LateFailures > lateFailuresSeen)
        {
            watching = 0f;
            Line?.Show(FailedLine);
        }
    }
}
