using System.Runtime.InteropServices;

namespace PackedLunch.Platform.Languages;

/// <summary>
/// The language the player's system speaks, as a tag: on Windows the user's display language;
/// elsewhere the locale of messages, from the first of LC_ALL, LC_MESSAGES and LANG that is set
/// (as every program there decides it). Null when it names none ("C", "POSIX", unset).
/// </summary>
public static class SystemLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string? Read() => OperatingSystem.IsWindows() ? LanguageTag.FromSystem(WindowsDisplayLanguage()) : FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>The tag the locale variables give, read through <paramref name="variable"/>.</summary>
    public static string? FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in LocaleVariables)
        {
            if (variable(name) is { Length: > 0 } value)
            {
                return LanguageTag.FromSystem(value);
            }
        }

        return null;
    }

    private static string? WindowsDisplayLanguage()
    {
        try
        {
            var name = new char[85];
            var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, name.Length, 0);
            return length > 1 ? new string(name, 0, length - 1) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("kernel32.dll")]
    private static extern ushort GetUserDefaultUILanguage();

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int LCIDToLocaleName(uint locale, [Out] char[] name, int nameLength, uint flags);
}
