using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>The sounds a monster's template carries: its rampage roar and the swish of a tail attack.</summary>
public static class MonsterSounds
{
    /// <summary>A rising, rumbling roar as the rampage breaks loose.</summary>
    public static SoundRecipe RampageRoar { get; } = new(
        "rampage-roar",
        Tone.Saw(90f, 1.1f) with
        {
            Sweep = 6f,
            SweepTime = 0.5f,
            VibratoRate = 6f,
            VibratoDepth = 0.8f,
            Drive = 2.6f,
            Envelope = new Envelope(0.08f, 0.4f, 0.75f, 0.45f),
            Filter = Filter.LowPass(2200f, 600f, 1.3f),
        },
        Tone.Saw(135f, 1f).At(0.05f) with { Sweep = 4f, Drive = 1.8f, Envelope = Envelope.Swell(0.1f, 0.4f), Filter = Filter.LowPass(1600f), Volume = 0.45f },
        Tone.Noise(1.1f, 2200f) with { Envelope = Envelope.Swell(0.1f, 0.45f), Filter = Filter.LowPass(1200f, 300f), Volume = 0.4f })
    {
        Volume = 0.7f,
    };

    /// <summary>A heavy whoosh and thud.</summary>
    public static SoundRecipe TailSwish { get; } = new(
        "tail-swish",
        Tone.Noise(0.3f, 5000f) with { Envelope = Envelope.Swell(0.12f, 0.15f), Filter = Filter.BandPass(1400f, 1800f, 1.5f) },
        Tone.Sine(70f, 0.25f).At(0.22f) with { Sweep = -6f, Envelope = Envelope.Pluck(0.25f), Volume = 0.7f })
    {
        Volume = 0.6f,
    };
}
