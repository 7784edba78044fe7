using PackedLunch.Platform.Core;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Tests.Core;

/// <summary>
/// Colliders and sprite renderers are numbered by their own engine root: the same scene built in
/// two roots at the same time, on two threads, gets the same numbers in both, so draw order and
/// contact order never depend on what else runs in the process.
/// </summary>
public class ComponentNumberTests
{
    private const int Objects = 300;

    [Fact]
    public void Two_roots_on_two_threads_number_the_same_scene_alike()
    {
        using var together = new Barrier(2);
        long[] Build()
        {
            var engine = new Engine().MakeCurrent();
            together.SignalAndWait();
            var numbers = new List<long>();
            for (var i = 0; i < Objects; i++)
            {
                var obj = new SceneObject($"item {i}");
                numbers.Add(obj.AddComponent<SpriteRenderer>().DrawSequence);
                numbers.Add(obj.AddComponent<BoxCollider>().Id);
            }

            return engine == Engine.Current ? [.. numbers] : [];
        }

        var results = new long[2][];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() => results[i] = Build())).ToArray();
        Array.ForEach(threads, t => t.Start());
        Array.ForEach(threads, t => t.Join());

        Assert.Equal(Enumerable.Range(1, 2 * Objects).Select(n => (long)n), results[0]);
        Assert.Equal(results[0], results[1]);
    }
}
