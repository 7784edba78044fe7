namespace PackedLunch.Platform.Services;

/// <summary>Opens a web page or a store link outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>True when the link was accepted and handed to the system (or recorded, in tests).</summary>
    bool Open(string url);
}
