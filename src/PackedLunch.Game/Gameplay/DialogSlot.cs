namespace PackedLunch.Game.Gameplay;

/// <summary>
/// The slots of the gameplay controller's <see cref="gameManager.Dialogs"/>, in their order. The
/// controller, the popup builder and the bot all name a dialog by its slot.
/// </summary>
public enum DialogSlot
{
    Pause = 0,
    LevelComplete = 1,
    GameComplete = 2,
    LevelFail = 3,
    TimeOver = 4,
}

public static class DialogSlots
{
    /// <summary>Every slot, in order.</summary>
    public static IReadOnlyList<DialogSlot> All { get; } = Enum.GetValues<DialogSlot>();

    /// <summary>How many dialogs the gameplay scene holds.</summary>
    public static int Count => All.Count;
}
