/*
 * Ends the level in play, as completed or as failed. OnLevelComplete and OnLevelFail check the
 * shared state, change gameStatus at once and leave the popup, panel slide and advert to a routine
 * that runs over time. When a panel arrives, its tween calls AfterPopupArrived for the particles
 * and buttons and, after a completion, the stars. IsTimeOver must be set before OnLevelFail is
 * called, because it chooses the failure popup.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Gameplay;

// How a level ends: completed by the tick button, or failed (time over or otherwise).
public partial class gameManager
{
    /// <summary>
    /// Null until PopUpsTweening.OnStart has run; the slide is then skipped, and with it the
    /// OnComplete step that enables the dialog's buttons.
    /// </summary>
    private static PopUpsTweening? Popups => PopUpsTweening.instance;

    public void OnLevelComplete()
    {
        // Kept on purpose: the jingle sounds on every press, even when the completion itself is refused.
        GameControllers.Sound?.PlayLevelCompleteJingle();
        if (gameStatus != GameStatus.GamePlaying || IsCompleted)
        {
            return;
        }

        // Leaving GamePlaying here makes a second press, a pause or a failure during the popup
        // fail its own state check.
        gameStatus = GameStatus.LevelComplete;
        StartRoutine(MissionCompleted());
        IsCompleted = true;
    }

    private IEnumerator<Wait?> MissionCompleted()
    {
        hud?.SetActive(false);
        onControlsHud(false);
        Engine.Clock.TimeScale = 1f;
        yield return Wait.Seconds(0.25f);

        if (LevelNumber >= LevelCatalog.LastLevelIndex)
        {
            ShowCompletionPopup(Dialog(DialogSlot.GameComplete));
            IsLastLevel = true;
            Popups?.GameCompletePanel?.TweenAnchoredPosition(Vector2.Zero, 0.25f).SetEase(Ease.OutElastic)
                .OnComplete(() => AfterPopupArrived(LevelCompleteParticles, Dialog(DialogSlot.GameComplete), GameCompleteStarsTweening()));
        }
        else
        {
            ShowCompletionPopup(Dialog(DialogSlot.LevelComplete));
            Popups?.LevelCompletePanel?.TweenAnchoredPosition(Vector2.Zero, 1f).SetEase(Ease.OutBounce)
                .OnComplete(() => AfterPopupArrived(LevelCompleteParticles, Dialog(DialogSlot.LevelComplete), StarsTweening()));
            // Progress moves on now, not when Next is pressed: Next only reloads the scene, and
            // OnCreate reads the stored number again. Playing index 4, LevelNumber becomes 5, so
            // CurrentLevel already means the following level while the popup is up.
            LevelProgress.RaiseCompletedTogether(AllLevelsData.Length);
            if (LevelNumber < AllLevelsData.Length)
            {
                LevelNumber++;
                LevelProgress.Unlock(LevelNumber);
                LevelProgress.StepLevelNumber(+1, AllLevelsData.Length);
            }
        }

        // Tells Retry to take the progress step back, so that the level just completed is played
        // again.
        isLevelCompButRetry = true;
        yield return Wait.Seconds(0.4f);
        GameControllers.Ads?.ShowInterstitial();
    }

    private void ShowCompletionPopup(SceneObject? dialog)
    {
        dialog?.SetActive(true);
        PopUpBG?.SetActive(true);
        RotatingBG?.SetActive(true);
        HideStickers();
    }

    private void AfterPopupArrived(ParticleEffect[] particles, SceneObject? dialog, IEnumerator<Wait?>? stars)
    {
        foreach (var effect in particles)
        {
            effect.Play();
        }

        if (dialog?.GetComponent<ButtonsTweening>() is { } buttons)
        {
            buttons.Enabled = true;
        }

        if (stars is not null)
        {
            StartRoutine(stars);
        }
    }

    private IEnumerator<Wait?> StarsTweening() => PopStars(LevelCompleteStars);

    private IEnumerator<Wait?> GameCompleteStarsTweening() => PopStars(GameCompleteStars);

    /// <summary>
    /// Each star starts 0.15 s after the one before but grows for 0.3 s, so neighbours overlap:
    /// three stars start at about 0.6, 0.75 and 0.9 s.
    /// </summary>
    private static IEnumerator<Wait?> PopStars(SceneObject[] stars)
    {
        yield return Wait.Seconds(0.6f);
        foreach (var star in stars)
        {
            star.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBounce);
            yield return Wait.Seconds(0.15f);
        }
    }

    public void OnLevelFail()
    {
        if (gameStatus != GameStatus.GamePlaying || IsCompleted || isGameOver)
        {
            return;
        }

        GameControllers.Sound?.PlayVibration();
        gameStatus = GameStatus.GameOver;
        StartRoutine(MissionFailed());
    }

    private IEnumerator<Wait?> MissionFailed()
    {
        var (dialog, panel, particles) = IsTimeOver
            ? (Dialog(DialogSlot.TimeOver), Popups?.TimeOverPanel, TimeOverParticles)
            : (Dialog(DialogSlot.LevelFail), Popups?.LevelFailPanel, LevelFailedParticles);

        Engine.Clock.TimeScale = 1f;
        if (IsTimeOver)
        {
            // Must come before the slide below, or Revive would put the panel back at a place it
            // had already moved to.
            NoteTimeOverPanelStart();
        }

        dialog?.SetActive(true);
        PopUpBG?.SetActive(true);
        SetPanelImage(true);
        HideStickers();
        panel?.TweenAnchoredPosition(Vector2.Zero, 1f).SetEase(Ease.OutBounce)
            .OnComplete(() => AfterPopupArrived(particles, dialog, null));
        GameControllers.Sound?.Play_Sound(Sound.SoundsLocation.LevelFail);
        // Revive clears this flag again, so a revived level can still run out of time.
        isGameOver = true;
        hud?.SetActive(false);
        yield return Wait.Seconds(0.4f);
        // Asked for 0.4 s into a slide of 1 s, so the panel is still moving.
        GameControllers.Ads?.ShowInterstitial();
    }

    /// <summary>
    /// Shows the time-over dialog without a slide and leaves gameStatus and the end flags as they
    /// are.
    /// </summary>
    public void OnRevivePopup() => StartRoutine(MissionRevive());

    private IEnumerator<Wait?> MissionRevive()
    {
        GameControllers.Sound?.PlayVibration();
        Engine.Clock.TimeScale = 1f;
        yield return Wait.Seconds(1f);
        hud?.SetActive(false);
        Dialog(DialogSlot.TimeOver)?.SetActive(true);
        yield return Wait.Seconds(0.25f);
    }
}
