using PackedLunch.Desktop.Audio;
using PackedLunch.Desktop.CommandLine;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Publishing;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

// Exit codes: 0 done, 1 failed (also when the game quits saying so, as a bot that could not finish does), 2 bad command line.
var timer = new StartupTimer();
ParentConsole.Attach();
SteadyConsole.Install();
var parsed = OptionsParser.Parse(args);
if (parsed.Options is not { } options)
{
    Console.Error.WriteLine($"PackedLunch: {parsed.Error} {HelpText.TryHelp}");
    return 2;
}

if (options.ShowHelp)
{
    Console.Out.WriteLine(HelpText.Usage);
    return 0;
}

if (options.ShowVersion)
{
    Console.Out.WriteLine(GameHooks.NamedVersion);
    return 0;
}

// The console carries warnings, errors and what a command prints; the trace lines go to the log file.
var log = new ConsoleLog(options.Verbose);
var doing = "start the game";
try
{
    if (options.ArtSheetPath is { } sheet)
    {
        doing = $"write the art sheet to {sheet}";
        var count = GameHooks.WriteArtSheet(sheet, log);
        log.Output($"Art sheet of {count} sprites written to {sheet}");
        return 0;
    }

    if (options.DesktopFilesFolder is { } desktopFiles)
    {
        doing = $"write the desktop files to {desktopFiles}";
        foreach (var written in DesktopFiles.Write(desktopFiles, log))
        {
            log.Output($"Wrote {written}");
        }

        return 0;
    }

    if (options.InstallDesktopEntry || options.UninstallDesktopEntry)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            Console.Error.WriteLine("PackedLunch: the desktop entry is for Linux desktops; on this system start the game from its folder.");
            return 1;
        }

        var dataHome = DesktopInstall.DataHome(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        doing = $"change the desktop entry under {dataHome}";
        if (options.InstallDesktopEntry)
        {
            foreach (var written in DesktopInstall.Install(dataHome, DesktopInstall.ThisProgram(), log))
            {
                log.Output($"Wrote {written}");
            }

            return 0;
        }

        var (removed, left) = DesktopInstall.Uninstall(dataHome);
        foreach (var gone in removed)
        {
            log.Output($"Removed {gone}");
        }

        foreach (var stuck in left)
        {
            log.Error($"Could not remove {stuck}");
        }

        if (removed.Count + left.Count == 0)
        {
            log.Output($"No desktop entry of the game under {dataHome}; nothing to remove.");
        }

        return left.Count == 0 ? 0 : 1;
    }

    if (options.SoundsDirectory is { } folder)
    {
        doing = $"write the sounds to {folder}";
        return GameHooks.WriteSounds(folder, Console.Out, log);
    }

    if (options.CheckLevelFiles is { } files)
    {
        doing = "check the levels";
        return GameHooks.CheckLevels(files, Console.Out);
    }

    // Two copies on one profile would write over each other's progress and log; the second one stops here.
    var profile = ProfileChoice.Folder(options);
    if (options.ProfileDirectory is null && ProfileLocation.VariableProblem() is { } variable)
    {
        log.Warn(variable);
    }

    using var taken = ProfileLock.Take(profile, log);
    if (ProfileChoice.Refusal(options, profile, taken) is { } refusal)
    {
        Console.Error.WriteLine($"PackedLunch: {refusal.Line}");
        return refusal.ExitCode;
    }

    if (taken.Unwritable is { } unwritable)
    {
        log.Warn($"The profile folder {profile} cannot be written ({unwritable}); the game plays on and keeps trying to save.");
    }

    // Every line of the game's log goes to a file in the profile folder.
    using var fileLog = FileLog.Open(profile, log);
    ILog gameLog = fileLog is null ? log : new CompositeLog(log, fileLog);
    try
    {
        var start = new StartFacts(profile, taken.Unwritable);
        return options.Headless ? HeadlessHost.Run(options, start, gameLog) : WindowHost.Run(options, start, gameLog, timer);
    }
    finally
    {
        log.FlushRepeats();
    }
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
{
    // A path from the command line that cannot be written or read is the user's to fix, not a crash.
    Console.Error.WriteLine($"PackedLunch: could not {doing}: {ex.Message}");
    return 1;
}
