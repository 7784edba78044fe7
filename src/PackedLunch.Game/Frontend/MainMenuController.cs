using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// The main menu's controller: first-run settings, the privacy consent shown at every start
/// until it is given, the rate-us panel, the settings panel through the sound manager, the
/// exit prompt (from its control or the back key) and play. A panel opens when it is made
/// active and closes 0.5 s after its closing control, so its fade-out can play first. The
/// menu's own elements hide while the exit prompt, or a privacy panel opened from the menu, is up.
/// </summary>
public partial class MainMenuController : Behaviour
{
    /// <summary>What the store's web page of the game is, after the store web prefix and before the application id.</summary>
    public const string StorePagePath = "/store/apps/details?id=";

    /// <summary>Seconds from a closing control to its panel going.</summary>
    public const float CloseSeconds = 0.5f;

    public static MainMenuController? instance
    {
        get => SingleInstance<MainMenuController>.Value;
        set => SingleInstance<MainMenuController>.Value = value;
    }

    public SceneObject? ExitPanel;
    public SceneObject? PrivacyPanel;
    public SceneObject? SettingsPanel;
    public SceneObject? RateUsPanel;
    public SceneObject?[] MainMenu = [];
    public SceneObject? Loading;
    public float speedMultiplier;

    /// <summary>The exit prompt is open; set by the exit control and the back key, cleared by its no control.</summary>
    public bool isback;

    /// <summary>The privacy panel was opened from the menu (not shown at start for a missing consent).</summary>
    public bool Isprivacy;

    /// <summary>The page the privacy panel's link opens.</summary>
    public string PrivacyPolicyUrl = "";

    /// <summary>Scheme and host of the store's web pages.</summary>
    public string StoreWebPrefix = "";

    /// <summary>Opens the web pages and says on screen when one could not open; without it links open unwatched.</summary>
    public LinkOpening? Links;

    // A second menu controller goes at the end of its first frame and must not act meanwhile.
    private bool isDuplicate;

    /// <summary>The game's page in the store: the prefix, the details path and the running application's id.</summary>
    public string StorePageUrl => StoreWebPrefix + StorePagePath + Engine.Services.ApplicationId;

    public override void OnCreate()
    {
        Engine.Clock.TimeScale = 1f;
        if (instance is null)
        {
            instance = this;
        }
        else
        {
            isDuplicate = true;
            Engine.Destroy(Owner);
        }

        GameControllers.Ads?.ShowBanner();
        GameControllers.Ads?.InitializeAds();
    }

    public override void OnStart()
    {
        if (isDuplicate)
        {
            return;
        }

        Engine.Screen.MultiTouchEnabled = false;
        OnMainMenu(true);
        FirstRunDefaults.Apply();
        OnPrivacyPanel();
        Engine.Screen.SleepTimeout = ScreenInfo.NeverSleep;
        GameControllers.Sound?.Play_Sound(SoundsLocation.MainMenu);
    }

    public override void OnUpdate()
    {
        if (!isDuplicate)
        {
            BackKeyCheck();
        }
    }

    /// <summary>
    /// The back key, while held, opens the exit prompt unless it or a privacy panel opened from
    /// the menu is up. It leaves the menu elements and plays no click; the prompt stays open
    /// until its no control, so holding the key opens it once.
    /// </summary>
    private void BackKeyCheck()
    {
        if (!Engine.Input.BackHeld || isback || Isprivacy)
        {
            return;
        }

        ExitPanel?.SetActive(true);
        if (PanelTweening.instance is { } tweening)
        {
            tweening.isExit = true;
            tweening.PanelFadeIn();
        }

        isback = true;
    }

    /// <summary>What the back key would do now: open the exit prompt, or nothing while it or a privacy panel opened from the menu is up.</summary>
    public BackKeyAction BackKeyDoes => isDuplicate || isback || Isprivacy ? BackKeyAction.Nothing : BackKeyAction.Exit;

    public void buttonClick() => GameControllers.Sound?.Play_Sound(SoundsLocation.ButtonSound);

    public void PlayBtn()
    {
        OnMainMenu(false);
        GameControllers.Sound?.Play_Sound(SoundsLocation.PlayBtnSoun);
        Engine.Scenes.Load(Engine.Scenes.ActiveSceneBuildIndex + 1);
    }

    /// <summary>Shows or hides every element of the menu itself, in order.</summary>
    private void OnMainMenu(bool IsActive)
    {
        foreach (var element in MainMenu)
        {
            element?.SetActive(IsActive);
        }
    }

    /// <summary>The consent panel shows while "Privacy" is 0 and hides once it is 1; another value leaves it as the scene has it.</summary>
    private void OnPrivacyPanel()
    {
        switch (Prefs.Get(PrefKeys.Privacy))
        {
            case 0:
                PrivacyPanel?.SetActive(true);
                break;
            case 1:
                PrivacyPanel?.SetActive(false);
                break;
        }
    }

    private IEnumerator<Wait?> Close(SceneObject? panel)
    {
        yield return Wait.Seconds(CloseSeconds);
        panel?.SetActive(false);
    }

    private IEnumerator<Wait?> CloseExit() => Close(ExitPanel);

    private IEnumerator<Wait?> ClosePrivacy() => Close(PrivacyPanel);

    private IEnumerator<Wait?> CloseRateUs() => Close(RateUsPanel);

    private IEnumerator<Wait?> CloseSettings() => Close(SettingsPanel);
}
