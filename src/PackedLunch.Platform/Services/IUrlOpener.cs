namespace PackedLunch.Platform.Services;

/// <summary>Opens a web page or a store link outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>True when the link was accepted and handed to the system (or recorded, in tests).</summary>
    bool Open(string url);

    /// <summary>
    /// How many links handed to the system have since been given up on by it (the desktop's opener
    /// found no browser, say). It only counts up, and may change on another thread; the game reads
    /// it on its own to say so on screen.
    /// </summary>
    int LateFailures => 0;
}
