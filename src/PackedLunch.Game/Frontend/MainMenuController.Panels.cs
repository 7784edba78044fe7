using PackedLunch.Game.Progress;

namespace PackedLunch.Game.Frontend;

// The operations bound to the controls of the menu and of its panels.
public partial class MainMenuController
{
    public void OnExit()
    {
        if (!isback && !Isprivacy)
        {
            ExitPanel?.SetActive(true);
            OnMainMenu(false);
            isback = true;
        }

        buttonClick();
    }

    public void ExitYes()
    {
        buttonClick();
        Engine.Services.Quit();
        StartRoutine(CloseExit());
    }

    public void ExitNo()
    {
        isback = false;
        buttonClick();
        OnMainMenu(true);
        StartRoutine(CloseExit());
    }

    public void mainToPrivacyNext()
    {
        buttonClick();
        PrivacyPanel?.SetActive(true);
        Isprivacy = true;
        OnMainMenu(false);
    }

    public void PolicyAccept()
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        Isprivacy = false;
        buttonClick();
        OnMainMenu(true);
        StartRoutine(ClosePrivacy());
    }

    public void PrivacyToMainBack()
    {
        buttonClick();
        OnMainMenu(true);
        StartRoutine(ClosePrivacy());
        Isprivacy = false;
    }

    /// <summary>Goes back without consent, so the panel returns at the next start.</summary>
    public void PolicyDecline()
    {
        PrivacyToMainBack();
        buttonClick();
        OnMainMenu(true);
    }

    /// <summary>Opening the policy counts as consent; the panel goes at once.</summary>
    public void OpenPrivacyUrl()
    {
        buttonClick();
        OpenLink(PrivacyPolicyUrl);
        Prefs.Set(PrefKeys.Privacy, 1);
        PrivacyPanel?.SetActive(false);
        OnMainMenu(true);
        Isprivacy = false;
    }

    public void OnRateUsClicked()
    {
        buttonClick();
        RateUsPanel?.SetActive(true);
    }

    public void RateUs()
    {
        buttonClick();
        OnMainMenu(true);
        OpenLink(StorePageUrl);
        StartRoutine(CloseRateUs());
    }

    public void RateUs_No()
    {
        OnMainMenu(true);
        Isprivacy = false;
        buttonClick();
        StartRoutine(CloseRateUs());
    }

    /// <summary>Opens the sound manager's settings panel; with no sound manager, nothing opens.</summary>
    public void MainToSettings()
    {
        if (Prefs.IsOn(PrefKeys.Sound))
        {
            buttonClick();
        }

        GameControllers.Sound?.SettingsPanel();
    }

    private void OpenLink(string url)
    {
        if (Links is { } links)
        {
            links.Open(url);
        }
        else
        {
            Engine.Services.Urls.Open(url);
        }
    }

    // Kept on purpose: the designers' spelling.
    public void Settongs_ok()
    {
        OnMainMenu(true);
        Isprivacy = false;
        buttonClick();
        StartRoutine(CloseSettings());
    }
}
