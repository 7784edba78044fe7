/*
 * Checks that a dragged piece follows the pointer and, on release, either snaps onto its
 * correctForm or returns to its start, with both held under an offset parent so that local and
 * world positions differ.
 */
using System.Numerics;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Tests.Packing;

public class DragHandlingTests
{
    private static readonly Vector3 Start = new(0f, 0f, -1f);
    private static readonly Vector3 Target = new(2f, 1f, -2f);

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(-0.5f, -0.5f, true)]
    [InlineData(0.51f, 0f, false)]
    [InlineData(0f, -0.51f, false)]
    public void Let_go_within_half_a_unit_of_its_target_it_snaps_on_otherwise_it_goes_back(float dx, float dy, bool snaps)
    {
        var level = new PackingLevel();
        var parent = new SceneObject("Board") { LocalPosition = new Vector3(3f, -2f, 0f) };
        var target = new SceneObject("Outline", parent) { LocalPosition = Target };
        var piece = new SceneObject("Piece", parent) { LocalPosition = Start };
        piece.AddComponent<BoxCollider>();
        piece.AddComponent<DragHandling>().correctForm = target;
        level.Frames(1);

        var grab = piece.Position + new Vector3(0.25f, 0.25f, 0f);
        level.Press(grab);
        // The axes are judged separately: (0.5, 0.5) is about 0.71 away yet snaps, while 0.51 on
        // one axis does not. Depth stays at -1 during the drag and becomes the target's -2 only by
        // snapping.
        level.MoveTo(grab + Target - Start + new Vector3(dx, dy, 0f));
        Assert.Equal(Target.X + dx, piece.LocalPosition.X, 4);
        Assert.Equal(Start.Z, piece.LocalPosition.Z);

        level.Release();

        Assert.Equal(snaps ? Target : Start, piece.LocalPosition);
    }
}
