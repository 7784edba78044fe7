using System.Text.Json;
using System.Text.Json.Serialization;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Window;

/// <summary>A screen's area in the windowing system's coordinates.</summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Overlap(ScreenArea other)
    {
        var w = Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X);
        var h = Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}

/// <summary>
/// Where the window was left: its place and size as a window, and whether it was fullscreen. Kept
/// in a small file of its own in the profile folder, apart from the game's saved progress.
/// </summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    [JsonIgnore]
    public ScreenArea Area => new(X, Y, Width, Height);

    /// <summary>
    /// True when the window would still be on one of these screens: its top edge (where a title
    /// bar takes it) lies on a screen that also shows at least a quarter of it.
    /// </summary>
    public bool IsOnAnyScreen(IEnumerable<ScreenArea> screens)
    {
        if (Width <= 0 || Height <= 0)
        {
            return false;
        }

        var area = (long)Width * Height;
        return screens.Any(s => s.Contains(X + (Width / 2), Y) && s.Overlap(Area) * 4L >= area);
    }

    /// <summary>The placement kept in the folder; null when there is none or it cannot be read (said once in the log).</summary>
    public static WindowPlacement? Load(string folder, ILog log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            return JsonSerializer.Deserialize(File.ReadAllText(path), WindowPlacementJson.Default.WindowPlacement);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log.Write($"The window's last place in {path} could not be read ({ex.Message}); it opens at its usual size.");
            return null;
        }
    }

    /// <summary>Writes the placement beside the profile, replacing the old file whole; a failure is logged and play goes on.</summary>
    public void Save(string folder, ILog log)
    {
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, JsonSerializer.Serialize(this, WindowPlacementJson.Default.WindowPlacement));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"The window's place could not be kept in {path}: {ex.Message}");
        }
    }
}

/// <summary>The placement file's reading and writing, generated at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
