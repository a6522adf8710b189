namespace PlonkyTown.Engine.Audio;

/// <summary>
/// A sound as PCM: interleaved float samples in [-1, 1], a sample rate and a channel count. Immutable, so one
/// clip can be shared by every source and every engine in the process.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>A clip over a copy of the given samples (interleaved when there is more than one channel).</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
        : this(name, samples.ToArray(), sampleRate, channels)
    {
    }

    private AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels", nameof(samples));
        }

        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    public override string ToString() => Name;

    /// <summary>Takes ownership of a buffer the caller made for this clip and will not touch again.</summary>
    internal static AudioClip Wrap(string name, float[] samples, int sampleRate, int channels = 1) =>
        new(name, samples, sampleRate, channels);
}
