using System.Numerics;

namespace PackedLunch.Platform.Rendering;

/// <summary>
/// What the engine knows of each sprite without drawing it: its size in world units (for
/// bounds) and its native size in canvas units (for UI images). The game fills it at start.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, (Vector2 World, Vector2 Native)> _sizes = [];

    public void Register(string id, Vector2 worldSize, Vector2 nativeSize) => _sizes[id] = (worldSize, nativeSize);

    public bool Contains(string id) => _sizes.ContainsKey(id);

    public IEnumerable<string> Ids => _sizes.Keys;

    /// <summary>Size in world units; an unknown sprite counts as one unit square.</summary>
    public Vector2 WorldSize(string? id) => id is not null && _sizes.TryGetValue(id, out var s) ? s.World : Vector2.One;

    public Vector2 NativeSize(string? id) => id is not null && _sizes.TryGetValue(id, out var s) ? s.Native : new Vector2(100, 100);
}
