/*
 * Mixes a tone into a buffer by adding to what is there, so layers, chords and overlapping notes
 * share one buffer. Render settles the length and the random jitter once, then for each block
 * fills samples from the oscillator, saturates and filters them, and adds them under the envelope.
 * The oscillator's phase and the filter's state carry across blocks and must not be reset between
 * them. Jitter and noise draw from the same RandomSource, so the order of draws is part of what a
 * seed reproduces.
 */
using System.Runtime.CompilerServices;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>
/// Adds one tone into a buffer. Pitch, envelope and filter tuning move once per short block and are interpolated
/// inside it; each block then runs stage by stage (oscillator, drive, filter, mix) in tight loops.
/// </summary>
internal static class ToneRenderer
{
    private const int Block = 64;
    /// <summary>
    /// Two to the power of -31, which scales a signed 32-bit integer to the range -1 to 1.
    /// </summary>
    private const float IntToUnit = 1f / 2147483648f;

    /// <summary>
    /// Renders <paramref name="tone"/> at <paramref name="frequency"/> held for <paramref name="gate"/> seconds,
    /// from sample <paramref name="start"/>. With <paramref name="wrap"/> what runs past the end continues at the
    /// start (loops); otherwise it is cut off.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Tone tone, float frequency, float gate, float gain, float[] buffer, int start, bool wrap, int sampleRate, RandomSource random)
    {
        var envelope = tone.Envelope;
        var duration = envelope.End(gate);
        var total = (int)MathF.Ceiling(duration * sampleRate);
        var n = buffer.Length;
        if (n == 0)
        {
            return;
        }

        if (wrap)
        {
            // Rounding can put a late note exactly at the buffer's length; in a loop that is
            // sample 0.
            start %= n;
        }
        else
        {
            // A start at or past the end gives zero or less here and returns below.
            total = Math.Min(total, n - start);
        }

        if (total <= 0)
        {
            return;
        }

        // A value is drawn only when there is jitter, so switching it on or off also shifts the
        // draws that follow, noise included.
        var baseHz = tone.PitchJitter > 0f ? Note.Transpose(frequency, random.Range(-tone.PitchJitter, tone.PitchJitter)) : frequency;
        var amplitude = tone.Volume * gain;
        if (tone.VolumeJitter > 0f)
        {
            amplitude *= 1f + random.Range(-tone.VolumeJitter, tone.VolumeJitter);
        }

        // Without a sweep time the glide spans hold and release; the floor avoids dividing by
        // zero.
        var sweepTime = tone.SweepTime > 0f ? tone.SweepTime : MathF.Max(duration, 1e-4f);
        var filter = tone.Filter;
        var svf = default(StateVariableFilter);
        // The cutoff moves by a ratio, so it sounds even: from 8000 to 500 Hz it passes 2000
        // halfway. No end cutoff gives a ratio of 1, which keeps it still.
        var cutoffRatio = filter is null || filter.EndCutoff <= 0f ? 1f : filter.EndCutoff / MathF.Max(1f, filter.Cutoff);
        var drive = tone.Drive > 0f ? 1f + (tone.Drive * 3f) : 0f;
        // Scales the curve so that an input of 1 still comes out as 1, however hard it is driven.
        var driveNorm = drive > 0f ? 1f / SoftClip(drive) : 1f;
        var invRate = 1f / sampleRate;
        // Pitched waves stay below half a cycle per sample, the highest frequency a sample rate
        // can carry. Noise may reach 1, a new value for every sample. The single subtraction that
        // wraps the phase in Fill relies on this cap.
        var maxInc = tone.Wave == Waveform.Noise ? 1f : 0.49f;
        var oscillator = new Oscillator(tone.Wave, Math.Clamp(tone.Duty, 0.05f, 0.95f), random);
        Span<float> block = stackalloc float[Block];

        for (var blockStart = 0; blockStart < total; blockStart += Block)
        {
            var count = Math.Min(Block, total - blockStart);
            var samples = block[..count];
            var t0 = blockStart * invRate;
            var t1 = (blockStart + count) * invRate;
            // Pitch is worked out at both edges of the block and moves in a straight line between
            // them. The last block may be shorter, so slopes divide by count and not by Block.
            var inc = MathF.Min(maxInc, Increment(tone, baseHz, t0, sweepTime, invRate));
            var incEnd = MathF.Min(maxInc, Increment(tone, baseHz, t1, sweepTime, invRate));
            oscillator.Fill(samples, inc, (incEnd - inc) / count);

            if (drive > 0f)
            {
                for (var s = 0; s < samples.Length; s++)
                {
                    samples[s] = SoftClip(samples[s] * drive) * driveNorm;
                }
            }

            if (filter is not null)
            {
                // The filter is tuned once per block, for the block's middle, as a fraction of the
                // whole tone.
                var along = Math.Clamp((t0 + t1) * 0.5f / duration, 0f, 1f);
                svf.Tune(filter.Cutoff * MathF.Pow(cutoffRatio, along), filter.Resonance, sampleRate);
                svf.Process(samples, filter.Kind);
            }

            var level = envelope.Level(t0, gate) * amplitude;
            var levelStep = ((envelope.Level(t1, gate) * amplitude) - level) / count;
            var index = start + blockStart;
            // Reached only when wrapping, since total was cut to fit otherwise. The remainder also
            // covers a tone that runs round a short loop several times.
            if (index >= n)
            {
                index %= n;
            }

            // Most blocks fit before the end of the buffer; a block that straddles a loop's end wraps sample by sample.
            if (index + count <= n)
            {
                var target = buffer.AsSpan(index, count);
                for (var s = 0; s < target.Length; s++)
                {
                    target[s] += samples[s] * level;
                    level += levelStep;
                }
            }
            else
            {
                for (var s = 0; s < count; s++)
                {
                    buffer[(index + s) % n] += samples[s] * level;
                    level += levelStep;
                }
            }
        }
    }

