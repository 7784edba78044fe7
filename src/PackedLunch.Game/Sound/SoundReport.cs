using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Sound;

/// <summary>
/// The sounds for the ear and by numbers: every clip written as a WAV file, and one line per clip
/// with its length, peak, loudness, clipping and, for the music, how smoothly its loop joins.
/// </summary>
public static class SoundReport
{
    /// <summary>0 when every clip was written and none clips; 1 when one does.</summary>
    public static int Write(string folder, TextWriter output, ILog log)
    {
        SoundLibrary.WriteAll(folder, log);
        var shapes = SoundLibrary.All.Select(ClipShape.Of).ToArray();
        foreach (var shape in shapes)
        {
            output.WriteLine(shape.Line());
        }

        output.WriteLine($"{shapes.Length} clips written to {Path.GetFullPath(folder)}");
        return shapes.Any(s => s.ClippedSamples > 0) ? 1 : 0;
    }
}
