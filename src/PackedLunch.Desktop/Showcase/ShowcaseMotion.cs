using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Showcase;

/// <summary>Turns its object at a steady rate, on scaled time.</summary>
internal sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 45f;

    public override void OnUpdate() => Owner.LocalRotationZ += DegreesPerSecond * Engine.Clock.DeltaTime;
}

/// <summary>Runs an image's fill from empty to full and round again, to show the fill modes.</summary>
internal sealed class FillCycler : Behaviour
{
    public float SecondsPerCycle { get; set; } = 4f;

    public override void OnUpdate()
    {
        if (GetComponent<Image>() is { } image)
        {
            var t = (float)(Engine.Clock.Time / SecondsPerCycle % 1.0);
            image.FillAmount = t;
        }
    }
}
