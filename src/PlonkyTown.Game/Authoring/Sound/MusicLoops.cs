/*
 * Describes long background tracks in two ways. The ambience is a plain list of tones placed by
 * start time, with small helpers that compute repeated events and are spread into that list. The
 * two tunes are written as text patterns, one per instrument, and depend on those patterns having
 * matching step counts. All three are built once, when the class is initialised, and the helpers
 * keep no state.
 */
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>The three looping tracks: the city's ambience, the hero mode's march and the mode chooser's tune.</summary>
public static class MusicLoops
{
    /// <summary>Twelve seconds of a busy little town: traffic, a passing car, horns far away and birds.</summary>
    public static SoundRecipe CityAmbience { get; } = new(
        "city-ambience",
        [
            Tone.Noise(12f, 350f) with { Envelope = Envelope.Swell(1.5f, 1.5f), Filter = Filter.LowPass(420f), Volume = 0.8f },
            Tone.Noise(12f, 3000f) with { Envelope = Envelope.Swell(1.5f, 1.5f), Filter = Filter.BandPass(900f, 0f, 0.7f), Volume = 0.12f },
            PassingCar(3.2f, 2.6f),
            PassingCar(8.4f, 3.1f) with { Filter = Filter.BandPass(500f, 1200f, 1.2f) },
            .. Honk(2.1f, "F4", 2),
            .. Honk(9.6f, "A4", 1),
            .. Chirps(1.2f, 3),
            .. Chirps(6.3f, 4),
            .. Chirps(10.7f, 2),
        ])
    {
        // Length matches the two 12-second noise beds, and the events are timed to start inside
        // it: the second car spans 8.4 to 11.5 and the last chirp starts at 10.82. Check this
        // limit when moving or adding an event.
        Loop = true,
        Length = 12f,
        Volume = 0.35f,
    };

    /// <summary>The hero mode: a driving minor-key march at 140 beats a minute.</summary>
    public static MusicRecipe HeroMode { get; } = new(
        "hero-mode",
        140f,
        new Track(Instruments.Kick, "x . . . x . . . x . . . x . x ."),
        new Track(Instruments.Snare, "( . . . . x . . . )*7 . . . . x . x x"),
        new Track(Instruments.HiHat, ". . x ."),
        new Track(Instruments.OpenHat, ". . . . . . . . . . . . . . x ."),
        new Track(
            Instruments.Bass,
            "A1 . A1 A2 . A1 A2 . A1 . A1 A2 . A1 G2 . | F1 . F1 F2 . F1 F2 . F1 . F1 F2 . F1 E2 . | " +
            "G1 . G1 G2 . G1 G2 . G1 . G1 G2 . G1 D2 . | E1 . E1 E2 . E1 E2 . E1 . E2 . G#1 . B1 ."),
        new Track(Instruments.Pad, "A3+C4+E4 -*15 F3+A3+C4 -*15 G3+B3+D4 -*15 E3+G#3+B3 -*15") { Volume = 0.8f },
        new Track(Instruments.Chime, "( . . A4+C5+E5 . )*4 ( . . F4+A4+C5 . )*4 ( . . G4+B4+D5 . )*4 ( . . E4+G#4+B4 . )*4") { Volume = 0.6f },
        new Track(
            Instruments.Lead,
            "A4 - C5 - E5 - - - D5 - C5 - B4 - C5 - | A4 - - - F5 - E5 - D5 - C5 - D5 - - - | " +
            "G4 - B4 - D5 - - - G5 - F5 - E5 - D5 - | E5 - - - G#4 - B4 - E5 - - - . . . ."))
    {
        // Snare, bass, pad, chime and lead each spell out 64 steps, four groups of 16; the snare
        // gets there as 7 x 8 + 8. Kick and open hat have 16 and the hi-hat 4, which divide 64
        // evenly. Keep these counts when editing, or the parts stop lining up.
        Echo = new Echo(0.32f, 0.25f, 0.2f),
        Volume = 0.5f,
    };

