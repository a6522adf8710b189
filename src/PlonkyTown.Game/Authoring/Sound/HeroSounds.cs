/*
 * Defines the hero mode's voices, blows and footsteps as static recipes. Sounds that differ only
 * in pitch or sweep come from the helpers Stomp and Shout, and Descend spells out the falling tune
 * of the hero's death. GameSounds renders the roars, punches and grunts Variations times each, and
 * the remaining recipes once. Power attack three is split over three recipes that share one
 * timeline, so their start times must be changed together. Sweeps count in semitones, so -12 drops
 * a tone by an octave.
 */
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>
/// The hero mode's sounds. Roars and grunts carry pitch and loudness jitter, so the clip lists are the same recipe
/// rendered with a few seeds.
/// </summary>
public static class HeroSounds
{
    /// <summary>Variations rendered for each roar, punch and grunt list.</summary>
    public const int Variations = 3;

    /// <summary>A boss kaiju's deep, gravelly roar.</summary>
    public static SoundRecipe KaijuBossAttack { get; } = new(
        "kaiju-boss-attack",
        Tone.Saw(105f, 0.6f) with
        {
            Sweep = -5f,
            VibratoRate = 7f,
            VibratoDepth = 0.6f,
            Drive = 2.5f,
            Envelope = new Envelope(0.04f, 0.3f, 0.7f, 0.25f),
            Filter = Filter.LowPass(1900f, 500f, 1.3f),
            PitchJitter = 2f,
            VolumeJitter = 0.1f,
        },
        Tone.Noise(0.6f, 2500f) with { Envelope = Envelope.Swell(0.05f, 0.25f), Filter = Filter.LowPass(1300f, 400f), Volume = 0.45f })
    {
        // PitchJitter and VolumeJitter sit on the saw, the voice of the roar, which lets the
        // seeded takes differ in pitch and loudness.
        Volume = 0.7f,
    };

    /// <summary>A grunt kaiju's snarl.</summary>
    public static SoundRecipe KaijuAttack { get; } = new(
        "kaiju-attack",
        Tone.Saw(210f, 0.3f) with
        {
            Sweep = 3f,
            SweepTime = 0.1f,
            VibratoRate = 9f,
            VibratoDepth = 0.5f,
            Drive = 1.8f,
            Envelope = new Envelope(0.02f, 0.15f, 0.6f, 0.15f),
            Filter = Filter.BandPass(1300f, 700f, 1.2f),
            PitchJitter = 2.5f,
        },
        Tone.Noise(0.2f, 4000f) with { Envelope = Envelope.Pluck(0.25f), Filter = Filter.BandPass(1800f, 0f, 1f), Volume = 0.3f })
    {
        // The upward sweep is over after 0.1 s of the 0.3 s tone, giving a quick snarl instead of
        // a slow rise.
        Volume = 0.6f,
    };

    /// <summary>A kaiju's falling, dying howl.</summary>
    public static SoundRecipe KaijuDeath { get; } = new(
        "kaiju-death",
        Tone.Saw(170f, 0.9f) with
        {
            Sweep = -15f,
            VibratoRate = 5f,
            VibratoDepth = 0.4f,
            Drive = 2f,
            Envelope = new Envelope(0.03f, 0.4f, 0.6f, 0.35f),
            Filter = Filter.LowPass(1600f, 250f, 1.2f),
            PitchJitter = 1.5f,
        },
        Tone.Sine(60f, 0.1f).At(0.9f) with { Sweep = -8f, Envelope = Envelope.Pluck(0.5f), Drive = 0.5f, Volume = 0.9f })
    {
        // The low thud starts at 0.9 s, exactly the length of the howl, so the body lands as the
        // voice gives out. By then Sweep -15 has taken the saw from 170 Hz to about 71 Hz. Move
        // the thud if the howl's length changes.
        Volume = 0.65f,
    };

