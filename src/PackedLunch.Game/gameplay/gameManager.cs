using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Gameplay;

/// <summary>The gameplay scene's controller.</summary>
public partial class gameManager : Behaviour
{
    public static gameManager? instance
    {
        get => ClassWide<gameManager>.Live<gameManager>(nameof(instance));
        set => ClassWide<gameManager>.Set(nameof(instance), value);
    }

    /// <summary>True while the game is paused; item drags ignore the pointer then. Survives scene loads.</summary>
    public static bool gamePaused
    {
        get => ClassWide<gameManager>.Get<bool>(nameof(gamePaused));
        set => ClassWide<gameManager>.Set(nameof(gamePaused), value);
    }
}
