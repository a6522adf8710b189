namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>
/// One synthesized voice: a layer of a sound, or the instrument of a music track. Build one with a factory and
/// adjust it with <c>with</c>: <c>Tone.Square(Note.Hz("E6"), 0.2f) with { Sweep = 12, Envelope = Envelope.Pluck(0.2f) }</c>.
/// In a track, the note played replaces <see cref="Frequency"/> and the steps held replace <see cref="Length"/>.
/// </summary>
public sealed record Tone
{
    /// <summary>A noise frequency above any sample rate: a fresh random value every sample.</summary>
    public const float White = 100_000f;

    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Hz at the start (for noise, how often a new random value is drawn).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Seconds into the sound where this layer starts.</summary>
    public float Start { get; init; }

    /// <summary>Seconds the note is held; the envelope's release comes after.</summary>
    public float Length { get; init; } = 0.2f;

    public float Volume { get; init; } = 1f;

    public Envelope Envelope { get; init; } = Envelope.Default;

    /// <summary>Semitones the pitch glides by over <see cref="SweepTime"/> (negative falls).</summary>
    public float Sweep { get; init; }

    /// <summary>Seconds the glide takes; 0 glides over the whole tone, release included.</summary>
    public float SweepTime { get; init; }

    /// <summary>Pulse width of the square wave, 0.05 to 0.95.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Wobbles per second of the pitch.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Semitones of wobble either way.</summary>
    public float VibratoDepth { get; init; }

    public Filter? Filter { get; init; }

    /// <summary>Saturation, 0 clean to about 4 very dirty; for roars and crunch.</summary>
    public float Drive { get; init; }

    /// <summary>Up to this many semitones up or down, drawn from the seed for each render or note.</summary>
    public float PitchJitter { get; init; }

    /// <summary>Up to this fraction louder or quieter, drawn from the seed for each render or note.</summary>
    public float VolumeJitter { get; init; }

    public static Tone Sine(float frequency, float length) => new() { Wave = Waveform.Sine, Frequency = frequency, Length = length };

    public static Tone Square(float frequency, float length) => new() { Wave = Waveform.Square, Frequency = frequency, Length = length };

    public static Tone Saw(float frequency, float length) => new() { Wave = Waveform.Saw, Frequency = frequency, Length = length };

    public static Tone Triangle(float frequency, float length) => new() { Wave = Waveform.Triangle, Frequency = frequency, Length = length };

    /// <summary>Noise drawn at <paramref name="frequency"/> Hz; the default (at or above the sample rate) is white.</summary>
    public static Tone Noise(float length, float frequency = White) => new() { Wave = Waveform.Noise, Frequency = frequency, Length = length };

    /// <summary>The same tone starting <paramref name="start"/> seconds into the sound.</summary>
    public Tone At(float start) => this with { Start = start };

    /// <summary>Seconds from this tone's start until it is silent.</summary>
    public float End => Start + Envelope.End(Length);
}
