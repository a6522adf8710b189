using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>The sounds of things breaking: blasts with a low tail, crunchy hits, a squish, a splash.</summary>
public static class SmashSounds
{
    /// <summary>A car going up: a crack, a roar of noise and a thump.</summary>
    public static SoundRecipe CarExplosion { get; } = Blast("car-explosion", 1f, 0.9f);

    /// <summary>A fuel tank or gas station: bigger, longer, deeper.</summary>
    public static SoundRecipe BigExplosion { get; } = Blast("big-explosion", 1.5f, 0.65f);

    public static SoundRecipe MissileExplosion { get; } = Blast("missile-explosion", 0.75f, 1.15f);

    public static SoundRecipe RocketExplosion { get; } = Blast("rocket-explosion", 0.9f, 1f);

    /// <summary>The nuke: a deep boom that rolls on.</summary>
    public static SoundRecipe NukeExplosion { get; } = new(
        "nuke-explosion",
        Tone.Noise(0.05f).At(0f) with { Envelope = Envelope.Pluck(0.08f), Filter = Filter.HighPass(2500f), Volume = 0.6f },
        Tone.Noise(1.4f, 6000f) with { Envelope = new Envelope(0.01f, 0.5f, 0.45f, 1.2f), Filter = Filter.LowPass(1800f, 180f, 1.1f), Drive = 1.5f },
        Tone.Sine(70f, 1.4f) with { Sweep = -14f, SweepTime = 2f, Envelope = new Envelope(0.01f, 0.6f, 0.5f, 1f), Drive = 1.2f, Volume = 0.9f },
        Tone.Noise(1f, 900f).At(0.5f) with { Envelope = Envelope.Swell(0.4f, 0.9f), Filter = Filter.LowPass(500f, 150f), Volume = 0.6f })
    {
        Volume = 0.8f,
    };

    /// <summary>A fist into concrete: a crunch over a thud (a few seeds of it vary the hits).</summary>
    public static SoundRecipe AttackHit { get; } = new(
        "attack-hit",
        Tone.Sine(120f, 0.16f) with { Sweep = -10f, Envelope = Envelope.Pluck(0.16f), Drive = 1.4f, PitchJitter = 2f },
        Tone.Noise(0.18f, 7000f) with { Envelope = Envelope.Pluck(0.15f), Filter = Filter.BandPass(1800f, 700f, 1.2f), Volume = 0.7f, VolumeJitter = 0.2f },
        Tone.Noise(0.12f, 12000f).At(0.03f) with { Envelope = Envelope.Pluck(0.1f), Filter = Filter.HighPass(3500f), Volume = 0.35f })
    {
        Volume = 0.55f,
    };

    /// <summary>A prop squashed flat: a wooden crunch that ends in a squelch.</summary>
    public static SoundRecipe Squash { get; } = new(
        "squash",
        Tone.Noise(0.12f, 5000f) with { Envelope = Envelope.Pluck(0.12f), Filter = Filter.BandPass(1200f, 500f, 1.5f) },
        Tone.Square(220f, 0.14f) with { Duty = 0.3f, Sweep = -14f, Envelope = Envelope.Pluck(0.14f), Filter = Filter.LowPass(900f), Volume = 0.45f })
    {
        Volume = 0.5f,
    };

    private static SoundRecipe Blast(string name, float size, float pitch) => new(
        name,
        Tone.Noise(0.04f).At(0f) with { Envelope = Envelope.Pluck(0.06f), Filter = Filter.HighPass(3000f), Volume = 0.55f },
        Tone.Noise(0.9f * size, 9000f) with
        {
            Envelope = new Envelope(0.003f, 0.25f * size, 0.35f, 0.5f * size),
            Filter = Filter.LowPass(4200f * pitch, 300f * pitch, 1f),
            Drive = 1.3f,
        },
        Tone.Sine(95f * pitch, 0.7f * size) with { Sweep = -16f, Envelope = new Envelope(0.003f, 0.3f * size, 0.3f, 0.35f * size), Drive = 1.1f, Volume = 0.85f },
        Tone.Noise(0.5f * size, 2500f).At(0.12f) with { Envelope = Envelope.Pluck(0.45f * size), Filter = Filter.LowPass(700f, 200f), Volume = 0.5f })
    {
        Volume = 0.7f,
    };
}
