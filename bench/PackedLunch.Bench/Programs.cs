using System.Text.RegularExpressions;

namespace PackedLunch.Bench;

/// <summary>The two programs the benchmark compares, and the lines of theirs it waits for.</summary>
internal static partial class Programs
{
    /// <summary>The game built beside the benchmark, as `dotnet run` runs it.</summary>
    public const string BuiltGame = "PackedLunch.dll";
    public const string BareWindow = "PackedLunch.BareWindow.dll";

    /// <summary>The game measured: the built one, or the published one (<see cref="PublishedGame"/>) when the run asks for it.</summary>
    public static string Game { get; set; } = BuiltGame;

    /// <summary>A profile folder of a player who has accepted the privacy policy, so the menu opens clear.</summary>
    public static string ReturningPlayerProfile()
    {
        var folder = Directory.CreateTempSubdirectory("packedlunch-bench-").FullName;
        File.WriteAllText(Path.Combine(folder, "preferences.json"), """
            { "FirstPlay": 1, "FirstTime": 1, "Music": 1, "Privacy": 1, "Sound": 1, "Vibration": 1, "levels_0_0": 1 }
            """);
        return folder;
    }

    public static string EmptyProfile() => Directory.CreateTempSubdirectory("packedlunch-bench-").FullName;

    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after process start")]
    public static partial Regex FirstFrame();

    [GeneratedRegex(@"^Start Function\s+(\S+)")]
    public static partial Regex SceneStarted();

    public static Regex Scene(string name) => new($@"^Start Function\s+{Regex.Escape(name)}\b");
}
