/*
 * Times Engine.Step on a scene in which every sprite moves each frame. Run loads the scene, steps
 * it untimed so that first-use costs stay out of the figures, then times each step on its own and
 * reduces the samples to microseconds per frame.
 */
using System.Diagnostics;
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Bench;

/// <summary>Moves its sprite a little every frame, round a small circle, as a busy scene's objects do.</summary>
internal sealed class Mover : Behaviour
{
    public float Phase { get; init; }

    public override void OnUpdate()
    {
        // Phase spreads the sprites along one path, 4 either side in x and 8 in y. Position is set
        // outright from the clock, while rotation accumulates frame by frame.
        var t = (float)Engine.Clock.Time + Phase;
        Owner.LocalPosition = new Vector3(MathF.Cos(t) * 4f, MathF.Sin(t) * 8f, 0f);
        Owner.LocalRotationZ += 30f * Engine.Clock.DeltaTime;
    }
}

/// <summary>The cost of one headless engine frame for a scene of many sprite objects with behaviours.</summary>
internal static class FrameStepBench
{
    /// <summary>
    /// Program.cs writes this count into its report line as the literal 1,000, so the two must
    /// change together.
    /// </summary>
    public const int Objects = 1000;
    public const int WarmUpFrames = 300;
    public const int MeasuredFrames = 2000;

    public static (double Median, double Mean, double P95) Run()
    {
        var engine = new Engine().MakeCurrent();
        engine.Audio.KeepHistory = false;
        engine.Scenes.Add(new SceneDefinition("Bench", () =>
        {
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camera.AddComponent(new Camera());
            for (var i = 0; i < Objects; i++)
            {
                var obj = new SceneObject($"Sprite {i}");
                obj.AddComponent(new SpriteRenderer { SpriteId = "food/Donut", SortingOrder = i % 7 });
                obj.AddComponent(new Mover { Phase = i * 0.01f });
            }
        }));
        engine.Scenes.Load("Bench");
        engine.StepFrames(WarmUpFrames);

        var micros = new double[MeasuredFrames];
        var clock = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            engine.Step(1f / 60f);
            micros[i] = clock.Elapsed.TotalMicroseconds;
        }

        // The ranks below are indexes into the sorted samples: of 2,000, index 1000 is the median
        // (the upper of the middle pair) and index 1900 the 95th percentile.
        Array.Sort(micros);
        return (micros[MeasuredFrames / 2], micros.Average(), micros[(int)(MeasuredFrames * 0.95)]);
    }
}
