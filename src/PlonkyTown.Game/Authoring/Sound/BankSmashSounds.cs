/*
 * Builds the bank smash's sounds as static recipes, each a named stack of tones with its own start
 * times, envelopes and filters, plus an overall volume. Most are written out in place, while the
 * alarm is assembled in a loop by Bells because it repeats one strike many times. The recipes are
 * only descriptions: GameSounds lists them and has the shared bank turn them into clips. The siren
 * and the alarm also set Loop and Length, and their tones are timed to fit that length, so change
 * timing and length together.
 */
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>The bank smash's sounds: blasts, the cash pay-out, a startled cow, the police siren and the alarm bells.</summary>
public static class BankSmashSounds
{
    /// <summary>A window blowing out: a sharp crack and a short rumble.</summary>
    public static SoundRecipe SmallExplosion { get; } = new(
        "bank-small-explosion",
        Tone.Noise(0.05f) with { Envelope = Envelope.Pluck(0.12f), Filter = Filter.LowPass(5000f, 900f), Drive = 1.2f },
        Tone.Noise(0.25f, 2500f) with { Envelope = new Envelope(0.005f, 0.25f, 0.2f, 0.2f), Filter = Filter.LowPass(900f, 200f), Volume = 0.8f },
        Tone.Sine(110f, 0.2f) with { Sweep = -14f, Envelope = Envelope.Pluck(0.3f), Volume = 0.7f })
    {
        // The three tones start together, so the crack, rumble and falling thump read as one
        // blast. This volume belongs to the recipe as a whole, apart from the Volume on single
        // tones.
        Volume = 0.6f,
    };

    /// <summary>The whole bank going up: a boom with a long low tail.</summary>
    public static SoundRecipe BigExplosion { get; } = new(
        "bank-big-explosion",
        Tone.Noise(0.08f) with { Envelope = Envelope.Pluck(0.2f), Filter = Filter.LowPass(7000f, 700f), Drive = 1.6f },
        Tone.Noise(1.2f, 1800f) with { Envelope = new Envelope(0.01f, 0.6f, 0.35f, 0.8f), Filter = Filter.LowPass(700f, 120f, 1.2f), Drive = 0.8f },
        Tone.Sine(70f, 0.9f) with { Sweep = -12f, Envelope = new Envelope(0.005f, 0.8f, 0.2f, 0.5f), Drive = 0.6f },
        Tone.Noise(0.4f, 6000f).At(0.15f) with { Envelope = Envelope.Pluck(0.5f), Filter = Filter.BandPass(2400f, 600f, 1f), Volume = 0.25f })
    {
        // The last layer waits 0.15 s so its hiss follows the first crack instead of hiding in it.
        Volume = 0.75f,
    };

    /// <summary>A till's ka-ching.</summary>
    public static SoundRecipe Coin { get; } = new(
        "bank-coin",
        Tone.Noise(0.02f) with { Envelope = Envelope.Pluck(0.04f), Filter = Filter.HighPass(3500f), Volume = 0.4f },
        Tone.Triangle(Note.Hz("E6"), 0.05f).At(0.04f) with { Envelope = Envelope.Pluck(0.25f) },
        Tone.Triangle(Note.Hz("B6"), 0.05f).At(0.09f) with { Envelope = Envelope.Pluck(0.35f), Volume = 0.8f },
        Tone.Sine(Note.Hz("E7"), 0.05f).At(0.09f) with { Envelope = Envelope.Pluck(0.3f), Volume = 0.3f })
    {
        // The click comes first, E6 follows at 0.04 s, and B6 and E7 strike together at 0.09 s as
        // the second half of the ring.
        Volume = 0.45f,
    };

    /// <summary>A startled moo that rises as the cow is blown away.</summary>
    public static SoundRecipe Cow { get; } = new(
        "bank-cow",
        Tone.Saw(140f, 0.7f) with
        {
            Sweep = 5f,
            VibratoRate = 7f,
            VibratoDepth = 0.4f,
            Envelope = Envelope.Swell(0.08f, 0.25f),
            Filter = Filter.LowPass(450f, 1800f, 2.2f),
            Drive = 0.4f,
        },
        Tone.Saw(280f, 0.7f) with { Sweep = 5f, Envelope = Envelope.Swell(0.1f, 0.25f), Filter = Filter.LowPass(600f, 1500f, 1.5f), Volume = 0.3f })
    {
        // The second saw starts at 280 Hz, an octave above the first, and both use Sweep 5 so they
        // glide up together. The opening low-pass, 450 to 1800 Hz, shapes the moo.
        Volume = 0.6f,
    };

