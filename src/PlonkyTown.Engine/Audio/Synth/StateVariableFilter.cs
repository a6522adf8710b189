/*
 * Filters blocks of samples in place, with the response set by Tune and the output chosen by the
 * kind given to Process. Tune must run before the first Process, because the default coefficients
 * are all zero; it may run again between blocks. The two integrator values carry over from block
 * to block, so a sweep continues without a jump. They live in the struct itself, so a copy filters
 * on separately.
 */
using System.Runtime.CompilerServices;

namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>A trapezoidal state-variable filter: stays stable while its cutoff moves, which sweeps need.</summary>
internal struct StateVariableFilter
{
    private float ic1;
    private float ic2;
    private float a1;
    private float a2;
    private float a3;
    private float k;

    public void Tune(float cutoff, float resonance, int sampleRate)
    {
        // The tangent below runs to infinity at half the sample rate; stopping at 0.45 of the rate
        // keeps g below about 6.4.
        var hz = Math.Clamp(cutoff, 10f, 0.45f * sampleRate);
        var g = MathF.Tan(MathF.PI * hz / sampleRate);
        // Damping is the inverse of resonance, and the floor of 0.1 keeps k at 10 or less.
        k = 1f / MathF.Max(0.1f, resonance);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(Span<float> samples, FilterKind kind)
    {
        switch (kind)
        {
            case FilterKind.LowPass:
                Run<LowPassTap>(samples);
                break;
            case FilterKind.BandPass:
                Run<BandPassTap>(samples);
                break;
            default:
                Run<HighPassTap>(samples);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Run<TTap>(Span<float> samples) where TTap : struct, ITap
    {
        // The state is worked on in locals and must be stored back after the loop, or the next
        // block would start from old values.
        var c1 = ic1;
        var c2 = ic2;
        var tap = default(TTap);
        for (var i = 0; i < samples.Length; i++)
        {
            var v0 = samples[i];
            var v3 = v0 - c2;
            var v1 = (a1 * c1) + (a2 * v3);
            var v2 = c2 + (a2 * c1) + (a3 * v3);
            c1 = (2f * v1) - c1;
            c2 = (2f * v2) - c2;
            samples[i] = tap.Output(v0, v1, v2, k);
        }

        ic1 = c1;
        ic2 = c2;
    }

    // Which output of the filter a kind takes; a struct type argument so each loop compiles without the choice.
    private interface ITap
    {
        float Output(float input, float band, float low, float k);
    }

    private readonly struct LowPassTap : ITap
    {
        public float Output(float input, float band, float low, float k) => low;
    }

    private readonly struct BandPassTap : ITap
    {
        public float Output(float input, float band, float low, float k) => band;
    }

    private readonly struct HighPassTap : ITap
    {
        public float Output(float input, float band, float low, float k) => input - (k * band) - low;
    }
}
