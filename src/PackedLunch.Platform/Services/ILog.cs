namespace PackedLunch.Platform.Services;

/// <summary>A sink for one-line diagnostic messages from the engine's services.</summary>
public interface ILog
{
    void Write(string line);
}
