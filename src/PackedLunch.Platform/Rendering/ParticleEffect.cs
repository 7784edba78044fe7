using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Rendering;

/// <summary>
/// A burst of particles as data: <see cref="Play"/> emits <see cref="BurstCount"/> particles from
/// the object's position (a third of them, at least one, with motion reduced); the engine moves
/// them every frame on scaled time. On an object with a
/// rect transform the particles live in canvas units and are drawn with the UI.
/// </summary>
public sealed class ParticleEffect : ToggleableComponent
{
    private readonly List<Particle> _particles = [];
    private Random _random = new(1234);

    public string SpriteId { get; set; } = "fx/Sparkle";

    public int BurstCount { get; set; } = 24;

    public float Lifetime { get; set; } = 1.2f;

    public float StartSpeedMin { get; set; } = 2f;

    public float StartSpeedMax { get; set; } = 6f;

    public float StartSize { get; set; } = 0.4f;

    public float EndSizeFactor { get; set; } = 0.3f;

    /// <summary>Emission cone around straight up, in degrees either side (180 = all round).</summary>
    public float SpreadDegrees { get; set; } = 180f;

    public Vector2 Gravity { get; set; } = new(0, -6f);

    public IReadOnlyList<Vector4> Colors { get; set; } = [Vector4.One];

    public string SortingLayerName { get; set; } = SortingLayers.DragLayer;

    public int SortingOrder { get; set; } = 100;

    public int PlayCount { get; private set; }

    public IReadOnlyList<Particle> Particles => _particles;

    public int AliveCount => _particles.Count;

    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>True when the effect sits on a UI element: it then works in canvas units.</summary>
    public bool InCanvas => Owner.GetComponent<UI.RectTransform>() is not null;

    public void Play()
    {
        PlayCount++;
        var origin = Owner.GetComponent<UI.RectTransform>() is { } rect
            ? rect.CanvasCenter
            : new Vector2(Owner.Position.X, Owner.Position.Y);
        var count = Owner.Engine.Motion.Reduced && BurstCount > 0
            ? Math.Max(1, (int)MathF.Round(BurstCount * MotionPreference.ReducedParticleShare))
            : BurstCount;
        for (var i = 0; i < count; i++)
        {
            var angle = (90f + ((float)((_random.NextDouble() * 2) - 1) * SpreadDegrees)) * MathF.PI / 180f;
            var speed = StartSpeedMin + ((float)_random.NextDouble() * (StartSpeedMax - StartSpeedMin));
            var color = Colors.Count == 0 ? Vector4.One : Colors[_random.Next(Colors.Count)];
            _particles.Add(new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Color = color,
                Rotation = (float)_random.NextDouble() * 360f,
                Spin = ((float)_random.NextDouble() - 0.5f) * 720f,
            });
        }
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f || _particles.Count == 0)
        {
            return;
        }

        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    public float SizeOf(Particle p) => StartSize * (1f + ((EndSizeFactor - 1f) * Math.Clamp(p.Age / Lifetime, 0f, 1f)));

    public float AlphaOf(Particle p) => 1f - Math.Clamp((p.Age / Lifetime) - 0.6f, 0f, 0.4f) / 0.4f;

    public sealed class Particle
    {
        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }

        public Vector4 Color { get; set; }

        public float Rotation { get; set; }

        public float Spin { get; set; }

        public float Age { get; set; }
    }
}
