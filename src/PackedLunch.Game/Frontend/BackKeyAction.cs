namespace PackedLunch.Game.Frontend;

/// <summary>What the back key (Escape, a gamepad's east button) would do now on the screen shown.</summary>
public enum BackKeyAction
{
    Nothing,

    /// <summary>Close what lies on top (the settings panel, a notice).</summary>
    Close,

    /// <summary>Pause the level in play.</summary>
    Pause,

    /// <summary>Resume the paused level.</summary>
    Resume,

    /// <summary>Go back to the screen before (the level map's way to the menu).</summary>
    Leave,

    /// <summary>Ask whether to leave the game (the main menu's exit prompt).</summary>
    Exit,

    /// <summary>Put the carried item back on its tray.</summary>
    PutBack,
}
