namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>
/// A resonant 12 dB/octave filter on one tone. The cutoff glides from <paramref name="Cutoff"/> to
/// <paramref name="EndCutoff"/> (Hz; 0 keeps it still) over the whole tone, evenly in pitch;
/// <paramref name="Resonance"/> is the Q (0.7 flat, higher rings at the cutoff).
/// </summary>
public sealed record Filter(FilterKind Kind, float Cutoff, float EndCutoff = 0f, float Resonance = 0.707f)
{
    public static Filter LowPass(float cutoff, float endCutoff = 0f, float resonance = 0.707f) =>
        new(FilterKind.LowPass, cutoff, endCutoff, resonance);

    public static Filter HighPass(float cutoff, float endCutoff = 0f, float resonance = 0.707f) =>
        new(FilterKind.HighPass, cutoff, endCutoff, resonance);

    public static Filter BandPass(float cutoff, float endCutoff = 0f, float resonance = 2f) =>
        new(FilterKind.BandPass, cutoff, endCutoff, resonance);
}
