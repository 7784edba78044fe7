using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Motion;

/// <summary>
/// Watches every object on screen frame by frame, as a player's eye would: its turn, its scale, its
/// place (and a UI element's anchored place), and every jelly's bend. It reports what turns, what
/// wobbles, and what swings: a value that moves one way and, within a quarter of a second of still
/// moving, moves back, which is what a bounce, an elastic overshoot, a shake and a pulse all do.
/// What comes to rest for longer and then moves back (a button shrunk at once, then grown in after
/// a wait) is two motions, not a swing; and what the player moves by hand (an item dragged, then
/// let go to glide home) is the player's own. The first level's hand, which shows the player the
/// move, is left out: it goes to and fro on purpose.
/// </summary>
internal sealed class MotionRecorder(Engine engine)
{
    private const int SwingFrames = 15;
    private const float Still = 1e-4f;

    private readonly Dictionary<(SceneObject Object, int Channel), Track> _tracks = new();
    private readonly HashSet<string> _faults = [];

    public IReadOnlyCollection<string> Faults => _faults;

    /// <summary>Objects that moved at all (any channel), by parent and name: what the screens still animate.</summary>
    public HashSet<string> Moved { get; } = [];

    /// <summary>How many frames each object (by parent and name) was seen moving in.</summary>
    public Dictionary<string, int> MovingFrames { get; } = [];

    public void Frame()
    {
        var frame = engine.Clock.Frame;
        var byHand = engine.Input.PrimaryHeld || engine.Input.PrimaryReleasedThisFrame;
        foreach (var obj in engine.Scenes.Active.AllObjects().Concat(engine.Scenes.Survivors.AllObjects()))
        {
            if (!obj.ActiveInHierarchy || Demonstrates(obj))
            {
                continue;
            }

            var rect = obj.GetComponent<RectTransform>();
            var anchored = rect?.AnchoredPosition ?? Vector2.Zero;
            Span<float> channels = [obj.LocalRotationZ, obj.LocalScale.X, obj.LocalScale.Y, obj.LocalPosition.X, obj.LocalPosition.Y, anchored.X, anchored.Y];
            var moved = false;
            for (var channel = 0; channel < channels.Length; channel++)
            {
                moved |= Watch(obj, channel, channels[channel], frame, byHand);
            }

            if (moved)
            {
                var path = Path(obj);
                Moved.Add(path);
                MovingFrames[path] = MovingFrames.GetValueOrDefault(path) + 1;
            }

            if (obj.GetComponent<JellyEffect>() is { } jelly && !jelly.Shape.IsIdentity)
            {
                _faults.Add($"{Path(obj)} wobbles like jelly");
            }
        }
    }

    // True when the channel moved in this frame.
    private bool Watch(SceneObject obj, int channel, float value, long frame, bool byHand)
    {
        var key = (obj, channel);
        if (!_tracks.TryGetValue(key, out var track))
        {
            _tracks[key] = new Track(value, frame);
            return false;
        }

        var delta = value - track.Value;
        track.Value = value;
        if (byHand)
        {
            track.Direction = 0;
        }

        if (MathF.Abs(delta) <= Still)
        {
            return false;
        }

        if (channel == 0)
        {
            _faults.Add($"{Path(obj)} turns");
        }
        else if (track.Direction != 0 && MathF.Sign(delta) != track.Direction && frame - track.LastMoved <= SwingFrames)
        {
            _faults.Add($"{Path(obj)} swings back ({ChannelName(channel)}, in {engine.Scenes.ActiveSceneName})");
        }

        track.Direction = MathF.Sign(delta);
        track.LastMoved = frame;
        return true;
    }

    private static bool Demonstrates(SceneObject obj)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (at.GetComponent<HintPointer>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static string ChannelName(int channel) => channel switch
    {
        1 => "scale x",
        2 => "scale y",
        3 => "x",
        4 => "y",
        5 => "anchored x",
        _ => "anchored y",
    };

    private static string Path(SceneObject obj) => obj.Parent is { } parent ? $"{parent.Name}/{obj.Name}" : obj.Name;

    private sealed class Track(float value, long frame)
    {
        public float Value { get; set; } = value;

        public int Direction { get; set; }

        public long LastMoved { get; set; } = frame;
    }
}
