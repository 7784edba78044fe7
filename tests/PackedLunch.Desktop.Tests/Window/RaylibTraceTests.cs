/*
 * Checks how RaylibTrace.LevelOf turns a raylib trace level and its message text into the level
 * the game logs at.
 */
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Tests.Window;

public class RaylibTraceTests
{
    [Theory]
    [InlineData(TraceLogLevel.Info, "DISPLAY: Device initialized successfully", LogLevel.Information)]
    [InlineData(TraceLogLevel.Debug, "RLGL: Default shader loaded", LogLevel.Information)]
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", LogLevel.Information)]
    [InlineData(TraceLogLevel.Warning, "SHADER: Failed to compile fragment shader", LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, "GLFW: Error: 65544", LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, "out of memory", LogLevel.Error)]
    public void Raylib_s_chatter_is_information_its_problems_keep_their_level_and_the_sound_device_s_is_the_adapter_s_to_tell(
        TraceLogLevel level, string message, LogLevel expected)
    {
        // The text matters as well as the level: of two raylib warnings, the one starting with
        // AUDIO drops to Information while the SHADER one stays a Warning.
        Assert.Equal(expected, RaylibTrace.LevelOf(level, message));
    }
}
