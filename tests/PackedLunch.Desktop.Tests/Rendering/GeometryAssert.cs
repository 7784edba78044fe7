/*
 * Compares points by distance, so rounding in the geometry under test does not fail a case.
 */
using System.Numerics;

namespace PackedLunch.Desktop.Tests.Rendering;

internal static class GeometryAssert
{
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
