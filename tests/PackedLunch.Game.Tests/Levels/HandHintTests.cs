using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Tests.Packing;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Levels;

/// <summary>The first shipped level's hand: it shows the move from the tray's first item to its slot until an item is placed.</summary>
public class HandHintTests
{
    private readonly Engine _engine;
    private readonly SceneObject _hand;
    private readonly HintPointer _hint;

    public HandHintTests()
    {
        _engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        _engine.Screen.Size = new Vector2(540, 960);
        Assert.True(GameApp.Install(_engine, new GameOptions { Level = 1, Headless = true }));
        _engine.StepFrames(60);
        _hand = LevelHandler.instance!.HandIndication!;
        _hint = _hand.GetComponent<HintPointer>()!;
    }

    private float Alpha => _hand.GetComponent<SpriteRenderer>()!.Color.W;

    /// <summary>
    /// The six phases added up, at 60 frames a second and rounded up so that the end is not cut
    /// off: 3.01 seconds give 181 frames.
    /// </summary>
    private int CycleFrames => (int)MathF.Ceiling((_hint.AppearSeconds + _hint.PressSeconds + _hint.TravelSeconds
        + _hint.LetGoSeconds + _hint.FadeSeconds + _hint.GapSeconds) * 60f);

    [Fact]
    public void The_hand_carries_the_first_item_to_the_nearest_free_slot_of_its_kind_and_starts_again()
    {
        var item = ButtonsPopTween.instance!.items[0];
        // The expected slot is worked out from what the item itself accepts, by distance from
        // where it lies.
        var slot = item.Drag().DropTargets().MinBy(s => Vector3.Distance(s.Position, item.Position))!;
        // Two cycles, so that a whole press and journey is recorded even if the recording starts
        // partway through one.
        var positions = Frames(2 * CycleFrames);

        // While it travels the hand is pressed to one size, so it moves exactly as the finger must:
        // from the end of its press, over the item, to where it lets go, over the slot.
        var start = Enumerable.Range(1, positions.Count - 1)
            .First(i => positions[i].Scale == _hint.PressedScale && positions[i - 1].Scale > _hint.PressedScale);
        // From the first frame at the pressed size, runs on while the size stays exactly the same;
        // the last such frame is where the hand lets go.
        var end = start;
        while (end + 1 < positions.Count && positions[end + 1].Scale == _hint.PressedScale)
        {
            end++;
        }

        Assert.True(positions.Skip(start).Take(end - start + 1).All(p => p.Alpha == 1f));
        // Compares the two journeys and not the two places, so a constant offset between the hand
        // and the item cancels out.
        Assert.Equal(slot.Position - item.Position, positions[end].Position - positions[start].Position, new VectorNear(0.05f));
        var first = positions[start].Position;

        // Two cycles: it comes back to the item and fades in again.
        var shownAtItem = positions.Count(p => Vector3.Distance(p.Position, first) < 0.01f && p.Alpha > 0.99f);
        Assert.True(shownAtItem >= 2);
        Assert.Contains(positions, p => p.Alpha == 0f);
    }

    [Fact]
    public void The_hand_carries_a_faint_copy_of_the_item_at_its_size_from_the_tray_to_the_slot()
    {
        var item = ButtonsPopTween.instance!.items[0];
        var slot = item.Drag().DropTargets().MinBy(s => Vector3.Distance(s.Position, item.Position))!;
        var copy = _hint.Carried!;
        var seen = new List<(Vector3 At, float Alpha, float Hand)>();
        for (var i = 0; i < 2 * CycleFrames; i++)
        {
            _engine.StepFrames(1);
            seen.Add((copy.Owner.Position, copy.Color.W, Alpha));
            if (copy.Color.W > 0f)
            {
                Assert.Equal(item.GetComponent<SpriteRenderer>()!.SpriteId, copy.SpriteId);
                Assert.Equal(item.LossyScale.X, copy.Owner.LossyScale.X, 3);
            }
        }

        // Faint at its fullest, out of sight while the hand first appears over the real item, and never stronger than the hand.
        Assert.Equal(_hint.CarriedAlpha, seen.Max(s => s.Alpha), 3);
        Assert.True(_hint.CarriedAlpha < 0.75f);
        var appearing = seen.Where((s, i) => i > 0 && s.Hand < 1f && s.Hand > seen[i - 1].Hand).ToList();
        Assert.NotEmpty(appearing);
        Assert.All(appearing, s => Assert.Equal(0f, s.Alpha));
        Assert.All(seen, s => Assert.True(s.Alpha <= _hint.CarriedAlpha * s.Hand + 1e-4f));

        // From the end of the press, over the item, to the moment the fade begins, over the slot.
        bool Full((Vector3 At, float Alpha, float Hand) s) => s.Alpha >= _hint.CarriedAlpha - 1e-3f;
        var start = Enumerable.Range(1, seen.Count - 1).First(i => Full(seen[i]) && !Full(seen[i - 1]));
        var carried = seen.Skip(start).TakeWhile(Full).ToList();
        Assert.Equal(item.Position, carried[0].At, new VectorNear(0.05f));
        Assert.Equal(slot.Position, carried[^1].At, new VectorNear(0.05f));
    }

    [Fact]
    public void The_hand_hides_while_an_item_is_held_and_goes_once_an_item_is_placed()
    {
        Frames(CycleFrames / 2);
        Assert.True(Alpha > 0f);

        KeyboardKeys.Press(_engine, NavigationKey.Tab);
        KeyboardKeys.Press(_engine, NavigationKey.Submit);
        _engine.StepFrames(2);
        // While the item is held the hand is only transparent and still active, so it could come
        // back; after the drop below it is switched off.
        Assert.Equal(0f, Alpha);
        Assert.True(_hand.ActiveSelf);

        KeyboardKeys.Press(_engine, NavigationKey.Submit);
        _engine.StepFrames(3);
        Assert.False(_hand.ActiveSelf);
    }

    /// <summary>
    /// Each entry is taken after its frame has run, and the engine stays that many frames further
    /// on. Some callers want only this passing of time.
    /// </summary>
    private List<(Vector3 Position, float Alpha, float Scale)> Frames(int count)
    {
        var seen = new List<(Vector3, float, float)>();
        for (var i = 0; i < count; i++)
        {
            _engine.StepFrames(1);
            seen.Add((_hand.Position, Alpha, _hand.LocalScale.X));
        }

        return seen;
    }

    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash; a constant is
        /// the simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
