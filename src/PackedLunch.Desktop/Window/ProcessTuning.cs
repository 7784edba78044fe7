namespace PackedLunch.Desktop.Window;

/// <summary>
/// What the game sets for its own process before the window opens: how Mesa's software renderer
/// draws (<see cref="SoftwareRenderer"/>) and that the C library keeps two shared heaps
/// (<see cref="MallocArenas"/>). The benchmark's bare window links this same file and sets
/// the same, so the two are compared like for like, and both print <see cref="Describe"/>.
/// </summary>
internal static class ProcessTuning
{
    /// <summary>Must run before any other thread starts and before the OpenGL driver loads.</summary>
    public static void Apply()
    {
        MallocArenas.Limit();
        SoftwareRenderer.Configure();
    }

    /// <summary>
    /// One line of the settings the process runs with, as the C library and the runtime hold them
    /// (not as asked for), so a setting that did not take shows.
    /// </summary>
    public static string Describe()
    {
        var threads = SoftwareRenderer.Current(SoftwareRenderer.ThreadsVariable) ?? "driver default";
        var shortcuts = SoftwareRenderer.Current(SoftwareRenderer.ShortcutsVariable) ?? "driver default";
        var pgo = AppContext.TryGetSwitch("System.Runtime.TieredPGO", out var on) ? (on ? "on" : "off") : "runtime default";
        var invariant = AppContext.TryGetSwitch("System.Globalization.Invariant", out var yes) && yes;
        return $"Process settings: LP_NUM_THREADS={threads}, LP_PERF={shortcuts}, malloc arenas {MallocArenas.Described}, tiered PGO {pgo}, "
            + $"globalization {(invariant ? "invariant (no ICU)" : "ICU")}, {Environment.ProcessorCount} cores";
    }
}
