using System.Collections;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Publishing;
using PackedLunch.Desktop.Window;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Desktop.Tests.HostileFiles;

/// <summary>Which of the bed's folders a file lives in: the profile, the program's own folder, or where a command writes.</summary>
public enum Home
{
    Profile,
    Shipped,
    Output,
}

/// <summary>What a case must say about the file: nothing (all is as it may be), exactly one line naming it, or (a level's problems) one line for each problem, each naming it.</summary>
public enum Said
{
    Nothing,
    OneLine,
    LinesNamingIt,
}

/// <summary>
/// Every file the game reads or writes, with what the game does with it (<see cref="Touch"/>, as
/// the game's own code does it), where it lives, its text of wrong types and of absurd values,
/// what each hostile kind must make the game say, and what to make ahead that is no file work (the
/// sounds' synthesis, seconds long the first time), so the time limit measures the file work.
/// </summary>
internal sealed record GameFile(
    string Name,
    Home Home,
    string RelativePath,
    string? Good,
    (string WrongTypes, string Absurd) Wrong,
    Action<Bed, ILog> Touch,
    Func<Hostile, Said> Expect,
    Action? Warm = null)
{
    private static readonly (string, string) AdWrong = ("""{ "Network": { "FillRate": "lots", "Seed": 7 } }""", """{ "Network": { "InterstitialCloseSeconds": 1000000, "Seed": 7 } }""");

    public static readonly IReadOnlyList<GameFile> All =
    [
        Preferences("preferences.json", PreferencePathsNamed.Main, good: null, kind => Read(kind) || Disk(kind)),
        Preferences("preferences.json.bak", PreferencePathsNamed.Backup, good: null, kind => Disk(kind) || HostilePlacing.IsSpecial(kind)),
        Preferences("preferences.json.tmp", PreferencePathsNamed.Temporary, good: null, kind => Disk(kind) || HostilePlacing.IsSpecial(kind)),
        new("profile.lock", Home.Profile, ProfileLock.FileName, null, ("{}", "99999999999999"), TakeTheLock, kind => Say(Disk(kind) || HostilePlacing.IsSpecial(kind))),
        new("adsettings.json in the profile", Home.Profile, AdSettings.FileName, """{ "Network": { "Seed": 7 } }""", AdWrong, ReadAdSettings, kind => Say(Read(kind))),
        new("adsettings.json beside the program", Home.Shipped, AdSettings.FileName, """{ "Network": { "Seed": 7 } }""", AdWrong, ReadAdSettings, kind => Say(Read(kind))),
        new("window.json", Home.Profile, WindowPlacement.FileName, """{ "X": 10, "Y": 10, "Width": 540, "Height": 960, "Fullscreen": false }""",
            ("""{ "X": "left", "Y": 10, "Width": 540, "Height": 960 }""", """{ "X": 10, "Y": 10, "Width": 2000000000, "Height": 960 }"""), KeepTheWindow, kind => Say(Read(kind) || Disk(kind))),
        new("logs/PackedLunch.log", Home.Profile, Path.Combine(FileLog.FolderName, FileLog.FileName), null, ("{ \"not\": \"a log\" }", "x"), WriteTheLog, kind => Say(Disk(kind) || HostilePlacing.IsSpecial(kind))),
        new("levels/level_01.json", Home.Shipped, Path.Combine("levels", "level_01.json"), "", ("""{ "levelNumber": "one" }""", """{ "levelNumber": 1e300 }"""), CheckTheLevel, kind => Disk(kind) ? Said.Nothing : Said.LinesNamingIt),
        new("a PNG written on request (--art-sheet, --screenshot)", Home.Output, "shot.png", null, ("x", "x"), WritePicture, kind => Say(Disk(kind) || HostilePlacing.IsSpecial(kind))),
        new("a sound written on request (--write-sounds)", Home.Output, Path.Combine("sounds", "tap.wav"), null, ("x", "x"), WriteSounds, kind => Say(Disk(kind) || HostilePlacing.IsSpecial(kind)),
            Warm: () => GameHooks.Sounds()),
        new("a desktop file written on request (--write-desktop-files)", Home.Output, Path.Combine("desktop", DesktopFiles.DesktopEntryName), null, ("x", "x"), WriteDesktopFiles, kind => Say(Disk(kind) || HostilePlacing.IsSpecial(kind))),
    ];

    public override string ToString() => Name;

    private static GameFile Preferences(string name, string relative, string? good, Func<Hostile, bool> says) =>
        new(name, Home.Profile, relative, good, ("""{ "Level_Number": "five" }""", """{ "Level_Number": 2147483647, "levels_0_4": 1, "Music": 0 }"""), SaveProgress,
            kind => Say(says(kind) && !(name == PreferencePathsNamed.Main && kind == Hostile.AbsurdValues)));

    private static Said Say(bool line) => line ? Said.OneLine : Said.Nothing;

    // A file the game reads says one line for anything but a sound file of its kind; a disk it cannot write does not matter to reading.
    private static bool Read(Hostile kind) => kind is not (Hostile.Missing or Hostile.Unwritable or Hostile.DiskFull);

    private static bool Disk(Hostile kind) => HostilePlacing.IsDisk(kind);

    // The game's own steps with each file, as its code takes them.
    private static void SaveProgress(Bed bed, ILog log) => new JsonFilePreferenceStore(bed.Profile, log).SetInt("Sound", 1);

    private static void TakeTheLock(Bed bed, ILog log)
    {
        using var taken = ProfileLock.Take(bed.Profile, log);
        Assert.False(taken.InUse, "a lock no one holds was taken for one in use");
        Assert.Null(taken.Failure);
        if (taken.Unwritable is { } unwritable)
        {
            log.Warn($"The profile folder {bed.Profile} cannot be written ({unwritable}).");
        }
    }

    private static void ReadAdSettings(Bed bed, ILog log) => AdSettings.Read(bed.Shipped, bed.Profile, log, new Hashtable());

    private static void KeepTheWindow(Bed bed, ILog log)
    {
        var placement = WindowPlacement.Load(bed.Profile, log, 540, 960) ?? new WindowPlacement(10, 10, 540, 960, false);
        placement.FitTo([new ScreenArea(0, 0, 1920, 1080)], 180, 320).Save(bed.Profile, log);
    }

    private static void WriteTheLog(Bed bed, ILog log)
    {
        using var file = FileLog.Open(bed.Profile, log);
        file?.Write("a line of the run");
    }

    private static void CheckTheLevel(Bed bed, ILog log)
    {
        foreach (var problem in LevelReader.ReadFile(bed.PathOf(Home.Shipped, Path.Combine("levels", "level_01.json")), "level_01.json").Problems)
        {
            log.Warn(problem.ToString());
        }
    }

    // What the executable does with a command's file: written carefully, and a failure ends the command in one line.
    private static void WritePicture(Bed bed, ILog log) =>
        Command(log, () => CarefulFile.Write(bed.PathOf(Home.Output, "shot.png"), [0x89, 0x50, 0x4E, 0x47], log).ThrowIfFailed());

    private static void WriteSounds(Bed bed, ILog log) => Command(log, () => GameHooks.WriteSounds(bed.PathOf(Home.Output, "sounds"), TextWriter.Null, log));

    private static void WriteDesktopFiles(Bed bed, ILog log) => Command(log, () => DesktopFiles.Write(bed.PathOf(Home.Output, "desktop"), log));

    private static void Command(ILog log, Action write)
    {
        try
        {
            write();
        }
        catch (IOException ex)
        {
            log.Error(ex.Message);
        }
    }
}

/// <summary>The names of the preference store's files inside its folder.</summary>
internal static class PreferencePathsNamed
{
    public const string Main = "preferences.json";
    public const string Backup = "preferences.json.bak";
    public const string Temporary = "preferences.json.tmp";
}
