/*
 * Builds short effects as ready-made recipes: each stacks a few tones that start together or at
 * small offsets, then sets one volume for the whole mix. The initialisers run once, and later
 * reads hand back the same recipe object, so nothing is rebuilt per play.
 */
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>The mini-games' sounds: the flyer's flap and the shooter's pickups, shots and hits.</summary>
public static class MinigameSounds
{
    /// <summary>
    /// The second puff starts at 0.05, after the first one's 0.04, and is both quieter and duller
    /// because its cutoffs are lower.
    /// </summary>
    public static SoundRecipe Flap { get; } = new(
        "flap",
        Tone.Noise(0.04f, 5000f) with { Envelope = Envelope.Pluck(0.08f), Filter = Filter.LowPass(1400f, 600f) },
        Tone.Noise(0.03f, 5000f).At(0.05f) with { Envelope = Envelope.Pluck(0.06f), Filter = Filter.LowPass(1100f, 500f), Volume = 0.6f },
        Tone.Sine(330f, 0.03f) with { Sweep = 5f, Envelope = Envelope.Pluck(0.06f), Volume = 0.3f })
    {
        Volume = 0.5f,
    };

    /// <summary>
    /// The notes climb C, E, G, each starting 0.045 after the one before, just past its 0.04
    /// length. The last has a 0.15 pluck against 0.05 for the others, so the figure ends on a
    /// ringing note.
    /// </summary>
    public static SoundRecipe AmmoCollect { get; } = new(
        "ammo-collect",
        Tone.Square(Note.Hz("C6"), 0.04f) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.05f) },
        Tone.Square(Note.Hz("E6"), 0.04f).At(0.045f) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.05f) },
        Tone.Square(Note.Hz("G6"), 0.06f).At(0.09f) with { Duty = 0.25f, Envelope = Envelope.Pluck(0.15f) })
    {
        Volume = 0.45f,
    };

    /// <summary>The dragon's fireball.</summary>
    public static SoundRecipe DragonShoot { get; } = new(
        "dragon-shoot",
        Tone.Noise(0.22f, 9000f) with { Envelope = new Envelope(0.005f, 0.15f, 0.4f, 0.1f), Filter = Filter.BandPass(700f, 3200f, 1.4f), Drive = 1f },
        Tone.Saw(200f, 0.12f) with { Sweep = 14f, Envelope = Envelope.Pluck(0.18f), Filter = Filter.LowPass(2500f), Volume = 0.4f })
    {
        Volume = 0.5f,
    };

    public static SoundRecipe BulletHit { get; } = new(
        "bullet-hit",
        Tone.Square(1800f, 0.015f) with { Sweep = -24f, Duty = 0.3f, Envelope = Envelope.Pluck(0.06f) },
        Tone.Noise(0.02f) with { Envelope = Envelope.Pluck(0.04f), Filter = Filter.HighPass(2000f), Volume = 0.6f })
    {
        Volume = 0.45f,
    };
}
