namespace PackedLunch.Platform.Services;

/// <summary>The desktop families whose conventions (opener command, profile folder) differ.</summary>
internal enum HostOs
{
    Linux,
    Windows,
    MacOS,
}

internal static class HostOsDetection
{
    public static HostOs Current =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOS
        // The BSDs and other Unix desktops follow the same freedesktop conventions as Linux.
        : HostOs.Linux;
}
