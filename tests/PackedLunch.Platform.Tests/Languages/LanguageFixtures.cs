/*
 * Supplies the language files that the language tests read, either from a temporary folder or
 * straight from memory. With writes a file and returns the folder, so calls chain, and Dispose
 * removes the folder with its files. Table skips the disk and parses the JSON directly.
 */
using System.Text;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Tests.StorageTests;

namespace PackedLunch.Platform.Tests.Languages;

/// <summary>Small language files written into a folder of their own.</summary>
internal sealed class LanguageFolder : IDisposable
{
    private readonly TempDirectory _folder = new();

    public string Path => _folder.Path;

    public const string English = """
        {
          "language": "en", "name": "English", "plural": "one: i = 1 and v = 0", "decimal": ".", "group": ",",
          "texts": {
            "title": "Settings",
            "finish": "Finish level {level} first",
            "seconds": { "count": "n", "one": "{n} more second", "other": "{n} more seconds" },
            "notice": "Can't save: {reason}",
            "full": "the disk is full",
            "only.english": "Only in English"
          }
        }
        """;

    /// <summary>
    /// Differs from English where tests need it: 0 and 1 both take the singular, the decimal sign
    /// is a comma, and "only.english" is absent, so looking it up must fall back.
    /// </summary>
    public const string French = """
        {
          "language": "fr", "name": "Français", "plural": "one: i = 0,1", "decimal": ",", "group": " ",
          "texts": {
            "title": "Réglages",
            "finish": "Termine d'abord le niveau {level}",
            "seconds": { "count": "n", "one": "{n} seconde de plus", "other": "{n} secondes de plus" },
            "notice": "Sauvegarde impossible : {reason}",
            "full": "le disque est plein"
          }
        }
        """;

    public LanguageFolder With(string file, string content)
    {
        File.WriteAllText(System.IO.Path.Combine(Path, file), content, new UTF8Encoding(false));
        return this;
    }

    /// <summary>
    /// A fixture that does not parse throws here, so a test fails at its cause and not later on a
    /// null table.
    /// </summary>
    public static StringTable Table(string json) =>
        StringTableReader.Read(Encoding.UTF8.GetBytes(json)).Table ?? throw new InvalidOperationException("the fixture does not read");

    public void Dispose() => _folder.Dispose();
}
