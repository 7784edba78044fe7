using PackedLunch.Game.Ads;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;

namespace PackedLunch.Game;

/// <summary>
/// The two run-long controllers (sound manager, ads controller) as the rest of the game sees
/// them: their single instance while it lives, null otherwise, so every call can be skipped
/// silently when the controller is missing. The values live on the engine root like every
/// class-wide field.
/// </summary>
public static class GameControllers
{
    public static ISoundManager? Sound
    {
        get => SingleInstance<ISoundManager>.Value;
        set => SingleInstance<ISoundManager>.Value = value;
    }

    public static IAdsController? Ads
    {
        get => SingleInstance<IAdsController>.Value;
        set => SingleInstance<IAdsController>.Value = value;
    }
}
