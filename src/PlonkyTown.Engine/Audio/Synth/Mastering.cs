using System.Runtime.CompilerServices;

namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>The last stage of every recipe: echo, then scaling so the loudest sample sits at the recipe's volume.</summary>
internal static class Mastering
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] samples, int sampleRate, float volume, Echo? echo, bool loop)
    {
        if (echo is not null)
        {
            ApplyEcho(samples, sampleRate, echo, loop);
        }

        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        if (peak <= 0f)
        {
            return;
        }

        var gain = Math.Clamp(volume, 0f, 1f) / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ApplyEcho(float[] samples, int sampleRate, Echo echo, bool loop)
    {
        var delay = Math.Max(1, (int)MathF.Round(echo.Delay * sampleRate));
        var feedback = Math.Clamp(echo.Feedback, 0f, 0.95f);
        var line = new float[delay];
        var position = 0;

        // A loop runs the echo round twice and keeps the second pass, so repeats from its end sound at its start.
        var passes = loop ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var write = pass == passes - 1;
            for (var i = 0; i < samples.Length; i++)
            {
                var wet = line[position];
                line[position] = samples[i] + (feedback * wet);
                position = position + 1 == delay ? 0 : position + 1;
                if (write)
                {
                    samples[i] += echo.Mix * wet;
                }
            }
        }
    }
}
