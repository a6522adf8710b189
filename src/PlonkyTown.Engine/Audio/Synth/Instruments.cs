namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>Ready-made tones for music tracks (drums play their own pitch with <c>x</c>; the rest take the pattern's notes).</summary>
public static class Instruments
{
    public static Tone Kick { get; } = Tone.Sine(160f, 0.05f) with
    {
        Sweep = -20f,
        SweepTime = 0.08f,
        Envelope = Envelope.Pluck(0.3f),
        Drive = 0.6f,
    };

    public static Tone Snare { get; } = Tone.Noise(0.05f) with
    {
        Envelope = Envelope.Pluck(0.16f),
        Filter = Filter.BandPass(2200f, 1400f, 0.9f),
        Volume = 0.9f,
    };

    public static Tone HiHat { get; } = Tone.Noise(0.02f) with
    {
        Envelope = Envelope.Pluck(0.045f),
        Filter = Filter.HighPass(7000f),
        Volume = 0.35f,
    };

    public static Tone OpenHat { get; } = HiHat with { Envelope = Envelope.Pluck(0.22f) };

    /// <summary>A round, plucked bass with a filter that closes as it rings.</summary>
    public static Tone Bass { get; } = Tone.Saw(110f, 0.2f) with
    {
        Envelope = new Envelope(0.003f, 0.2f, 0.55f, 0.05f),
        Filter = Filter.LowPass(1400f, 350f, 1.2f),
        Volume = 0.6f,
    };

    /// <summary>A bright, narrow pulse for tunes.</summary>
    public static Tone Lead { get; } = Tone.Square(440f, 0.2f) with
    {
        Duty = 0.25f,
        Envelope = new Envelope(0.004f, 0.12f, 0.55f, 0.08f),
        VibratoRate = 5.5f,
        VibratoDepth = 0.08f,
        Filter = Filter.LowPass(5000f),
        Volume = 0.3f,
    };

    /// <summary>A soft chime for stabs and arpeggios.</summary>
    public static Tone Chime { get; } = Tone.Triangle(440f, 0.1f) with
    {
        Envelope = Envelope.Pluck(0.35f),
        Volume = 0.45f,
    };

    /// <summary>A slow, warm chord bed.</summary>
    public static Tone Pad { get; } = Tone.Saw(220f, 1f) with
    {
        Envelope = Envelope.Swell(0.25f, 0.6f),
        Filter = Filter.LowPass(1100f),
        Volume = 0.18f,
    };
}
