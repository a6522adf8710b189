/*
 * Selects whether a Filter passes frequencies below, above or around its cutoff.
 */
namespace PlonkyTown.Engine.Audio.Synth;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
