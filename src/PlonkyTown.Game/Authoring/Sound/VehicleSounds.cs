using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>Engine loops of the city's vehicles: a soft car purr, a diesel rumble, a tank's clatter, rotor chop and a prop drone.</summary>
public static class VehicleSounds
{
    private static readonly Envelope Held = new(0f, 0f, 1f, 0f);

    /// <summary>A small petrol engine ticking over.</summary>
    public static SoundRecipe CarEngine { get; } = Engine("car-engine", 58f, 0.28f, 0.12f);

    /// <summary>Vans, buses and the ice-cream truck: lower and rougher.</summary>
    public static SoundRecipe DieselEngine { get; } = Engine("diesel-engine", 42f, 0.4f, 0.16f);

    /// <summary>A tank or launcher: a deep growl with track clatter.</summary>
    public static SoundRecipe TankEngine { get; } = new(
        "tank-engine",
        Tone.Saw(33f, 1f) with { Envelope = Held, Filter = Filter.LowPass(260f), Drive = 1.4f, VibratoRate = 9f, VibratoDepth = 0.4f, Volume = 0.7f },
        Tone.Noise(1f, 3000f) with { Envelope = Held, Filter = Filter.BandPass(900f, 500f, 1.2f), VibratoRate = 12f, VibratoDepth = 1f, Volume = 0.25f })
    {
        Loop = true,
        Length = 1f,
        Volume = 0.18f,
    };

    /// <summary>Rotor chop: noise pulsed a dozen times a second over a low turbine whine.</summary>
    public static SoundRecipe Rotor { get; } = new(
        "helicopter-rotor",
        [.. Chops(12, 1f), Tone.Sine(720f, 1f) with { Envelope = Held, Volume = 0.05f }])
    {
        Loop = true,
        Length = 1f,
        Volume = 0.22f,
    };

    /// <summary>A propeller plane's drone.</summary>
    public static SoundRecipe Propeller { get; } = new(
        "plane-propeller",
        Tone.Saw(96f, 1f) with { Envelope = Held, Filter = Filter.LowPass(700f), VibratoRate = 24f, VibratoDepth = 2f, Volume = 0.5f },
        Tone.Square(48f, 1f) with { Duty = 0.3f, Envelope = Held, Filter = Filter.LowPass(300f), Volume = 0.35f },
        Tone.Noise(1f, 5000f) with { Envelope = Held, Filter = Filter.LowPass(1400f), Volume = 0.15f })
    {
        Loop = true,
        Length = 1f,
        Volume = 0.2f,
    };

    private static SoundRecipe Engine(string name, float firing, float rough, float volume) => new(
        name,
        Tone.Square(firing, 1f) with { Duty = 0.25f, Envelope = Held, Filter = Filter.LowPass(firing * 6f), VibratoRate = 7f, VibratoDepth = firing * 0.02f, Volume = 0.6f },
        Tone.Sine(firing * 0.5f, 1f) with { Envelope = Held, Volume = 0.5f },
        Tone.Noise(1f, 2500f) with { Envelope = Held, Filter = Filter.LowPass(600f), Volume = rough })
    {
        Loop = true,
        Length = 1f,
        Volume = volume,
    };

    private static IEnumerable<Tone> Chops(int count, float length)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Tone.Noise(length / count * 0.6f, 1800f).At(i * length / count) with
            {
                Envelope = Envelope.Pluck(length / count * 0.6f),
                Filter = Filter.LowPass(900f, 200f),
                Drive = 1.2f,
            };
        }
    }
}
