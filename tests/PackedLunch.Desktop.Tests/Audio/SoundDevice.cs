namespace PackedLunch.Desktop.Tests.Audio;

/// <summary>
/// The tests that open the real sound device in this process run one after another: the device
/// and the variable naming the sound server belong to the whole process.
/// </summary>
[CollectionDefinition(Collection, DisableParallelization = true)]
public sealed class SoundDevice
{
    public const string Collection = "Sound device";
}
