using System.Numerics;
using PackedLunch.Platform.Core;

namespace PackedLunch.Game.Packing;

/// <summary>Where the pointer is in the world, as the drag behaviours see it.</summary>
internal static class PointerWorld
{
    /// <summary>
    /// The main camera's conversion of the screen point at depth 0, or null without a camera,
    /// in which case the step that needs it is skipped.
    /// </summary>
    public static Vector3? At(Vector2 screen) => Engine.Current.MainCamera?.ScreenToWorld(screen);
}
