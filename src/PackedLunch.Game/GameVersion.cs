using System.Reflection;

namespace PackedLunch.Game;

/// <summary>The game's version, as the build stamped it on the game's assemblies (set once, in Directory.Build.props).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? throw new InvalidOperationException("The game's assembly carries no version.");

    /// <summary>The game's name with its version, as <c>--version</c> and the settings panel show it.</summary>
    public static string Named => $"Packed Lunch {Text}";
}
