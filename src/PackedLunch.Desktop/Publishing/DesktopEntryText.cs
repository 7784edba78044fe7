using System.Text;

namespace PackedLunch.Desktop.Publishing;

/// <summary>Values written into a desktop entry by the rules of the freedesktop.org desktop entry format.</summary>
internal static class DesktopEntryText
{
    // Inside a quoted argument of Exec these four are escaped with a backslash.
    private const string EscapedInQuotes = "\"`$\\";

    /// <summary>
    /// The Exec value that runs <paramref name="command"/> as it is, whatever its words hold: each
    /// word in double quotes with ", `, $ and \ escaped, % doubled (field codes start with it), and
    /// then the string escaping every value gets (a backslash doubled again).
    /// </summary>
    public static string Exec(IReadOnlyList<string> command)
    {
        ArgumentOutOfRangeException.ThrowIfZero(command.Count);
        var value = new StringBuilder();
        foreach (var word in command)
        {
            if (word.Any(c => c is '\n' or '\r' or '\0'))
            {
                throw new ArgumentException($"A desktop entry cannot run a word holding a line break: {word}", nameof(command));
            }

            value.Append(value.Length > 0 ? " \"" : "\"");
            foreach (var c in word)
            {
                if (EscapedInQuotes.Contains(c))
                {
                    value.Append('\\');
                }

                value.Append(c == '%' ? "%%" : c.ToString());
            }

            value.Append('"');
        }

        return value.ToString().Replace("\\", "\\\\", StringComparison.Ordinal);
    }
}
