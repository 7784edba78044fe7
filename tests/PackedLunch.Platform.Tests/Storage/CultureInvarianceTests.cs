/*
 * Runs the JSON store under cultures whose minus sign or calendar differs from the invariant one,
 * and checks the saved text, the kept file's name and the values read back. A damaged main file
 * with a good backup sends one constructor call through both number parsing and time stamping.
 */
using System.Globalization;
using System.Text;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.Tests.ServicesTests;

namespace PackedLunch.Platform.Tests.StorageTests;

/// <summary>The player's language must not change what the store writes or how it reads it back.</summary>
public sealed class CultureInvarianceTests
{
    /// <summary>
    /// Matches the stamp in kept names: 15:09:26.535 on 14 March 2026 becomes 20260314T150926535Z.
    /// </summary>
    private const string StampFormat = "yyyyMMdd'T'HHmmssfff'Z'";

    [Theory]
    [InlineData("ar-SA")] // Arabic digits, a marked minus sign and the Hijri calendar
    [InlineData("fa-IR")] // Persian digits, a different minus sign and the Persian calendar
    [InlineData("th-TH")] // the Buddhist era calendar
    public void FilesAndKeptFileNamesAreTheSameInEveryCulture(string cultureName)
    {
        var culture = CultureInfo.GetCultureInfo(cultureName);
        var clock = new ManualClock();
        // Either difference is enough. The Thai calendar writes 2026 as 2569, so that case can
        // count even where -5 looks the same.
        var changesSomething = (-5).ToString(culture) != "-5"
            || clock.Now.UtcDateTime.ToString(StampFormat, culture) != clock.Now.UtcDateTime.ToString(StampFormat, CultureInfo.InvariantCulture);
        Assert.True(changesSomething, $"{cultureName} formats like the invariant culture here, so this case would prove nothing");

        // The finally block restores both cultures, even after a failed assertion, so that later
        // tests on this thread are not affected.
        var previous = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        using var folder = new TempDirectory();
        try
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = culture;
            folder.Write("preferences.json", "damaged");
            folder.Write("preferences.json.bak", """{"from_backup": -7}""");
            var log = new RecordingLog();

            var store = new JsonFilePreferenceStore(folder.Path, log, clock);
            store.SetInt("negative", -5);
            store.SetInt("large", 1234567);
            store.SetInt("lowest", int.MinValue);

            var text = Encoding.UTF8.GetString(File.ReadAllBytes(folder.MainFile));
            Assert.Contains("\"negative\": -5", text);
            Assert.Contains("\"large\": 1234567", text);
            Assert.Contains("\"lowest\": -2147483648", text);
            Assert.Contains("\"from_backup\": -7", text);
            // A native digit or a special minus sign would lie outside the ASCII range.
            Assert.All(text, c => Assert.InRange(c, '\0', '\x7F'));
            Assert.Contains("preferences.json.broken-20260314T150926535Z", folder.FileNames());

            // The culture is still switched here, so reading is tested under it as well as
            // writing.
            var reread = new JsonFilePreferenceStore(folder.Path, log, clock).Snapshot();
            Assert.Equal(
                new Dictionary<string, int> { ["from_backup"] = -7, ["negative"] = -5, ["large"] = 1234567, ["lowest"] = int.MinValue },
                reread);
            // The line comes from the first opening; the second finds a good file and adds none.
            Assert.Single(log.Lines);
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = previous;
        }
    }
}
