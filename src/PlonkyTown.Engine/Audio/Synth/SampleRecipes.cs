namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>Small recipes that exercise the synthesizer, and examples of how a game writes its own.</summary>
public static class SampleRecipes
{
    /// <summary>A short, dry tick for buttons.</summary>
    public static SoundRecipe Click { get; } = new(
        "click",
        Tone.Square(1900f, 0.004f) with { Envelope = Envelope.Pluck(0.025f), Sweep = -7f, Volume = 0.5f },
        Tone.Noise(0.002f) with { Envelope = Envelope.Pluck(0.01f), Filter = Filter.HighPass(3500f), Volume = 0.35f });

    /// <summary>A two-note pickup chirp.</summary>
    public static SoundRecipe Blip { get; } = new(
        "blip",
        Tone.Square(Note.Hz("B5"), 0.05f) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.06f), Volume = 0.45f },
        Tone.Square(Note.Hz("E6"), 0.12f).At(0.055f) with { Duty = 0.25f, Envelope = new Envelope(0.002f, 0.1f, 0.4f, 0.12f), Volume = 0.45f });

    /// <summary>A crunchy boom: falling noise through a closing filter, a sub thump and a crack on top.</summary>
    public static SoundRecipe Explosion { get; } = new(
        "explosion",
        Tone.Noise(0.05f, 5000f) with
        {
            Sweep = -30f,
            Envelope = new Envelope(0.003f, 0.9f, 0f, 0.1f),
            Filter = Filter.LowPass(7000f, 180f, 0.9f),
            Drive = 1.2f,
            PitchJitter = 2f,
        },
        Tone.Sine(95f, 0.08f) with { Sweep = -24f, SweepTime = 0.5f, Envelope = Envelope.Pluck(0.55f), Volume = 0.9f },
        Tone.Noise(0.01f) with { Envelope = Envelope.Pluck(0.07f), Filter = Filter.HighPass(2500f), Volume = 0.4f, VolumeJitter = 0.2f });

    /// <summary>One bar at 120 beats a minute; the bass note at its end rings over into its start.</summary>
    public static MusicRecipe OneBarLoop { get; } = new(
        "one-bar",
        120f,
        new Track(Instruments.Kick, "x . . . | . . . . | x . x . | . . . ."),
        new Track(Instruments.HiHat, ". . x ."),
        new Track(Instruments.Bass, "C2 . . C2 | . . G1 - | . . C2 . | . . A#1 -"));

    /// <summary>Four cheerful bars: drums, bass, chord stabs and a tune with an echo.</summary>
    public static MusicRecipe DemoLoop { get; } = new(
        "demo-loop",
        132f,
        new Track(Instruments.Kick, "( x . . . . . x . x . . . . . . . )*3 x . . . . . x . x . x . x . x ."),
        new Track(Instruments.Snare, "( . . . . x . . . )*7 . . . . x . x x"),
        new Track(Instruments.HiHat, "x . x x"),
        new Track(Instruments.OpenHat, ". . . . . . . . . . . . . . x ."),
        new Track(Instruments.Bass, "( C2 . C3 . . C2 C3 . )*2 ( A1 . A2 . . A1 A2 . )*2 ( F1 . F2 . . F1 F2 . )*2 G1 . G2 . . G1 G2 . G1 . G2 . A1 . B1 ."),
        new Track(Instruments.Chime, "( . . C5+E5+G5 . )*4 ( . . A4+C5+E5 . )*4 ( . . F4+A4+C5 . )*4 ( . . G4+B4+D5 . )*4"),
        new Track(
            Instruments.Lead,
            "E5 - G5 - C6 - - - G5 - E5 - G5 - - - | A5 - - - G5 - E5 - C5 - E5 - A5 - - - | " +
            "F5 - A5 - C6 - A5 - F5 - - - A5 - C6 - | B5 - - - D6 - B5 - G5 - - - . . . ."),
        new Track(Instruments.Pad, "C4+E4+G4 -*15 A3+C4+E4 -*15 F3+A3+C4 -*15 G3+B3+D4 -*15"))
    {
        Echo = new Echo(0.34f, 0.3f, 0.25f),
        Volume = 0.7f,
    };
}