    /// <summary>A cheap tanh: the same saturating curve, reaching ±1 at ±3.</summary>
    private static float SoftClip(float x)
    {
        // The curve meets the limit exactly, 3 * 36 / 108 = 1, but would climb again beyond it, so
        // it has to be cut here.
        if (x >= 3f)
        {
            return 1f;
        }

        if (x <= -3f)
        {
            return -1f;
        }

        var x2 = x * x;
        return x * (27f + x2) / (27f + (9f * x2));
    }

    /// <summary>Cycles per sample at a moment of the tone: its frequency after the glide and the vibrato.</summary>
    private static float Increment(Tone tone, float baseHz, float t, float sweepTime, float invRate)
    {
        // After the sweep time the pitch stays at the full glide: -24 semitones leaves a quarter
        // of the starting frequency.
        var semitones = tone.Sweep * MathF.Min(1f, t / sweepTime);
        if (tone.VibratoDepth != 0f)
        {
            semitones += tone.VibratoDepth * MathF.Sin(MathF.Tau * tone.VibratoRate * t);
        }

        var hz = semitones == 0f ? baseHz : baseHz * MathF.Pow(2f, semitones / 12f);
        // The step is never negative, so the phase only moves forward.
        return MathF.Max(0f, hz) * invRate;
    }

    /// <summary>The waveform generator of one tone; its phase runs on across blocks.</summary>
    private struct Oscillator(Waveform wave, float duty, RandomSource random)
    {
        private float phase;
        /// <summary>
        /// Noise needs a first value before its phase wraps; other waves draw nothing, leaving the
        /// random sequence untouched.
        /// </summary>
        private float held = wave == Waveform.Noise ? (int)random.NextUInt() * IntToUnit : 0f;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Fill(Span<float> samples, float inc, float incStep)
        {
            var p = phase;
            switch (wave)
            {
                case Waveform.Sine:
                    for (var s = 0; s < samples.Length; s++)
                    {
                        samples[s] = Sine(p);
                        p += inc;
                        p -= p >= 1f ? 1f : 0f;
                        inc += incStep;
                    }

                    break;
                case Waveform.Square:
                    for (var s = 0; s < samples.Length; s++)
                    {
                        // The phase counted from the falling edge: with a duty of 0.25, p = 0.3
                        // gives 0.05.
                        var shifted = p + 1f - duty;
                        shifted -= shifted >= 1f ? 1f : 0f;
                        // The jump up at the wrap is smoothed by adding the correction, the jump
                        // down at duty by subtracting it.
                        samples[s] = (p < duty ? 1f : -1f) + Blep(p, inc) - Blep(shifted, inc);
                        p += inc;
                        p -= p >= 1f ? 1f : 0f;
                        inc += incStep;
                    }

                    break;
                case Waveform.Saw:
                    for (var s = 0; s < samples.Length; s++)
                    {
                        samples[s] = (2f * p) - 1f - Blep(p, inc);
                        p += inc;
                        p -= p >= 1f ? 1f : 0f;
                        inc += incStep;
                    }

                    break;
                case Waveform.Triangle:
                    for (var s = 0; s < samples.Length; s++)
                    {
                        // A quarter cycle ahead, so the wave starts at 0 and rises, reaching 1 at
                        // p = 0.25. It has no jumps, so it needs no smoothing.
                        var q = p + 0.25f;
                        q -= q >= 1f ? 1f : 0f;
                        samples[s] = 1f - (4f * MathF.Abs(q - 0.5f));
                        p += inc;
                        p -= p >= 1f ? 1f : 0f;
                        inc += incStep;
                    }

                    break;
                default:
                    for (var s = 0; s < samples.Length; s++)
                    {
                        samples[s] = held;
                        p += inc;
                        // The value is held until a cycle completes, so a lower frequency gives
                        // coarser noise.
                        if (p >= 1f)
                        {
                            p -= MathF.Floor(p);
                            held = (int)random.NextUInt() * IntToUnit;
                        }

                        inc += incStep;
                    }

                    break;
            }

            phase = p;
        }

        /// <summary>sin(2π·phase) for a phase in [0, 1), to within a thousandth: a parabola, refined once.</summary>
        private static float Sine(float phase)
        {
            // At phase 0.25, u is -0.5 and y is -1; the refinement adds nothing there and the
            // negated result is 1.
            var u = (2f * phase) - 1f;
            var y = 4f * u * (1f - MathF.Abs(u));
            return -((0.225f * ((y * MathF.Abs(y)) - y)) + y);
        }

        /// <summary>Smooths a waveform's jump where the phase wraps, so high notes do not alias into noise.</summary>
        private static float Blep(float t, float dt)
        {
            // dt is the phase step, so only the sample on each side of the jump changes. At t = 0
            // the result is -1, which brings a square's 1 down to 0, the middle of its jump. A
            // step of 0 matches neither case, so nothing is divided by zero.
            if (t < dt)
            {
                t /= dt;
                return t + t - (t * t) - 1f;
            }

            if (t > 1f - dt)
            {
                t = (t - 1f) / dt;
                return (t * t) + t + t + 1f;
            }

            return 0f;
        }
    }
}
