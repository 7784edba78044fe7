namespace PackedLunch.Game.Gameplay;

// Pause and resume, by the pause control and the platform back key.
public partial class gameManager
{
    public void Pause()
    {
        // Once an exit has cleared the paused flag, a late back key must not set it again: the
        // flag outlives the scene, and the next level would start with every drag ignored.
        if (gamePaused || isLeaving)
        {
            return;
        }

        // Kept on purpose: both flags are set even when the pause is refused below; leaving the scene after
        // asking for a pause still asks for an advert.
        gamePaused = true;
        showad = true;
        if (gameStatus is not (GameStatus.Start or GameStatus.GamePlaying))
        {
            return;
        }

        buttonClick();
        gameStatus = GameStatus.Pause;
        Engine.Clock.TimeScale = 0f;
        IsGameStart = false;
        Dialog(DialogSlot.Pause)?.SetActive(true);
        PopUpBG?.SetActive(true);
        SetPanelImage(true);
        if (Plan is { PlacingStickers: true } plan)
        {
            plan.Stickers?.SetActive(false);
        }

        hud?.SetActive(false);
    }

    public void Resume()
    {
        // An exit from the pause dialog leaves the level paused under the loading screen: a late
        // back key must not bring it back to life (its clock running, its heads-up display over the loading screen).
        if (gameStatus != GameStatus.Pause || isLeaving)
        {
            return;
        }

        gamePaused = false;
        showad = false;
        gameStatus = GameStatus.GamePlaying;
        buttonClick();
        Engine.Clock.TimeScale = 1f;
        Dialog(DialogSlot.Pause)?.SetActive(false);
        hud?.SetActive(true);
        if (Plan is { PlacingStickers: true } plan)
        {
            plan.Stickers?.SetActive(true);
        }

        SetPanelImage(false);
        IsGameStart = true;
        GameControllers.Ads?.ShowBanner();
    }
}
