using PackedLunch.Game.Progress;
using PackedLunch.Platform.Core;

namespace PackedLunch.Game.Packing;

/// <summary>The player's sound-effects setting, as the behaviours that play their own sources read it.</summary>
internal static class SoundEffects
{
    /// <summary>Only exactly 1 means on; a key never written reads 0.</summary>
    public static bool On => Engine.Current.Store.GetInt(PrefKeys.Sound) == 1;
}
