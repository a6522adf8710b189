/*
 * Defines the sounds for gifts, hatching, the newspaper and purchases as static recipes. Short
 * musical figures come from Sparkle, Chord and Arpeggio, which return tone arrays that a recipe
 * spreads among its other layers. CoinShower and DrumRoll build whole recipes in loops, since
 * their layers follow a pattern. The helpers take start times in seconds from the start of the
 * clip, so a figure that follows another depends on the earlier one's note count and step.
 */
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>The sounds of the screens between runs: gifts, hatching, the newspaper, purchases.</summary>
public static class MenuSounds
{
    /// <summary>Ribbon and paper tearing, then a sparkle.</summary>
    public static SoundRecipe OpenGift { get; } = new(
        "open-gift",
        [
            Tone.Noise(0.14f, 7000f) with { Envelope = new Envelope(0.005f, 0.1f, 0.3f, 0.05f), Filter = Filter.BandPass(2500f, 7000f, 1.2f) },
            .. Sparkle(0.12f, "C6", "E6", "G6", "C7"),
        ])
    {
        // The tear starts at 0 and the sparkle at 0.12 s, just before the 0.14 s tear ends, so the
        // two join without a gap.
        Volume = 0.55f,
        Echo = new Echo(0.11f, 0.3f, 0.3f),
    };

    /// <summary>A shower of coins.</summary>
    public static SoundRecipe OpenGiftCoin { get; } = CoinShower();

    /// <summary>Ta-da! A new monster.</summary>
    public static SoundRecipe NewHatch { get; } = new(
        "new-hatch",
        [
            Tone.Square(Note.Hz("G4"), 0.1f) with { Duty = 0.3f, Envelope = Envelope.Pluck(0.12f), Volume = 0.5f },
            Tone.Square(Note.Hz("C5"), 0.1f).At(0.11f) with { Duty = 0.3f, Envelope = Envelope.Pluck(0.12f), Volume = 0.5f },
            .. Chord(0.24f, 0.7f, "C5", "E5", "G5"),
            .. Sparkle(0.26f, "C6", "E6", "G6", "C7", "E7"),
        ])
    {
        // G4 and C5 lead in at 0 and 0.11 s, and the chord lands at 0.24 s as the third beat. The
        // sparkle starts 0.02 s after it, so the chord's attack stays clear.
        Volume = 0.6f,
        Echo = new Echo(0.14f, 0.3f, 0.25f),
    };

    /// <summary>The drum roll while the egg wobbles, rising to the reveal.</summary>
    public static SoundRecipe BeforeHatch { get; } = DrumRoll();

    /// <summary>The newspaper spinning towards the camera.</summary>
    public static SoundRecipe NewspaperSpin { get; } = new(
        "newspaper-spin",
        Whoosh(0f, 700f, 1600f),
        Whoosh(0.17f, 900f, 2200f),
        Whoosh(0.34f, 1200f, 3000f))
    {
        Volume = 0.5f,
    };

    /// <summary>The newspaper slapping down.</summary>
    public static SoundRecipe NewspaperLand { get; } = new(
        "newspaper-land",
        Tone.Noise(0.03f) with { Envelope = Envelope.Pluck(0.12f), Filter = Filter.LowPass(3200f, 900f) },
        Tone.Sine(95f, 0.04f) with { Sweep = -6f, Envelope = Envelope.Pluck(0.16f), Volume = 0.8f })
    {
        Volume = 0.6f,
    };

    /// <summary>A bright level-up arpeggio.</summary>
    public static SoundRecipe KaijuRankUp { get; } = new(
        "kaiju-rank-up",
        [
            .. Arpeggio(0f, 0.07f, "G5", "C6", "E6", "G6"),
            Tone.Square(Note.Hz("C7"), 0.35f).At(0.28f) with { Duty = 0.25f, Envelope = new Envelope(0.005f, 0.2f, 0.5f, 0.25f), VibratoRate = 7f, VibratoDepth = 0.12f, Volume = 0.4f },
            .. Sparkle(0.3f, "E7", "G7", "C8"),
        ])
    {
        // The long C7 starts at 0.28 s, which is four arpeggio notes times 0.07 s, so it sounds as
        // the fifth step. Change it along with the note count or the step.
        Volume = 0.55f,
        Echo = new Echo(0.12f, 0.28f, 0.25f),
    };

    /// <summary>Ka-ching.</summary>
    public static SoundRecipe KaijuBuy { get; } = new(
        "kaiju-buy",
        Tone.Noise(0.04f, 4000f) with { Envelope = Envelope.Pluck(0.06f), Filter = Filter.BandPass(1800f, 0f, 1.5f), Volume = 0.5f },
        Tone.Triangle(Note.Hz("E7"), 0.05f).At(0.06f) with { Envelope = Envelope.Pluck(0.5f) },
        Tone.Triangle(Note.Hz("G7"), 0.05f).At(0.13f) with { Envelope = Envelope.Pluck(0.6f) },
        Tone.Sine(Note.Hz("B7"), 0.05f).At(0.13f) with { Envelope = Envelope.Pluck(0.4f), Volume = 0.3f })
    {
        // E7 rings first, then G7 and B7 strike together at 0.13 s over the click of the till.
        Volume = 0.55f,
    };

