using System.Numerics;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// One short line on a plate that rises in, stays a moment and fades away: what the game says
/// when a tap could not do what it asked (a locked level, a link that would not open). A new line
/// replaces the one showing and stays its full time. It keeps real time, so it also fades on a
/// paused screen.
/// </summary>
public sealed class NoticeLine : Behaviour
{
    public const float FadeSeconds = 0.2f;
    public const float HoldSeconds = 2f;
    public const float ShownSeconds = FadeSeconds + HoldSeconds + FadeSeconds;

    // How far (canvas units) the plate rises while it fades in.
    private const float Rise = 24f;

    public Text? Line;

    /// <summary>Fades the plate and its line together.</summary>
    public CanvasGroup? Group;

    /// <summary>Where the plate stands once it has risen in (its anchored position).</summary>
    public Vector2 RestsAt;

    private float shownFor = ShownSeconds;

    /// <summary>The line while it shows; null once it has faded.</summary>
    public string? Shown => Owner.ActiveSelf ? Line?.Value : null;

    public void Show(Phrase line)
    {
        if (Line is not null)
        {
            Line.Phrase = line;
        }

        shownFor = 0f;
        Pose();
        Owner.SetActive(true);
    }

    public override void OnUpdate()
    {
        shownFor += Engine.Clock.UnscaledDeltaTime;
        if (shownFor >= ShownSeconds)
        {
            Owner.SetActive(false);
            return;
        }

        Pose();
    }

    private void Pose()
    {
        var alpha = Math.Clamp(MathF.Min(shownFor, ShownSeconds - shownFor) / FadeSeconds, 0f, 1f);
        if (Group is not null)
        {
            Group.Alpha = alpha;
        }

        if (GetComponent<RectTransform>() is { } rect)
        {
            var rising = Math.Clamp(shownFor / FadeSeconds, 0f, 1f);
            rect.AnchoredPosition = RestsAt - new Vector2(0f, Rise * (1f - rising));
        }
    }
}
