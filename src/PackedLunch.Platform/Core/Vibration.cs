namespace PackedLunch.Platform.Core;

/// <summary>One standard device vibration; the desktop shakes the view and rumbles a gamepad.</summary>
public interface IVibration
{
    void Vibrate();
}

public sealed class RecordingVibration : IVibration
{
    public int Count { get; private set; }

    public void Vibrate() => Count++;
}
