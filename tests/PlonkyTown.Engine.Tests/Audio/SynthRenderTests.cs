/*
 * Renders whole recipes and measures the resulting samples, since exact waveforms would be brittle
 * to compare. Small helpers at the end reduce a span to one number: its peak, its largest step,
 * its upward zero crossings or its brightness. The tests use them to check repeatability by seed,
 * seamless loops, lengths, pitch, filters, layer timing and echo. Sample indexes assume the
 * default rate of 44100 per second, so 4410 samples are 0.1 s.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.EngineTests.Audio;

public class SynthRenderTests
{
    /// <summary>
    /// The flag tells whether another seed must change the samples; Blip has to come out identical
    /// under any seed tried here. A new recipe with a random element needs true.
    /// </summary>
    public static TheoryData<AudioRecipe, bool> Samples => new()
    {
        { SampleRecipes.Click, true },
        { SampleRecipes.Blip, false },
        { SampleRecipes.Explosion, true },
        { SampleRecipes.OneBarLoop, true },
        { SampleRecipes.DemoLoop, true },
    };

    public static TheoryData<MusicRecipe> Loops => new() { SampleRecipes.OneBarLoop, SampleRecipes.DemoLoop };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Render_SameSeed_SameSamples_OtherSeedVariesWhatIsRandom(AudioRecipe recipe, bool random)
    {
        var first = recipe.Render();
        var again = recipe.Render();
        // Only a render with a seed passed in gets the seed as a name suffix; the two plain
        // renders use the recipe's own seed and keep its bare name.
        var other = recipe.Render(recipe.Seed + 1);

        Assert.True(first.Samples.SequenceEqual(again.Samples));
        Assert.Equal(random, !first.Samples.SequenceEqual(other.Samples));
        Assert.Equal(recipe.Name, first.Name);
        Assert.Equal($"{recipe.Name}#{recipe.Seed + 1}", other.Name);
        // The peak, not the average, matches the volume, to three decimals.
        Assert.Equal(recipe.Volume, MaxAbs(first.Samples), 3);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_EndsFlowIntoItsStart_WithoutAClick(MusicRecipe loop)
    {
        var s = loop.Render().Samples;

        // The step across the seam is no bigger than the steps the waveform takes on either side of it.
        var seam = MathF.Abs(s[0] - s[^1]);
        // The 64 samples on either side set the scale for a normal step. The small constant in the
        // limit below keeps near-silent surroundings from demanding an exact match.
        var around = MathF.Max(MaxStep(s[^64..]), MaxStep(s[..64]));
        Assert.True(seam <= (1.5f * around) + 1e-3f, $"seam {seam} against neighbouring steps of {around}");
        Assert.True(MathF.Abs(s[^1]) > 0.001f, "the loop should still be sounding at its end, or the test proves nothing");
    }

    [Fact]
    public void Loop_WithoutWrapping_WouldClick()
    {
        // The same bar as a jingle cuts the ringing bass at the bar line: the seam a loop must avoid.
        var loop = SampleRecipes.OneBarLoop.Render().Samples;
        // The jingle rings on past the bar, so it is cut to the loop's length to compare both at
        // the same instant. This control shows that the seam measure can tell a bad join from a
        // good one.
        var cut = (SampleRecipes.OneBarLoop with { Loop = false }).Render().Samples[..loop.Length];
        Assert.True(MathF.Abs(cut[^1] - cut[0]) > 3 * MathF.Abs(loop[^1] - loop[0]));
    }

    /// <summary>
    /// Frames are steps / stepsPerBeat * 60 / tempo * 44100. For 132 that is 16 beats * 0.4545 s =
    /// 7.2727 s, or 320727.27 frames, cut to 320727. The five-step pattern divides none of the step
    /// counts, so the length must come from Steps and not from whole repeats.
    /// </summary>
    [Theory]
    [InlineData(120f, 4, 16, 88200)]
    [InlineData(132f, 4, 64, 320727)]
    [InlineData(90f, 2, 8, 117600)]
    public void Loop_Length_IsExactlyItsSteps(float tempo, int stepsPerBeat, int steps, int frames)
    {
        var recipe = new MusicRecipe("bars", tempo, new Track(Instruments.HiHat, "x . x .")) { StepsPerBeat = stepsPerBeat, Steps = steps };
        Assert.Equal(frames, recipe.Render().FrameCount);
    }

    [Fact]
    public void Jingle_EndsWhenItsLastNoteHasFaded()
    {
        // With no decay and full sustain the note is still loud when its hold ends, so the whole
        // release counts towards the length.
        var note = Tone.Sine(440f, 0f) with { Envelope = new Envelope(0.01f, 0f, 1f, 0.3f) };
        var jingle = new MusicRecipe("jingle", 120f, new Track(note, "C5 . E5 - -")) { Loop = false };

        // The last note starts at step 2 (0.25 s), is held three steps (0.375 s) and releases for 0.3 s.
        Assert.Equal(0.925f, jingle.Render().Length, 2);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillator_Frequency_GivesThatManyCyclesPerSecond(Waveform wave)
    {
        var clip = new SoundRecipe("tone", new Tone { Wave = wave, Frequency = 441f, Length = 1f }).Render();
        // The slice leaves out 0.1 s at each end, where the level may be rising or fading. It
        // spans 35280 samples or 0.8 s, and 441 * 0.8 = 352.8 cycles, so the count is 352 or 353
        // depending on phase.
        var cycles = RisingZeroCrossings(clip.Samples[4410..39690]);
        Assert.InRange(cycles, 352, 353);
    }

    [Fact]
    public void Sweep_DownAnOctave_HalvesThePitchByTheEnd()
    {
        var clip = new SoundRecipe("fall", Tone.Sine(880f, 1f) with { Sweep = -12f, SweepTime = 0.5f }).Render();
        // The first 0.1 s would hold 88 cycles at a steady 880 Hz; the pitch is already falling,
        // so fewer are allowed.
        var early = RisingZeroCrossings(clip.Samples[..4410]);
        // From 0.75 s to 0.85 s the sweep is over, and 440 Hz gives 44 cycles in 0.1 s.
        var late = RisingZeroCrossings(clip.Samples[33075..37485]);
        Assert.InRange(early, 80, 90);
        Assert.InRange(late, 43, 45);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 0f, 0.15f)]
    [InlineData(FilterKind.HighPass, 2.5f, 4f)]
    public void Filter_OnWhiteNoise_DarkensOrBrightensIt(FilterKind kind, float minBrightness, float maxBrightness)
    {
        // Plain noise is measured too, so that a filter result is only trusted when the unfiltered
        // value sits near 2. The measure cannot rise much above 4, the value for samples that flip
        // sign each time, hence the upper limit for the high pass.
        var plain = new SoundRecipe("noise", Tone.Noise(0.5f)).Render();
        var filtered = new SoundRecipe("noise", Tone.Noise(0.5f) with { Filter = new Filter(kind, kind == FilterKind.LowPass ? 500f : 8000f) }).Render();

        Assert.InRange(Brightness(plain.Samples), 1.8f, 2.2f);
        Assert.InRange(Brightness(filtered.Samples), minBrightness, maxBrightness);
    }

    [Fact]
    public void Layers_StartAtTheirTimes()
    {
        var clip = new SoundRecipe("two", Tone.Sine(440f, 0.05f), Tone.Sine(660f, 0.05f).At(0.2f)).Render();
        Assert.True(MaxAbs(clip.Samples[..2205]) > 0.5f);
        // The first layer ends at 0.05 s and the second starts at sample 8820, which is 0.2 s. The
        // check begins at 0.1 s, so it says nothing about the stretch just after the first layer.
        Assert.True(MaxAbs(clip.Samples[4410..8820]) < 1e-6f, "silence between the layers");
        Assert.True(MaxAbs(clip.Samples[8820..11025]) > 0.5f);
    }

    [Fact]
    public void Echo_RepeatsTheSoundAfterItsDelayAndLengthensIt()
    {
        var dry = new SoundRecipe("tick", Tone.Sine(1000f, 0.02f)) { Volume = 1f };
        var wet = dry with { Echo = new Echo(0.1f, 0.5f, 0.5f) };

        var clip = wet.Render();

        // One repeat would add only about 0.1 s, so a gain of more than 0.3 s shows that several
        // fading repeats are kept.
        Assert.True(clip.Length > dry.Render().Length + 0.3f);
        // The dry tick lasts 0.02 s, or 882 samples, and the first repeat comes at sample 4410;
        // this window lies between them.
        Assert.True(MaxAbs(clip.Samples[2000..4000]) < 1e-6f, "quiet before the first repeat");
        Assert.InRange(MaxAbs(clip.Samples[4410..5500]), 0.3f, 0.7f);
    }

    [Fact]
    public void Recipes_WithImpossibleSettings_FailNamingTheRecipe()
    {
        // Construction and rendering both happen inside the lambda, so the test fixes the
        // exception type and the quoted recipe name but not which of the two steps throws.
        var noLength = Assert.Throws<InvalidOperationException>(() => new SoundRecipe("hum", Tone.Sine(50f, 1f)) { Loop = true }.Render());
        var rate = Assert.Throws<InvalidOperationException>(() => (SampleRecipes.Click with { SampleRate = 100 }).Render());
        Assert.Contains("'hum'", noLength.Message);
        Assert.Contains("'click'", rate.Message);
    }

    /// <summary>
    /// An empty span gives 0. A NaN sample turns the result into NaN, because MathF.Max passes it
    /// on, and the comparisons in the tests then fail.
    /// </summary>
    private static float MaxAbs(ReadOnlySpan<float> s)
    {
        var max = 0f;
        foreach (var x in s)
        {
            max = MathF.Max(max, MathF.Abs(x));
        }

        return max;
    }

    /// <summary>
    /// Fewer than two samples give 0, since there is no neighbour to compare.
    /// </summary>
    private static float MaxStep(ReadOnlySpan<float> s)
    {
        var max = 0f;
        for (var i = 1; i < s.Length; i++)
        {
            max = MathF.Max(max, MathF.Abs(s[i] - s[i - 1]));
        }

        return max;
    }

    /// <summary>
    /// Counts pairs that go from below zero to zero or above, so -1, 0, 1 counts once and a wave
    /// that starts at exactly 0 does not count its first rise.
    /// </summary>
    private static int RisingZeroCrossings(ReadOnlySpan<float> s)
    {
        var count = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if (s[i - 1] < 0f && s[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Energy of the sample-to-sample change over the energy of the signal: 2 for white noise, near 0 for a deep hum.</summary>
    private static float Brightness(ReadOnlySpan<float> s)
    {
        // Squaring the difference of two unrelated samples gives on average twice the energy of
        // one, which is where 2 for white noise comes from. For 1, -1, 1 the sums are 8 and 2,
        // giving 4. Doubles keep small terms from being lost in long sums, and pure silence yields
        // NaN from 0 / 0.
        double change = 0;
        double level = 0;
        for (var i = 1; i < s.Length; i++)
        {
            change += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
            level += s[i] * s[i];
        }

        return (float)(change / level);
    }
}
