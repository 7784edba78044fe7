using PackedLunch.Platform.Core;

namespace PackedLunch.Game.Progress;

/// <summary>Reads and writes of the current engine's preference store; every decision reads it at that moment.</summary>
public static class Prefs
{
    public static int Get(string key) => Engine.Current.Store.GetInt(key);

    public static void Set(string key, int value) => Engine.Current.Store.SetInt(key, value);

    /// <summary>True once the key has been written, whatever it holds.</summary>
    public static bool Has(string key) => Engine.Current.Store.HasKey(key);

    /// <summary>True only for exactly 1, the stored "on".</summary>
    public static bool IsOn(string key) => Get(key) == 1;
}
