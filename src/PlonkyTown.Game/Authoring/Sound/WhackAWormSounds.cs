using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>The whack-a-worm's sounds: the earth bursting, the worm's gurgling roar, a coin and the bonk of a hit.</summary>
public static class WhackAWormSounds
{
    /// <summary>Earth and bricks bursting: a dull thump with a gravelly spray.</summary>
    public static SoundRecipe Explosion { get; } = new(
        "worm-explosion",
        Tone.Sine(90f, 0.25f) with { Sweep = -12f, Envelope = new Envelope(0.004f, 0.3f, 0.2f, 0.25f), Drive = 0.8f },
        Tone.Noise(0.5f, 1400f) with { Envelope = new Envelope(0.005f, 0.35f, 0.25f, 0.3f), Filter = Filter.LowPass(1200f, 250f), Volume = 0.8f },
        Tone.Noise(0.3f, 5000f).At(0.05f) with { Envelope = Envelope.Pluck(0.35f), Filter = Filter.BandPass(3000f, 1200f, 1.2f), Volume = 0.3f })
    {
        Volume = 0.65f,
    };

    /// <summary>A big, wet, gurgling roar.</summary>
    public static SoundRecipe Worm { get; } = new(
        "worm-roar",
        Tone.Saw(95f, 0.8f) with
        {
            Sweep = -5f,
            VibratoRate = 13f,
            VibratoDepth = 1.2f,
            Envelope = new Envelope(0.06f, 0.3f, 0.7f, 0.35f),
            Filter = Filter.LowPass(700f, 300f, 2.5f),
            Drive = 1.5f,
        },
        Tone.Square(190f, 0.7f) with { Duty = 0.3f, Sweep = -6f, VibratoRate = 9f, VibratoDepth = 0.8f, Envelope = Envelope.Swell(0.05f, 0.3f), Filter = Filter.BandPass(600f, 0f, 3f), Volume = 0.35f },
        Tone.Noise(0.8f, 900f) with { Envelope = Envelope.Swell(0.1f, 0.4f), Filter = Filter.LowPass(600f), Volume = 0.3f })
    {
        Volume = 0.6f,
    };

    /// <summary>A bright sparkle as the coin is grabbed.</summary>
    public static SoundRecipe Coin { get; } = new(
        "worm-coin",
        Tone.Square(Note.Hz("A5"), 0.05f) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.08f) },
        Tone.Square(Note.Hz("E6"), 0.06f).At(0.06f) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.1f) },
        Tone.Triangle(Note.Hz("A6"), 0.08f).At(0.12f) with { Envelope = Envelope.Pluck(0.3f) },
        Tone.Sine(Note.Hz("E7"), 0.05f).At(0.12f) with { Envelope = Envelope.Pluck(0.25f), Volume = 0.3f })
    {
        Volume = 0.45f,
    };

    /// <summary>The cartoon bonk of a mallet on a worm's head.</summary>
    public static SoundRecipe Hit { get; } = new(
        "worm-bonk",
        Tone.Sine(420f, 0.08f) with { Sweep = -14f, Envelope = Envelope.Pluck(0.2f) },
        Tone.Triangle(840f, 0.03f) with { Sweep = -10f, Envelope = Envelope.Pluck(0.06f), Volume = 0.5f },
        Tone.Noise(0.015f, 4000f) with { Envelope = Envelope.Pluck(0.03f), Filter = Filter.BandPass(1800f, 0f, 1.5f), Volume = 0.5f })
    {
        Volume = 0.6f,
    };
}