    /// <summary>Two seconds of a wailing siren, rising and falling once: it loops seamlessly.</summary>
    public static SoundRecipe Siren { get; } = new(
        "bank-siren",
        Tone.Square(620f, 1f) with { Duty = 0.4f, Sweep = 7f, Envelope = new Envelope(0f, 0f, 1f, 0f), Filter = Filter.LowPass(2200f), Volume = 0.55f },
        Tone.Square(620f * 1.498f, 1f).At(1f) with { Duty = 0.4f, Sweep = -7f, Envelope = new Envelope(0f, 0f, 1f, 0f), Filter = Filter.LowPass(2200f), Volume = 0.55f },
        Tone.Sine(620f, 1f) with { Sweep = 7f, Envelope = new Envelope(0f, 0f, 1f, 0f), Volume = 0.4f },
        Tone.Sine(620f * 1.498f, 1f).At(1f) with { Sweep = -7f, Envelope = new Envelope(0f, 0f, 1f, 0f), Volume = 0.4f })
    {
        // Length must equal the two one-second halves. The first climbs seven semitones from 620
        // Hz to about 929 Hz, which is 620 * 1.498, where the second starts before falling back to
        // 620 Hz. Pitch therefore meets at the middle and at the loop point, and the flat
        // envelopes leave no dip there.
        Loop = true,
        Length = 2f,
        Volume = 0.35f,
    };

    /// <summary>A punch on the bank's wall.</summary>
    public static SoundRecipe Hit { get; } = new(
        "bank-hit",
        Tone.Noise(0.03f, 3000f) with { Envelope = Envelope.Pluck(0.08f), Filter = Filter.LowPass(1600f) },
        Tone.Sine(160f, 0.05f) with { Sweep = -10f, Envelope = Envelope.Pluck(0.12f), Volume = 0.8f })
    {
        Volume = 0.55f,
    };

    /// <summary>A fire-alarm bell: a fast hammer on a bright, ringing bell, one second that loops.</summary>
    public static SoundRecipe AlarmBells { get; } = Bells();

    /// <summary>A robber's yelp.</summary>
    public static SoundRecipe Scream { get; } = new(
        "bank-scream",
        Tone.Saw(820f, 0.45f) with
        {
            Sweep = 4f,
            SweepTime = 0.15f,
            VibratoRate = 11f,
            VibratoDepth = 0.7f,
            Envelope = new Envelope(0.02f, 0.1f, 0.8f, 0.2f),
            Filter = Filter.BandPass(1500f, 1100f, 1.6f),
        },
        Tone.Noise(0.4f, 8000f) with { Envelope = Envelope.Swell(0.02f, 0.2f), Filter = Filter.BandPass(2500f, 0f, 2f), Volume = 0.15f })
    {
        // SweepTime ends the rise after 0.15 s of the 0.45 s tone, so the yelp jumps up and then
        // wavers at the top on its vibrato.
        Volume = 0.5f,
    };

    /// <summary>
    /// Adds three tones per strike: the bell's main pitch, a higher partial and a tiny hammer
    /// click.
    /// </summary>
    private static SoundRecipe Bells()
    {
        const int strikes = 20;
        var layers = new List<Tone>();
        for (var i = 0; i < strikes; i++)
        {
            // The cast keeps the fraction: whole-number division would put every strike at 0.
            // Strikes fall 0.05 s apart, from 0 to 0.95 s, and a strike at 1 s is left out because
            // the loop's own first strike lands there.
            var start = i / (float)strikes;
            layers.Add(Tone.Sine(2100f, 0.01f).At(start) with { Envelope = Envelope.Pluck(0.09f), Volume = 0.6f });
            // 2.76 is not a whole multiple, so the partial at about 5796 Hz sounds metallic rather
            // than like a plain overtone.
            layers.Add(Tone.Sine(2100f * 2.76f, 0.01f).At(start) with { Envelope = Envelope.Pluck(0.05f), Volume = 0.25f });
            layers.Add(Tone.Noise(0.004f).At(start) with { Envelope = Envelope.Pluck(0.01f), Filter = Filter.HighPass(4000f), Volume = 0.2f });
        }

        return new SoundRecipe("bank-alarm-bells", [.. layers]) { Loop = true, Length = 1f, Volume = 0.3f };
    }
}
