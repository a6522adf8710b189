namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>
/// One line of a <see cref="MusicRecipe"/>: an instrument and a pattern of steps separated by spaces.
/// <list type="bullet">
/// <item><c>C4</c>, <c>F#3</c>, <c>Bb5</c>: play that note; <c>C4+E4+G4</c> plays a chord.</item>
/// <item><c>x</c>: play the instrument at its own frequency (drums).</item>
/// <item><c>-</c>: keep holding the previous note; <c>.</c>: rest.</item>
/// <item><c>|</c>: a bar line, ignored. <c>step*N</c> repeats a step, <c>( ... )*N</c> a group.</item>
/// </list>
/// A pattern shorter than the piece repeats; in a loop, holds at the start tie over from the end.
/// </summary>
public sealed record Track(Tone Instrument, string Pattern)
{
    public float Volume { get; init; } = 1f;

    /// <summary>Semitones added to every note.</summary>
    public float Transpose { get; init; }
}
