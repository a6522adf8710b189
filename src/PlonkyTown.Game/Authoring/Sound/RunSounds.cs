/*
 * Defines recipes for gameplay and interface effects, built once when the class is initialised.
 * Most are written out as a fixed stack of tones, where start offsets make the rhythm and per-tone
 * volumes set the balance under one overall volume. The two sequences with many similar notes, the
 * death tune and the score count-up, are computed by private methods that collect tones in a list
 * and wrap it in a recipe. No recipe reads another, so their declaration order is free.
 */
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>The sounds of a run: pickups, the monster, the military, the interface.</summary>
public static class RunSounds
{
    /// <summary>The classic two-note pickup.</summary>
    public static SoundRecipe Coin { get; } = new(
        "coin",
        Tone.Square(Note.Hz("B5"), 0.07f) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.09f) },
        Tone.Square(Note.Hz("E6"), 0.1f).At(0.07f) with { Duty = 0.25f, Envelope = new Envelope(0.002f, 0.25f, 0.3f, 0.15f) },
        Tone.Sine(Note.Hz("E7"), 0.05f).At(0.07f) with { Envelope = Envelope.Pluck(0.2f), Volume = 0.25f })
    {
        // Both E notes start at 0.07, exactly when the B5 ends. The quiet E7 sine lies an octave
        // over the E6 to brighten it, so move the two together.
        Volume = 0.5f,
    };

    /// <summary>A short "oof" from the monster.</summary>
    public static SoundRecipe Pain { get; } = new(
        "pain",
        Tone.Saw(190f, 0.14f) with
        {
            Sweep = -8f,
            Envelope = new Envelope(0.004f, 0.1f, 0.6f, 0.08f),
            Filter = Filter.LowPass(1500f, 450f, 1.4f),
            Drive = 1.4f,
            PitchJitter = 1.5f,
        },
        Tone.Noise(0.05f, 3000f) with { Envelope = Envelope.Pluck(0.07f), Filter = Filter.LowPass(1800f), Volume = 0.35f })
    {
        Volume = 0.65f,
    };

    /// <summary>An indignant squawk.</summary>
    public static SoundRecipe PenguinAttack { get; } = new(
        "penguin-attack",
        Tone.Square(720f, 0.12f) with { Duty = 0.3f, Sweep = 5f, VibratoRate = 28f, VibratoDepth = 0.9f, Envelope = new Envelope(0.005f, 0.05f, 0.7f, 0.05f), Filter = Filter.BandPass(1600f, 0f, 1.2f) },
        Tone.Square(980f, 0.1f).At(0.11f) with { Duty = 0.3f, Sweep = -9f, VibratoRate = 30f, VibratoDepth = 0.7f, Envelope = Envelope.Pluck(0.14f), Filter = Filter.BandPass(1800f, 0f, 1.2f) })
    {
        // The second cry starts at 0.11, slightly before the first one's 0.12 is over, so they
        // join without a gap. The first sweeps up and the second down.
        Volume = 0.55f,
    };

    /// <summary>A wobbling ray gun.</summary>
    public static SoundRecipe RaptarBeam { get; } = new(
        "raptar-beam",
        Tone.Saw(1500f, 0.5f) with { Sweep = -14f, VibratoRate = 18f, VibratoDepth = 0.6f, Envelope = new Envelope(0.01f, 0.2f, 0.7f, 0.15f), Filter = Filter.BandPass(2200f, 900f, 1.5f) },
        Tone.Sine(3000f, 0.5f) with { Sweep = -14f, Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.15f), Volume = 0.3f },
        Tone.Square(90f, 0.5f) with { Envelope = Envelope.Swell(0.02f, 0.2f), Filter = Filter.LowPass(500f), Volume = 0.35f })
    {
        // The sine is an octave above the saw and has the same sweep and length; change these in
        // both layers to keep them together.
        Volume = 0.55f,
    };

    /// <summary>A fizzing electric zap.</summary>
    public static SoundRecipe Electricity { get; } = new(
        "electricity",
        Tone.Noise(0.4f, 6000f) with { Envelope = Envelope.Swell(0.01f, 0.12f), Filter = Filter.BandPass(3200f, 2200f, 3f) },
        Tone.Square(55f, 0.4f) with { Drive = 2f, Envelope = Envelope.Swell(0.01f, 0.12f), Filter = Filter.LowPass(2200f), Volume = 0.5f },
        Tone.Saw(110f, 0.4f) with { VibratoRate = 32f, VibratoDepth = 2f, Envelope = Envelope.Swell(0.01f, 0.1f), Volume = 0.3f })
    {
        // The 55 Hz square and 110 Hz saw are an octave apart, and all three layers last 0.4, so
        // hum and fizz stop together.
        Volume = 0.5f,
    };

    /// <summary>Chomp, chomp, gulp.</summary>
    public static SoundRecipe Eat { get; } = new(
        "eat",
        Tone.Noise(0.03f, 2500f) with { Envelope = Envelope.Pluck(0.08f), Filter = Filter.LowPass(1100f) },
        Tone.Sine(150f, 0.04f) with { Sweep = -12f, Envelope = Envelope.Pluck(0.1f), Volume = 0.7f },
        Tone.Noise(0.03f, 2500f).At(0.16f) with { Envelope = Envelope.Pluck(0.08f), Filter = Filter.LowPass(1000f) },
        Tone.Sine(140f, 0.04f).At(0.16f) with { Sweep = -12f, Envelope = Envelope.Pluck(0.1f), Volume = 0.7f },
        Tone.Sine(260f, 0.08f).At(0.32f) with { Sweep = 9f, Envelope = new Envelope(0.01f, 0.06f, 0.5f, 0.05f), Volume = 0.6f })
    {
        // The rhythm is a beat of 0.16: chomps at 0 and 0.16, each a noise with a falling sine,
        // then the gulp at 0.32, a single sine that rises instead. The second chomp is slightly
        // lower than the first, 140 against 150 Hz.
        Volume = 0.6f,
    };

    /// <summary>A rocket leaving its launcher.</summary>
    public static SoundRecipe Missile { get; } = new(
        "missile",
        Tone.Noise(0.7f, 9000f) with { Envelope = new Envelope(0.01f, 0.4f, 0.4f, 0.25f), Filter = Filter.BandPass(2200f, 500f, 1.1f) },
        Tone.Saw(320f, 0.5f) with { Sweep = -14f, Drive = 1.2f, Envelope = Envelope.Pluck(0.6f), Filter = Filter.LowPass(1800f), Volume = 0.35f },
        Tone.Noise(0.02f).At(0f) with { Envelope = Envelope.Pluck(0.06f), Filter = Filter.HighPass(3000f), Volume = 0.5f })
    {
        Volume = 0.5f,
    };

    /// <summary>A crisp, friendly pop for buttons.</summary>
    public static SoundRecipe UIClick { get; } = new(
        "ui-click",
        Tone.Sine(1250f, 0.01f) with { Sweep = -10f, Envelope = Envelope.Pluck(0.045f) },
        Tone.Square(2600f, 0.004f) with { Duty = 0.2f, Envelope = Envelope.Pluck(0.015f), Volume = 0.35f },
        Tone.Noise(0.002f) with { Envelope = Envelope.Pluck(0.008f), Filter = Filter.HighPass(4000f), Volume = 0.3f })
    {
        Volume = 0.45f,
    };

    /// <summary>The sad trombone: wah, wah, wah, waaah.</summary>
    public static SoundRecipe Death { get; } = SadTrombone();

    /// <summary>A long, lazy moo.</summary>
    public static SoundRecipe Cow { get; } = new(
        "cow",
        Tone.Saw(125f, 0.75f) with
        {
            Sweep = -3f,
            VibratoRate = 5f,
            VibratoDepth = 0.3f,
            Envelope = Envelope.Swell(0.15f, 0.3f),
            Filter = Filter.LowPass(380f, 1500f, 2.2f),
            Drive = 0.4f,
        },
        Tone.Saw(250f, 0.75f) with { Sweep = -3f, Envelope = Envelope.Swell(0.2f, 0.3f), Filter = Filter.LowPass(500f, 1200f, 1.5f), Volume = 0.3f })
    {
        // The quieter saw sits an octave above the main one with equal length and sweep, but
        // swells in a little later, 0.2 against 0.15.
        Volume = 0.6f,
    };

    /// <summary>The end-of-run count-up: quick rising ticks and a ding.</summary>
    public static SoundRecipe ScoreTally { get; } = Tally();

    /// <summary>
    /// Steps down four semitone neighbours, adding two layers per note, so the recipe ends up with
    /// eight. Only the final note is treated differently: it is longer, wobbles, and its filter
    /// closes where the others open.
    /// </summary>
    private static SoundRecipe SadTrombone()
    {
        string[] notes = ["D4", "C#4", "C4", "B3"];
        var layers = new List<Tone>();
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var length = last ? 0.85f : 0.24f;
            // Notes start at 0, 0.32, 0.64 and 0.96. The first three last 0.24, leaving 0.08
            // before the next; the last runs on to 1.81 plus its release.
            var start = i * 0.32f;
            var brass = Tone.Saw(Note.Hz(notes[i]), length).At(start) with
            {
                Envelope = new Envelope(0.03f, 0.1f, 0.8f, last ? 0.3f : 0.06f),
                Filter = Filter.LowPass(700f, last ? 450f : 1400f, 2f),
                VibratoRate = last ? 6f : 0f,
                VibratoDepth = last ? 0.35f : 0f,
                Sweep = last ? -1f : -0.5f,
            };
            layers.Add(brass);
            // The with expression copies the brass tone, so the one already in the list is
            // untouched. The copy keeps its start, envelope, filter, vibrato and sweep and sounds
            // an octave lower, for example about 147 Hz under D4's 294.
            layers.Add(brass with { Wave = Waveform.Square, Frequency = brass.Frequency / 2f, Duty = 0.35f, Volume = 0.35f });
        }

        return new SoundRecipe("death", [.. layers]) { Volume = 0.6f };
    }

    /// <summary>
    /// Lays out evenly spaced ticks, then a two-note chord as the ding. Tick count and spacing
    /// decide where the ding falls.
    /// </summary>
    private static SoundRecipe Tally()
    {
        var layers = new List<Tone>();
        const int ticks = 14;
        for (var i = 0; i < ticks; i++)
        {
            // Each tick is transposed from the fixed 1700 Hz base, not from the tick before, so
            // rounding does not build up. The last one, i = 13, is moved by 9.1 and starts at
            // 0.585.
            layers.Add(Tone.Square(Note.Transpose(1700f, i * 0.7f), 0.012f).At(i * 0.045f) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.03f), Volume = 0.5f });
        }

        // This is 14 x 0.045 = 0.63, one interval after the last tick, so the ding lands on the
        // beat. The 0.045 must match the spacing used in the loop.
        var end = ticks * 0.045f;
        layers.Add(Tone.Triangle(Note.Hz("C7"), 0.05f).At(end) with { Envelope = Envelope.Pluck(0.45f) });
        layers.Add(Tone.Triangle(Note.Hz("G7"), 0.05f).At(end) with { Envelope = Envelope.Pluck(0.35f), Volume = 0.4f });
        return new SoundRecipe("score-tally", [.. layers]) { Volume = 0.5f };
    }
}
