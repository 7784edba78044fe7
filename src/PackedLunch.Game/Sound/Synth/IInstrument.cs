namespace PackedLunch.Game.Sound;

/// <summary>A voice that sounds one note, adding itself into a span of a mix.</summary>
internal interface IInstrument
{
    /// <summary>Seconds the voice goes on sounding after the note is let go.</summary>
    double Tail { get; }

    /// <summary>
    /// Adds the note into <paramref name="output"/>, which spans the held time plus
    /// <see cref="Tail"/>; the voice must have died away to silence by the end of the span.
    /// </summary>
    void Play(Span<float> output, double frequency, double held, float velocity);
}
