/*
 * Builds the list of synth recipes that the audio benchmark renders. All() mixes recipes held here
 * with ones from SampleRecipes and makes its variants through with-expressions, so a shared recipe
 * stays as it was when a copy gets another name, seed or tempo. The recipes held here are static
 * properties, built once, while each call of All() fills a new list.
 */
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Bench.Audio;

/// <summary>A sound set shaped like the game's: short effects, roars with noise and drive, jingles and long loops.</summary>
internal static class BenchRecipes
{
    /// <summary>
    /// The two loops give 6 x 5 = 30 and 3 x 3 = 9 entries, and the six added after them bring the
    /// list to 45. The audio benchmark names its WAV files after the recipes, so two entries with
    /// the same name would overwrite each other's file.
    /// </summary>
    public static List<AudioRecipe> All()
    {
        var list = new List<AudioRecipe>();
        for (var i = 0; i < 6; i++)
        {
            // Seeds run from 1 to 6, tied to the index, so a given entry is the same recipe on
            // every run and timings can be compared.
            list.Add(SampleRecipes.Click with { Name = $"click{i}", Seed = i + 1 });
            list.Add(SampleRecipes.Blip with { Name = $"blip{i}", Seed = i + 1 });
            list.Add(SampleRecipes.Explosion with { Name = $"explosion{i}", Seed = i + 1 });
            list.Add(Roar with { Name = $"roar{i}", Seed = i + 1 });
            list.Add(Laser with { Name = $"laser{i}", Seed = i + 1 });
        }

        for (var i = 0; i < 3; i++)
        {
            list.Add(Step with { Name = $"step{i}", Seed = i + 1 });
            list.Add(Flap with { Name = $"flap{i}", Seed = i + 1 });
            list.Add(Beam with { Name = $"beam{i}", Seed = i + 1 });
        }

        list.Add(Jingle);
        // The tracks are copied one by one into a new collection, because changing them means
        // replacing the whole Tracks value; Jingle itself, added just above, keeps its own pitch.
        list.Add(Jingle with { Name = "jingle-up", Tracks = [.. Jingle.Tracks.Select(t => t with { Transpose = 5f })] });
        list.Add(SampleRecipes.OneBarLoop);
        list.Add(SampleRecipes.DemoLoop);
        // Same tracks as the demo loop, but with its own tempo and step count. At 120 beats a
        // minute a beat is 0.5 s, so 128 steps last 16 s at four steps to the beat.
        list.Add(SampleRecipes.DemoLoop with { Name = "heroic-16s", Tempo = 120f, Steps = 128 });
        list.Add(Ambience);
        return list;
    }

    /// <summary>
    /// Two saws about a fifth apart (140 / 93 is roughly 1.5) fall in pitch under a band of noise.
    /// The filters, vibrato and drive make this one of the heavier effects to render.
    /// </summary>
    private static SoundRecipe Roar { get; } = new(
        "roar",
        Tone.Saw(140f, 0.9f) with
        {
            Sweep = -9f,
            Envelope = new Envelope(0.08f, 0.3f, 0.7f, 0.35f),
            VibratoRate = 11f,
            VibratoDepth = 0.6f,
            Filter = Filter.LowPass(2200f, 500f, 1.4f),
            Drive = 2.5f,
            PitchJitter = 2f,
        },
        Tone.Saw(93f, 0.9f) with { Sweep = -7f, Envelope = Envelope.Swell(0.1f, 0.4f), Drive = 2f, Volume = 0.6f, Filter = Filter.LowPass(1500f) },
        Tone.Noise(0.9f, 3000f) with { Envelope = Envelope.Swell(0.1f, 0.4f), Filter = Filter.BandPass(900f, 400f, 1.5f), Volume = 0.5f });

    private static SoundRecipe Laser { get; } = new(
        "laser",
        Tone.Square(1800f, 0.12f) with { Sweep = -30f, Duty = 0.3f, Envelope = Envelope.Pluck(0.2f), PitchJitter = 1f },
        Tone.Saw(900f, 0.12f) with { Sweep = -24f, Envelope = Envelope.Pluck(0.18f), Volume = 0.4f })
    {
        // Set on the recipe and not on a tone, so one echo serves both layers.
        Echo = new Echo(0.09f, 0.3f, 0.3f),
    };

    private static SoundRecipe Step { get; } = new(
        "step",
        Tone.Sine(70f, 0.05f) with { Sweep = -12f, Envelope = Envelope.Pluck(0.25f), PitchJitter = 1.5f },
        Tone.Noise(0.05f, 2500f) with { Envelope = Envelope.Pluck(0.18f), Filter = Filter.LowPass(900f), Volume = 0.6f });

    private static SoundRecipe Flap { get; } = new(
        "flap",
        Tone.Noise(0.12f) with { Envelope = new Envelope(0.03f, 0.1f, 0f, 0f), Filter = Filter.BandPass(600f, 1800f, 1.2f), PitchJitter = 2f });

    private static SoundRecipe Beam { get; } = new(
        "beam",
        Tone.Square(660f, 1.2f) with { Duty = 0.4f, VibratoRate = 18f, VibratoDepth = 1.5f, Envelope = Envelope.Swell(0.05f, 0.2f), Filter = Filter.LowPass(3000f, 1200f) },
        Tone.Saw(330f, 1.2f) with { Sweep = 5f, Envelope = Envelope.Swell(0.1f, 0.2f), Volume = 0.5f },
        Tone.Noise(1.2f) with { Envelope = Envelope.Swell(0.05f, 0.2f), Filter = Filter.HighPass(5000f), Volume = 0.15f });

    /// <summary>
    /// Both patterns hold twelve entries, which keeps the chords under the lead: the second and
    /// third chords are entries 7 and 8, where the lead plays G5 and C6. Change the length of one
    /// and the other has to follow.
    /// </summary>
    private static MusicRecipe Jingle { get; } = new(
        "jingle",
        150f,
        new Track(Instruments.Lead with { Volume = 0.5f }, "C5 E5 G5 C6 - - G5 C6 - - - -"),
        new Track(Instruments.Chime, "C4+E4+G4 . . . . . G4+B4+D5 C5+E5+G5 - - - -"))
    {
        Loop = false,
    };

    private static MusicRecipe Ambience { get; } = new(
        "city-16s",
        90f,
        new Track(Tone.Noise(1f, 900f) with { Envelope = Envelope.Swell(1.5f, 1.5f), Filter = Filter.LowPass(500f), Volume = 0.5f }, "x -*31"),
        new Track(Tone.Noise(1f) with { Envelope = Envelope.Swell(2f, 2f), Filter = Filter.BandPass(1800f, 0f, 0.8f), Volume = 0.12f }, "x -*47 . .*15"),
        new Track(Tone.Square(0f, 0.3f) with { Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.1f), Filter = Filter.LowPass(1500f), Volume = 0.12f }, ". .*20 E4+G#4 - - . .*40 C4+E4 - . . .*30"),
        new Track(Instruments.Chime with { Volume = 0.08f, PitchJitter = 0.3f }, "( . .*6 x . .*8 )*6"))
    {
        // These set the length: 96 steps / 4 per beat = 24 beats, and at 90 beats a minute that is
        // 24 x 60 / 90 = 16 s.
        StepsPerBeat = 4,
        Steps = 96,
        Echo = new Echo(0.27f, 0.4f, 0.3f),
    };
}
