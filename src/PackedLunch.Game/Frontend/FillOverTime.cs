using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Frontend;

/// <summary>Fills its image from empty to full over a set time, from the moment it is shown.</summary>
public sealed class FillOverTime : Behaviour
{
    public float Seconds { get; set; } = 7f;

    private Image? _image;

    public override void OnStart()
    {
        _image = GetComponent<Image>();
        if (_image is not null)
        {
            _image.FillAmount = 0f;
        }
    }

    public override void OnUpdate()
    {
        if (_image is not null && Seconds > 0f)
        {
            _image.FillAmount += Engine.Clock.DeltaTime / Seconds;
        }
    }
}
