using System.Numerics;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Gameplay;

// The time-over popup's watch-a-video offer: a question, a rewarded video through the ads
// controller, then either the reward (the level comes back with more time, once per level), a
// word that the video was closed before its end, or a notice that no video could be played.
// The popup's own watch-video control hides while one of these panels is up, and for good once
// rewarded.
public partial class gameManager
{
    private RewardedAdRequest? _reviveVideo;
    private bool _revived;
    private Vector2? _timeOverPanelStart;

    /// <summary>True once a rewarded video of this scene has paid out.</summary>
    public bool ReviveRewarded => _reviveVideo is { WasRewarded: true };

    /// <summary>True once the level has been given back after a time over.</summary>
    public bool Revived => _revived;

    /// <summary>Seconds a rewarded video gives back in the level being played.</summary>
    public float ReviveSeconds => CurrentLevel?.ReviveSeconds ?? LevelLimits.DefaultReviveSeconds;

    public void WatchVideo()
    {
        buttonClick();
        PermissionForAd?.SetActive(true);
        ShowWatchVideoControl();
    }

    /// <summary>Online, the video is asked of the ads controller; offline, the no-internet notice replaces the question.</summary>
    public void WatchVideo_yes()
    {
        if (IsOnline())
        {
            if (ReviveRewarded)
            {
                return;
            }

            if (GameControllers.Ads is { } ads)
            {
                _reviveVideo = new RewardedAdRequest(this, RewardSuccessfull, RewardFailed, RewardClosedEarly);
                ads.ShowRewardedAd(_reviveVideo);
            }
            else
            {
                RewardFailed();
            }

            return;
        }

        CheckInternet?.SetActive(true);
        PermissionForAd?.SetActive(false);
        ShowWatchVideoControl();
    }

    public void WatchVideo_No()
    {
        buttonClick();
        PermissionForAd?.SetActive(false);
        CheckInternet?.SetActive(false);
        ShowWatchVideoControl();
    }

    // Kept on purpose: the designers' spelling.
    public void RewardSuccessfull()
    {
        PermissionForAd?.SetActive(false);
        AdReward();
        ShowWatchVideoControl();
    }

    public void RewardFailed()
    {
        CheckInternet?.SetActive(true);
        ShowWatchVideoControl();
    }

    /// <summary>The video was closed before its end: its own words take the question's place.</summary>
    public void RewardClosedEarly()
    {
        PermissionForAd?.SetActive(false);
        WatchToTheEnd?.SetActive(true);
        ShowWatchVideoControl();
    }

    public void Ok_CheckInternet()
    {
        CheckInternet?.SetActive(false);
        buttonClick();
        ShowWatchVideoControl();
    }

    public void Ok_WatchToTheEnd()
    {
        WatchToTheEnd?.SetActive(false);
        buttonClick();
        ShowWatchVideoControl();
    }

    /// <summary>The reward notice is closed: the level comes back where it stood, with the time the video gave.</summary>
    // Kept on purpose: the designers' spelling.
    public void ok_RewardedPannel()
    {
        youAreRewarded?.SetActive(false);
        buttonClick();
        ShowWatchVideoControl();
        if (ReviveRewarded && !_revived)
        {
            Revive();
        }
    }

    private void AdReward() => youAreRewarded?.SetActive(true);

    /// <summary>
    /// The time-over popup goes and the level plays on from where it stood: its trays,
    /// placed items and sticker stage untouched, the time display showing the seconds given.
    /// </summary>
    private void Revive()
    {
        if (gameStatus != GameStatus.GameOver || !IsTimeOver || isLeaving)
        {
            return;
        }

        // The popup goes at once, so none of its controls can be pressed while the level plays;
        // its panel waits where it first slid in from, for a time over that may still come.
        _revived = true;
        Dialog(DialogSlot.TimeOver)?.SetActive(false);
        if (Popups?.TimeOverPanel is { } panel && _timeOverPanelStart is { } start)
        {
            panel.AnchoredPosition = start;
        }

        PopUpBG?.SetActive(false);
        SetPanelImage(false);
        gameTime = ReviveSeconds;
        miliseconds = 0f;
        IsTimeOver = false;
        isGameOver = false;
        gamePaused = false;
        Engine.Clock.TimeScale = 1f;
        gameStatus = GameStatus.GamePlaying;
        IsGameStart = true;
        hud?.SetActive(true);
        onControlsHud(true);
        if (Plan is { PlacingStickers: true } plan)
        {
            plan.Stickers?.SetActive(true);
        }

        // The failure jingle paused the music; the level's track carries on.
        GameControllers.Sound?.Play_Sound(Sound.SoundsLocation.Resume);
    }

    /// <summary>The time-over popup's place before it first slid in, so a revive can put it back there.</summary>
    private void NoteTimeOverPanelStart() => _timeOverPanelStart ??= Popups?.TimeOverPanel?.AnchoredPosition;

    /// <summary>Writes the level's own number of seconds into the offer's question and notices.</summary>
    private void SayReviveSeconds()
    {
        var seconds = ReviveSeconds;
        SetMessage(PermissionForAd, Phrases.ReviveQuestion(seconds));
        SetMessage(WatchToTheEnd, Phrases.ReviveWatchToTheEnd(seconds));
        SetMessage(youAreRewarded, Phrases.ReviveRewarded(seconds));
    }

    private static void SetMessage(SceneObject? notice, Phrase words)
    {
        if (notice?.FindInDescendants("Message")?.GetComponent<Text>() is { } text)
        {
            text.Phrase = words;
        }
    }

    /// <summary>Whether one of the offer's notices is up.</summary>
    private bool IsReviveNoticeOpen =>
        youAreRewarded is { ActiveInHierarchy: true } || WatchToTheEnd is { ActiveInHierarchy: true }
        || CheckInternet is { ActiveInHierarchy: true } || PermissionForAd is { ActiveInHierarchy: true };

    /// <summary>Answers the offer's topmost notice as its own control would; false when none is up.</summary>
    private bool CloseReviveNotice()
    {
        if (youAreRewarded is { ActiveInHierarchy: true })
        {
            ok_RewardedPannel();
        }
        else if (WatchToTheEnd is { ActiveInHierarchy: true })
        {
            Ok_WatchToTheEnd();
        }
        else if (CheckInternet is { ActiveInHierarchy: true })
        {
            Ok_CheckInternet();
        }
        else if (PermissionForAd is { ActiveInHierarchy: true })
        {
            WatchVideo_No();
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Reachable through the mobile data network or, asking again, a local network.</summary>
    private bool IsOnline() =>
        Engine.Services.Reachability.Current == NetworkReachability.ReachableViaCarrierDataNetwork
        || Engine.Services.Reachability.Current == NetworkReachability.ReachableViaLocalAreaNetwork;

    // The control sits under the offer's panels; it shows only while none of them is up.
    private void ShowWatchVideoControl()
    {
        var panelUp = PermissionForAd is { ActiveSelf: true } || CheckInternet is { ActiveSelf: true }
            || youAreRewarded is { ActiveSelf: true } || WatchToTheEnd is { ActiveSelf: true };
        WatchVideoBtn?.SetActive(!panelUp && !ReviveRewarded);
    }
}
