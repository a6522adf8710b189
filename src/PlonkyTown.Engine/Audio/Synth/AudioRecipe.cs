using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>
/// How to make a clip, as data: rendered to PCM once (see <see cref="SoundBank"/>) and then only played. The seed
/// drives every random choice (noise, jitter), so a recipe and a seed always give the same samples.
/// </summary>
public abstract record AudioRecipe
{
    private protected AudioRecipe(string name)
    {
        Name = name;
    }

    public string Name { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The clip's peak level, 0 to 1: the mix is scaled so its loudest sample sits here, however its layers add up.</summary>
    public float Volume { get; init; } = 0.8f;

    public Echo? Echo { get; init; }

    public int SampleRate { get; init; } = 44100;

    /// <summary>True when the clip is made to repeat seamlessly: its end flows into its start.</summary>
    public abstract bool IsLoop { get; }

    public AudioClip Render() => Render(Seed);

    /// <summary>The recipe with another seed: the variations of a clip list. Named "name#seed" unless it is the recipe's own seed.</summary>
    public AudioClip Render(int seed)
    {
        if (SampleRate is < 8000 or > 96000)
        {
            throw new InvalidOperationException($"Synth:: recipe '{Name}' has sample rate {SampleRate}; use 8000 to 96000");
        }

        var random = new RandomSource(seed);
        var samples = Synthesize(random, seed);
        Mastering.Apply(samples, SampleRate, Volume, Echo, IsLoop);
        return AudioClip.Wrap(seed == Seed ? Name : $"{Name}#{seed}", samples, SampleRate);
    }

    /// <summary>Mixes the layers or tracks; <see cref="LayerSeed"/> reseeds the generator for each.</summary>
    private protected abstract float[] Synthesize(RandomSource random, int seed);

    /// <summary>Each layer draws from its own sequence, so editing one layer leaves the others' variation as it was.</summary>
    private protected static int LayerSeed(int seed, int layer) => unchecked((seed * 7919) + layer);

    /// <summary>Samples of the echo's tail for a sound that ends (loops wrap their echo instead).</summary>
    private protected int EchoTailSamples => Echo is null || IsLoop ? 0 : (int)MathF.Ceiling(Echo.Tail * SampleRate);
}