    /// <summary>A kaiju's yelp when hit.</summary>
    public static SoundRecipe KaijuTakeDamage { get; } = new(
        "kaiju-take-damage",
        Tone.Saw(300f, 0.16f) with { Sweep = -9f, Drive = 1.2f, Envelope = new Envelope(0.005f, 0.1f, 0.5f, 0.08f), Filter = Filter.LowPass(2400f, 800f), PitchJitter = 2f },
        Tone.Noise(0.03f) with { Envelope = Envelope.Pluck(0.06f), Filter = Filter.LowPass(3000f), Volume = 0.45f })
    {
        // The short noise burst marks the blow itself, while the falling saw is the voice and
        // carries the pitch jitter.
        Volume = 0.6f,
    };

    /// <summary>A boss kaiju toppling: a blast under a long falling roar.</summary>
    public static SoundRecipe KaijuBossDeath { get; } = new(
        "kaiju-boss-death",
        Tone.Noise(0.08f, 5000f) with { Sweep = -30f, Envelope = new Envelope(0.003f, 1.1f, 0f, 0.1f), Filter = Filter.LowPass(7000f, 160f, 0.9f), Drive = 1.3f },
        Tone.Sine(80f, 0.1f) with { Sweep = -24f, SweepTime = 0.7f, Envelope = Envelope.Pluck(0.8f), Volume = 0.9f },
        Tone.Saw(95f, 1.3f).At(0.05f) with
        {
            Sweep = -12f,
            VibratoRate = 6f,
            VibratoDepth = 0.5f,
            Drive = 2.2f,
            Envelope = new Envelope(0.05f, 0.5f, 0.6f, 0.5f),
            Filter = Filter.LowPass(1500f, 280f, 1.2f),
            Volume = 0.7f,
        })
    {
        // The roar enters 0.05 s late so the blast's attack is heard first, then outlasts it with
        // a 1.3 s tone.
        Volume = 0.75f,
    };

    /// <summary>The hero's fall: a tumbling tune and a thud.</summary>
    public static SoundRecipe HeliodorDeath { get; } = new(
        "heliodor-death",
        [
            .. Descend(0f, 0.13f, "E5", "D5", "C5", "A4", "G4", "E4"),
            Tone.Sine(70f, 0.05f).At(0.85f) with { Sweep = -10f, Envelope = Envelope.Pluck(0.35f), Drive = 0.6f, Volume = 0.9f },
            Tone.Noise(0.04f).At(0.85f) with { Envelope = Envelope.Pluck(0.15f), Filter = Filter.LowPass(900f), Volume = 0.6f },
        ])
    {
        // The six notes start 0.13 s apart, the last at 0.65 s, so the thud and its noise at 0.85
        // s follow the tune after a short gap. Adding notes or widening the step means moving both
        // 0.85 s layers.
        Volume = 0.6f,
    };

    /// <summary>
    /// The left foot is tuned slightly higher than the right, 72 Hz against 64 Hz, so alternating
    /// steps do not sound like one repeated thump.
    /// </summary>
    public static SoundRecipe HeliodorStepLeft { get; } = Stomp("heliodor-step-left", 72f);

    public static SoundRecipe HeliodorStepRight { get; } = Stomp("heliodor-step-right", 64f);

    /// <summary>Power attack one: a shout (one time in four), then a rushing strike.</summary>
    public static SoundRecipe PowerOneShout { get; } = Shout("power-one-shout", 330f, 4f);

    /// <summary>
    /// The noise rushes up from 900 to 4200 Hz for 0.12 s, and the thump and crack both start at
    /// 0.12 s, where the rush ends. Keep the three values equal so the blow lands on time.
    /// </summary>
    public static SoundRecipe PowerOneStrike { get; } = new(
        "power-one-strike",
        Tone.Noise(0.12f, 9000f) with { Envelope = Envelope.Swell(0.04f, 0.06f), Filter = Filter.BandPass(900f, 4200f, 1.8f) },
        Tone.Sine(110f, 0.05f).At(0.12f) with { Sweep = -14f, Envelope = Envelope.Pluck(0.3f), Drive = 0.8f, Volume = 0.9f },
        Tone.Noise(0.03f).At(0.12f) with { Envelope = Envelope.Pluck(0.12f), Filter = Filter.LowPass(2500f), Volume = 0.6f })
    {
        Volume = 0.7f,
    };