    /// <summary>The mode chooser: a bouncy, sunny tune at 118 beats a minute.</summary>
    public static MusicRecipe ModeChooser { get; } = new(
        "mode-chooser",
        118f,
        new Track(Instruments.Kick, "x . . . . . . . x . x . . . . ."),
        new Track(Instruments.Snare, ". . . . x . . . . . . . x . . x") { Volume = 0.7f },
        new Track(Instruments.HiHat, "x . x x"),
        new Track(
            Instruments.Bass,
            "C2 . . C2 . . G1 . C2 . . C2 . E2 G2 . | F1 . . F1 . . C2 . F1 . . F1 . A1 C2 . | " +
            "G1 . . G1 . . D2 . G1 . . G1 . B1 D2 . | C2 . G1 . A1 . B1 . C2 . . . G1 . . ."),
        new Track(
            Instruments.Chime,
            "( C5 E5 G5 E5 )*4 ( C5 F5 A5 F5 )*4 ( B4 D5 G5 D5 )*4 ( C5 E5 G5 E5 )*4") { Volume = 0.45f },
        new Track(
            Instruments.Lead with { Wave = Waveform.Triangle, VibratoDepth = 0.05f, Volume = 0.45f },
            "E5 . G5 . C6 . G5 . E5 . D5 . C5 - - . | F5 . A5 . C6 . A5 . F5 . E5 . D5 - - . | " +
            "D5 . G5 . B5 . G5 . F5 . E5 . D5 . G4 . | C5 . E5 . G5 . E5 . C5 - - - . . . ."))
    {
        // The same 64-step rule holds here. Bass, chime and lead change chord together every 16
        // steps, so a change to one group needs the matching group in the others.
        Echo = new Echo(0.25f, 0.25f, 0.2f),
        Volume = 0.5f,
    };

    /// <summary>
    /// The swell times scale with the length, 1.17 each for a 2.6-second pass, so a longer pass
    /// also rises and fades more slowly. The caller can still override the filter using with.
    /// </summary>
    private static Tone PassingCar(float start, float length) =>
        Tone.Noise(length, 2500f).At(start) with
        {
            Envelope = Envelope.Swell(length * 0.45f, length * 0.45f),
            Filter = Filter.BandPass(350f, 900f, 1.1f),
            Volume = 0.5f,
        };

    /// <summary>
    /// Each honk is two square tones sounding together, so the array holds twice the number of
    /// honks. Zero times gives an empty array, which spreads to nothing; a negative count throws
    /// when the array is created.
    /// </summary>
    private static Tone[] Honk(float start, string note, int times)
    {
        var tones = new Tone[times * 2];
        for (var i = 0; i < times; i++)
        {
            // Honks start 0.22 apart and last 0.14, so two from 2.1 start at 2.1 and 2.32.
            var at = start + (i * 0.22f);
            var hz = Note.Hz(note);
            tones[i * 2] = Tone.Square(hz, 0.14f).At(at) with { Duty = 0.4f, Envelope = new Envelope(0.01f, 0.05f, 0.8f, 0.04f), Filter = Filter.LowPass(1100f), Volume = 0.18f };
            // The factor 1.26 is about four semitones, a major third: F4 at roughly 349 Hz is
            // paired with about 440 Hz.
            tones[(i * 2) + 1] = Tone.Square(hz * 1.26f, 0.14f).At(at) with { Duty = 0.4f, Envelope = new Envelope(0.01f, 0.05f, 0.8f, 0.04f), Filter = Filter.LowPass(1100f), Volume = 0.14f };
        }

        return tones;
    }

    private static Tone[] Chirps(float start, int count)
    {
        var tones = new Tone[count];
        for (var i = 0; i < count; i++)
        {
            // Even chirps start at 3200 Hz and sweep up, odd ones at 3700 Hz and sweep down. They
            // begin 0.12 apart, so three from 1.2 start at 1.2, 1.32 and 1.44.
            tones[i] = Tone.Sine(3200f + (i % 2 * 500f), 0.05f).At(start + (i * 0.12f)) with
            {
                Sweep = i % 2 == 0 ? 7f : -5f,
                Envelope = Envelope.Pluck(0.08f),
                Volume = 0.12f,
            };
        }

        return tones;
    }
}
