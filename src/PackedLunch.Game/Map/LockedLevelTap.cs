using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Map;

/// <summary>
/// A tap on a locked level says why nothing opens: what was tapped (its button or its building)
/// gives a small shake, the soft "uh-uh" sounds, and a short line names the level to finish first,
/// the open level nearest below the one tapped.
/// </summary>
public sealed class LockedLevelTap : Behaviour
{
    private const float ShakeDistance = 14f;
    private const float ShakeSeconds = 0.4f;
    private const int ShakeSwings = 3;

    /// <summary>The level selection, whose buttons say which levels are open.</summary>
    public levelManager? Levels;

    public NoticeLine? Line;

    public AudioSource? RefusedSound;

    private readonly HashSet<SceneObject> shaking = [];

    /// <summary>The line for a tap on locked level <paramref name="levelNum"/>.</summary>
    public Phrase LineFor(int levelNum) => Phrases.FinishFirst(LevelToFinish(levelNum));

    /// <summary>Bound to the refused tap of each level's button and building.</summary>
    public void Tapped(int levelNum, SceneObject tapped)
    {
        // A tap while the last one still shakes only shows the line again: a shake from a shaken
        // place would end off its spot, and a rattle of "uh-uh"s would scold.
        Line?.Show(LineFor(levelNum));
        if (!shaking.Add(tapped))
        {
            return;
        }

        if (Prefs.IsOn(PrefKeys.Sound))
        {
            RefusedSound?.Play();
        }

        if (tapped.GetComponent<RectTransform>() is { } rect)
        {
            rect.TweenPunchAnchoredPosition(new Vector2(ShakeDistance, 0f), ShakeSeconds, ShakeSwings)
                .OnComplete(() => shaking.Remove(tapped));
        }
        else
        {
            shaking.Remove(tapped);
        }
    }

    private int LevelToFinish(int levelNum)
    {
        var buttons = Levels?.levelButton ?? [];
        for (var q = Math.Min(levelNum - 1, buttons.Length) - 1; q >= 0; q--)
        {
            if (buttons[q] is { Interactable: true })
            {
                return q + 1;
            }
        }

        return 1;
    }
}