    /// <summary>Power attack two: a lower shout, then a humming energy beam.</summary>
    public static SoundRecipe PowerTwoShout { get; } = Shout("power-two-shout", 250f, -3f);

    /// <summary>
    /// The saw and the sine start an octave apart and share the same sweep, so they stay together
    /// while rising an octave in 0.15 s: 520 to 1040 Hz and 1040 to 2080 Hz. The 65 Hz hum has no
    /// sweep and holds the bottom steady.
    /// </summary>
    public static SoundRecipe PowerTwoStrike { get; } = new(
        "power-two-strike",
        Tone.Saw(520f, 0.55f) with { Sweep = 12f, SweepTime = 0.15f, VibratoRate = 14f, VibratoDepth = 0.4f, Envelope = new Envelope(0.01f, 0.2f, 0.7f, 0.2f), Filter = Filter.BandPass(2000f, 1200f, 1.5f) },
        Tone.Sine(1040f, 0.55f) with { Sweep = 12f, SweepTime = 0.15f, Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.2f), Volume = 0.35f },
        Tone.Sine(65f, 0.55f) with { Envelope = Envelope.Swell(0.03f, 0.2f), Volume = 0.6f })
    {
        Volume = 0.65f,
    };

    /// <summary>Power attack three, all at once: a rising charge, a blast and a rumble.</summary>
    public static SoundRecipe PowerThreeCharge { get; } = new(
        "power-three-charge",
        Tone.Sine(180f, 0.7f) with { Sweep = 36f, Envelope = Envelope.Swell(0.6f, 0.05f), VibratoRate = 12f, VibratoDepth = 0.3f },
        Tone.Square(360f, 0.7f) with { Sweep = 36f, Duty = 0.2f, Envelope = Envelope.Swell(0.6f, 0.05f), Filter = Filter.LowPass(3000f), Volume = 0.25f })
    {
        // Sweep 36 is three octaves: the sine climbs from 180 to 1440 Hz and the square from 360
        // to 2880 Hz. Both last 0.7 s, the moment at which the blast begins.
        Volume = 0.5f,
    };

    /// <summary>
    /// The 0.7 s offset on each layer is silence that waits for the charge to finish. It lets the
    /// clips start together without a timer, but must follow any change to the charge's length.
    /// </summary>
    public static SoundRecipe PowerThreeBlast { get; } = new(
        "power-three-blast",
        Tone.Noise(0.06f, 5000f).At(0.7f) with { Sweep = -30f, Envelope = new Envelope(0.003f, 0.9f, 0f, 0.1f), Filter = Filter.LowPass(7000f, 200f, 0.9f), Drive = 1.2f },
        Tone.Sine(90f, 0.08f).At(0.7f) with { Sweep = -24f, SweepTime = 0.5f, Envelope = Envelope.Pluck(0.6f), Volume = 0.9f },
        Tone.Noise(0.01f).At(0.7f) with { Envelope = Envelope.Pluck(0.08f), Filter = Filter.HighPass(2500f), Volume = 0.45f })
    {
        Volume = 0.75f,
    };

    /// <summary>
    /// Begins at 0.75 s, just after the blast's onset, and swells in so it seems to grow out of it.
    /// </summary>
    public static SoundRecipe PowerThreeRumble { get; } = new(
        "power-three-rumble",
        Tone.Noise(1.2f, 300f).At(0.75f) with { Envelope = Envelope.Swell(0.1f, 0.6f), Filter = Filter.LowPass(350f, 120f), Drive = 0.5f })
    {
        Volume = 0.55f,
    };

    /// <summary>A meaty punch.</summary>
    public static SoundRecipe HeliodorPunch { get; } = new(
        "heliodor-punch",
        Tone.Noise(0.03f, 8000f) with { Envelope = Envelope.Pluck(0.06f), Filter = Filter.LowPass(3200f, 1200f), PitchJitter = 2f },
        Tone.Sine(125f, 0.04f) with { Sweep = -12f, Envelope = Envelope.Pluck(0.14f), Drive = 0.8f, Volume = 0.9f, PitchJitter = 1.5f })
    {
        // Both layers have pitch jitter, so the smack of noise and the low thump each shift
        // between takes.
        Volume = 0.65f,
    };

    /// <summary>The hero's grunt when hit.</summary>
    public static SoundRecipe HeliodorTakeDamage { get; } = new(
        "heliodor-take-damage",
        Tone.Saw(210f, 0.12f) with { Sweep = -6f, Drive = 1.2f, Envelope = new Envelope(0.005f, 0.08f, 0.5f, 0.06f), Filter = Filter.LowPass(1600f, 600f, 1.3f), PitchJitter = 1.5f },
        Tone.Noise(0.03f, 4000f) with { Envelope = Envelope.Pluck(0.06f), Filter = Filter.LowPass(2000f), Volume = 0.35f })
    {
        // Sweep -6 lowers the grunt by half an octave, from 210 to about 148 Hz, within 0.12 s.
        Volume = 0.6f,
    };

    /// <summary>
    /// Joins a pitched thump, an octave drop from hz, with a dull noise for the ground. The name
    /// must differ per foot because it identifies the recipe.
    /// </summary>
    private static SoundRecipe Stomp(string name, float hz) => new(
        name,
        Tone.Sine(hz, 0.05f) with { Sweep = -12f, Envelope = Envelope.Pluck(0.28f), Drive = 0.6f },
        Tone.Noise(0.04f, 1500f) with { Envelope = Envelope.Pluck(0.12f), Filter = Filter.LowPass(450f), Volume = 0.6f, VolumeJitter = 0.15f })
    {
        Volume = 0.6f,
    };

    /// <summary>
    /// Layers a second saw an octave above hz with the same sweep, so both glide in parallel. A
    /// positive sweep makes the shout rise, as in power one (4), and a negative one makes it fall,
    /// as in power two (-3).
    /// </summary>
    private static SoundRecipe Shout(string name, float hz, float sweep) => new(
        name,
        Tone.Saw(hz, 0.2f) with
        {
            Sweep = sweep,
            Drive = 1f,
            VibratoRate = 6f,
            VibratoDepth = 0.3f,
            Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.1f),
            Filter = Filter.BandPass(1400f, 900f, 2f),
        },
        Tone.Saw(hz * 2f, 0.2f) with { Sweep = sweep, Envelope = new Envelope(0.02f, 0.1f, 0.6f, 0.1f), Filter = Filter.BandPass(2600f, 0f, 2.5f), Volume = 0.3f })
    {
        Volume = 0.6f,
    };

    /// <summary>
    /// Returns one square tone per note, in the order given, for spreading into a recipe's layers.
    /// No notes gives an empty array, which adds nothing.
    /// </summary>
    private static Tone[] Descend(float start, float step, params string[] notes)
    {
        var tones = new Tone[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            // Note i starts at start + i * step. With a step of 0.13 each tone is held about 0.10
            // s, but its pluck time of about 0.20 s runs past the next start, so neighbours blur
            // slightly.
            tones[i] = Tone.Square(Note.Hz(notes[i]), step * 0.8f).At(start + (i * step)) with { Duty = 0.35f, Envelope = Envelope.Pluck(step * 1.5f), Volume = 0.5f };
        }

        return tones;
    }
}
