using PackedLunch.Game.Languages;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Gameplay;

/// <summary>Writes the number of the level being played into its text when the level starts.</summary>
public sealed class LevelTitle : Behaviour
{
    public override void OnStart()
    {
        if (GetComponent<Text>() is { } text && gameManager.instance is { } controller)
        {
            text.Phrase = Phrases.HudLevel(controller.LevelNumber + 1);
        }
    }
}