    /// <summary>
    /// Plays the notes as quick triangle plucks a fixed 0.06 s apart. Four notes from 0.12 start at
    /// 0.12, 0.18, 0.24 and 0.30 s.
    /// </summary>
    private static Tone[] Sparkle(float start, params string[] notes)
    {
        var tones = new Tone[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            tones[i] = Tone.Triangle(Note.Hz(notes[i]), 0.04f).At(start + (i * 0.06f)) with { Envelope = Envelope.Pluck(0.3f), Volume = 0.5f };
        }

        return tones;
    }

    /// <summary>
    /// Gives each note the same start and length, so they sound together. The volume of 0.4 is per
    /// note, so a bigger chord is also louder.
    /// </summary>
    private static Tone[] Chord(float start, float length, params string[] notes)
    {
        var tones = new Tone[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            tones[i] = Tone.Square(Note.Hz(notes[i]), length).At(start) with
            {
                Duty = 0.3f,
                Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.35f),
                VibratoRate = 6f,
                VibratoDepth = 0.15f,
                Volume = 0.4f,
            };
        }

        return tones;
    }

    /// <summary>
    /// Plays the notes one after another, each held for one step. The pluck time is 1.6 steps, so a
    /// note still rings as the next begins.
    /// </summary>
    private static Tone[] Arpeggio(float start, float step, params string[] notes)
    {
        var tones = new Tone[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            tones[i] = Tone.Square(Note.Hz(notes[i]), step).At(start + (i * step)) with { Duty = 0.25f, Envelope = Envelope.Pluck(step * 1.6f), Volume = 0.45f };
        }

        return tones;
    }

    /// <summary>
    /// A burst of noise whose band moves between the two frequencies, which gives the sense of
    /// something passing. The spin uses three at rising pitches.
    /// </summary>
    private static Tone Whoosh(float start, float from, float to) =>
        Tone.Noise(0.12f, 8000f).At(start) with { Envelope = Envelope.Swell(0.05f, 0.08f), Filter = Filter.BandPass(from, to, 2f), Volume = 0.8f };

    private static SoundRecipe CoinShower()
    {
        string[] low = ["A5", "C6", "B5", "D6", "C6", "E6", "D6"];
        var layers = new List<Tone>();
        for (var i = 0; i < low.Length; i++)
        {
            var start = i * 0.075f;
            var first = Note.Hz(low[i]);
            layers.Add(Tone.Square(first, 0.04f).At(start) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.05f), Volume = 0.45f });
            // Each coin is a pair of blips. The second begins as the 0.04 s first one ends and is
            // a fourth higher: A5 at 880 Hz is followed by about 1175 Hz. Pairs start every 0.075
            // s, so this blip comes before the next coin.
            layers.Add(Tone.Square(first * 1.335f, 0.05f).At(start + 0.04f) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.14f), Volume = 0.45f });
        }

        return new SoundRecipe("open-gift-coin", [.. layers]) { Volume = 0.5f };
    }

    private static SoundRecipe DrumRoll()
    {
        var layers = new List<Tone>();
        const int hits = 26;
        for (var i = 0; i < hits; i++)
        {
            // Rises evenly from 0.25 on the first hit to 1 on the last. Dividing by hits - 1 makes
            // the last hit reach full loudness, and the float factor comes first, so no fraction
            // is lost.
            var loudness = 0.25f + (0.75f * i / (hits - 1));
            // The with expression makes a changed copy, so the shared snare keeps its own length
            // and volume.
            layers.Add(Instruments.Snare.At(i * 0.045f) with { Length = 0.02f, Volume = 0.8f * loudness, VolumeJitter = 0.1f });
        }

        // One step after the last hit: 26 * 0.045 is 1.17 s, while the last hit is at 1.125 s. The
        // rising tone lasts until then, and the crash and kick mark the reveal there, so they move
        // with the hit count.
        var end = hits * 0.045f;
        layers.Add(Tone.Sine(220f, end) with { Sweep = 19f, Envelope = Envelope.Swell(end * 0.8f, 0.05f), Volume = 0.35f });
        layers.Add(Tone.Noise(0.05f).At(end) with { Envelope = Envelope.Pluck(0.35f), Filter = Filter.HighPass(5000f), Volume = 0.45f });
        layers.Add(Instruments.Kick.At(end) with { Volume = 0.9f });
        return new SoundRecipe("before-hatch", [.. layers]) { Volume = 0.55f };
    }
}
