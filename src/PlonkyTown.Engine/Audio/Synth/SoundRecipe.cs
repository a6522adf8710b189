using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>
/// A sound effect: tones layered at their start times. A chime:
/// <code>new SoundRecipe("chime", Tone.Square(Note.Hz("B5"), 0.06f), Tone.Square(Note.Hz("E6"), 0.25f).At(0.06f))</code>
/// A loop (<see cref="Loop"/>) lasts exactly <see cref="Length"/> and wraps whatever runs past its end into its start.
/// </summary>
public sealed record SoundRecipe : AudioRecipe
{
    public SoundRecipe(string name, params Tone[] layers)
        : base(name)
    {
        Layers = layers;
    }

    public IReadOnlyList<Tone> Layers { get; init; }

    /// <summary>Seconds; 0 lasts until the last layer has faded (and its echo died).</summary>
    public float Length { get; init; }

    public bool Loop { get; init; }

    public override bool IsLoop => Loop;

    private protected override float[] Synthesize(RandomSource random, int seed)
    {
        if (Loop && Length <= 0f)
        {
            throw new InvalidOperationException($"Synth:: looping sound '{Name}' needs a Length");
        }

        var end = Length;
        if (end <= 0f)
        {
            for (var i = 0; i < Layers.Count; i++)
            {
                end = MathF.Max(end, Layers[i].End);
            }
        }

        var samples = new float[Math.Max(1, (int)MathF.Ceiling(end * SampleRate) + EchoTailSamples)];
        for (var i = 0; i < Layers.Count; i++)
        {
            var tone = Layers[i];
            var start = (int)MathF.Round(tone.Start * SampleRate);
            random.Reseed(LayerSeed(seed, i));
            ToneRenderer.Render(tone, tone.Frequency, tone.Length, 1f, samples, start, Loop, SampleRate, random);
        }

        return samples;
    }
}
