namespace PackedLunch.Game.Sound;

/// <summary>One note of a score: when it starts and how long it is held, in beats.</summary>
internal readonly record struct Note(double Beat, double Beats, double Frequency, float Velocity);
