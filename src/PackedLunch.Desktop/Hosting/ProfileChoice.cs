using PackedLunch.Desktop.CommandLine;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Desktop.Hosting;

/// <summary>Which profile folder a run keeps its progress, window and log in.</summary>
internal static class ProfileChoice
{
    /// <summary>The folder named by --profile; else the designer's own for a designer's run (a level named on the command line); else the player's.</summary>
    public static string Folder(HostOptions options) =>
        options.ProfileDirectory
        ?? (options.Designer ? ProfileLocation.DesignerDirectory() : ProfileLocation.DefaultDirectory());
}
