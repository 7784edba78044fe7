using System.Numerics;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Gameplay;

// Leaving the gameplay scene: next level, retry, menu, each through the loading screen.
public partial class gameManager
{
    /// <summary>Seconds the loading screen waits after its first two seconds.</summary>
    public const float ExitLoadingTime = 5f;

    /// <summary>The level number a retry after the last level goes back to.</summary>
    // Kept on purpose: the designers' level 11, not the last level.
    public const int RetryAfterLastLevel = 11;

    public void Next()
    {
        if (!BeginLeaving())
        {
            return;
        }

        gamePaused = false;
        buttonClick();
        Popups?.LevelCompletePanel?.TweenAnchoredPosition(new Vector2(1260, 0), 0.25f).SetEase(Ease.OutFlash);
        StartRoutine(LoadingWait(Engine.Scenes.ActiveSceneName, ExitLoadingTime));
        Engine.Clock.TimeScale = 1f;
    }

    public void Retry()
    {
        if (!BeginLeaving())
        {
            return;
        }

        gamePaused = false;
        if (IsLastLevel)
        {
            Prefs.Set(PrefKeys.Level_Number, RetryAfterLastLevel);
        }
        else if (isLevelCompButRetry)
        {
            LevelProgress.LowerCompletedTogether(AllLevelsData.Length);
            if (LevelNumber < AllLevelsData.Length)
            {
                LevelNumber--;
                LevelProgress.Unlock(LevelNumber);
                LevelProgress.StepLevelNumber(-1, AllLevelsData.Length);
            }
        }

        buttonClick();
        Engine.Clock.TimeScale = 1f;
        StartRoutine(LoadingWait(Engine.Scenes.ActiveSceneName, ExitLoadingTime));
    }

    public void Menu()
    {
        if (!BeginLeaving())
        {
            return;
        }

        gamePaused = false;
        buttonClick();
        Engine.Clock.TimeScale = 1f;
        StartRoutine(LoadingWait(SceneNames.MainMenu, ExitLoadingTime));
        SlidePopupsOut();
    }

    /// <summary>
    /// The scene is left once. A second tap on an exit while its panel slides away would move
    /// the progress keys a second time (a retry twice over goes below level 1), so it is ignored.
    /// </summary>
    private bool BeginLeaving()
    {
        if (isLeaving)
        {
            return false;
        }

        isLeaving = true;
        return true;
    }

    public void OpenUrl(string UrlToBeLoaded) => Engine.Services.Urls.Open(UrlToBeLoaded);

    public void Setting() => GameControllers.Sound?.SettingsPanel();

    /// <summary>Starts the loading screen on this controller and returns at once.</summary>
    public void LoadingScreen(string SceneName, float TimeToLoad) => StartRoutine(LoadingWait(SceneName, TimeToLoad));

    private IEnumerator<Wait?> LoadingWait(string SceneName, float TimeToLoad)
    {
        Loading?.SetActive(true);
        Popups?.Loading?.TweenAnchoredPosition(new Vector2(1, 1), 1.25f).SetEase(Ease.OutFlash);
        SlidePopupsOut();
        if (showad)
        {
            SetLoadingText();
        }

        yield return Wait.Seconds(2f);
        if (GameControllers.Ads is { } ads && showad)
        {
            ads.ShowInterstitial();
            ads.ShowBanner();
        }

        yield return Wait.Seconds(TimeToLoad);
        Engine.Scenes.Load(SceneName);
    }

    /// <summary>Shows the advert title on the loading screen when the internet is reachable.</summary>
    public void SetLoadingText()
    {
        if (IsOnline() && LoadingTitile is not null)
        {
            LoadingTitile.SpriteId = LoadingAd;
        }
    }

    private static void SlidePopupsOut()
    {
        var popups = Popups;
        popups?.LevelCompletePanel?.TweenAnchoredPosition(new Vector2(1260, 0), 0.25f).SetEase(Ease.OutFlash);
        popups?.LevelFailPanel?.TweenAnchoredPosition(new Vector2(-1260, 0), 0.25f).SetEase(Ease.OutFlash);
        popups?.PausePanel?.TweenAnchoredPosition(new Vector2(0, -2360), 0.25f).SetEase(Ease.OutFlash);
        popups?.TimeOverPanel?.TweenAnchoredPosition(new Vector2(0, -2360), 0.25f).SetEase(Ease.OutFlash);
    }
}
