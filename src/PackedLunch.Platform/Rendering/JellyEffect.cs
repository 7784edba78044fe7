using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Rendering;

/// <summary>
/// Makes the picture on its object (a sprite or a UI image) wobble like jelly while the behaviour
/// is enabled: a soft squash-and-stretch on its base that the renderer applies when it draws.
/// Disabled, or with motion reduced, the picture stands still. The wobble runs on scaled time,
/// so a pause freezes it.
/// </summary>
public sealed class JellyEffect : Behaviour
{
    /// <summary>The largest squash, as a share of the picture's size.</summary>
    public float Amplitude { get; set; } = 0.07f;

    /// <summary>Jiggles per second within a beat.</summary>
    public float Frequency { get; set; } = 2.4f;

    /// <summary>How fast a jiggle dies away (per second).</summary>
    public float Damping { get; set; } = 2.2f;

    /// <summary>Seconds from one push to the next.</summary>
    public float Beat { get; set; } = 2.6f;

    /// <summary>How far the top leans compared with the squash.</summary>
    public float Sway { get; set; } = 0.6f;

    /// <summary>Shifts this jelly's beat, so that neighbours do not wobble in step.</summary>
    public float TimeOffset { get; set; }

    /// <summary>Seconds the wobble has run.</summary>
    public float Time { get; private set; }

    /// <summary>Whether the picture wobbles now: enabled, on an active object, started, and motion not reduced.</summary>
    public bool IsWobbling => Started && IsActiveAndEnabled && !Engine.Motion.Reduced;

    /// <summary>The bend to draw the picture with this frame; none while it stands still.</summary>
    public JellyShape Shape => IsWobbling
        ? JellyWobble.At(Time + TimeOffset, Amplitude, Frequency, Damping, Beat, Sway)
        : JellyShape.Identity;

    public override void OnUpdate() => Time += Engine.Clock.DeltaTime;
}
