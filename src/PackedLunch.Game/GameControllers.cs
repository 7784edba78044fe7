using PackedLunch.Game.Ads;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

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
        get => Alive(ClassWide<ISoundManager>.Get<ISoundManager>("instance"));
        set => ClassWide<ISoundManager>.Set("instance", value);
    }

    public static IAdsController? Ads
    {
        get => Alive(ClassWide<IAdsController>.Get<IAdsController>("instance"));
        set => ClassWide<IAdsController>.Set("instance", value);
    }

    private static T? Alive<T>(T? controller)
        where T : class => controller is Component { IsAlive: false } ? null : controller;
}
