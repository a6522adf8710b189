/*
 * Checks the note and sound model behind the synthesiser without judging rendered audio by ear.
 * Pattern text is expanded into step tokens and then turned into notes with a start step and a
 * hold, while note names become frequencies and envelopes become levels over time. The remaining
 * tests cover the cache of rendered clips, the byte layout of an encoded WAV and the frame
 * arithmetic of a clip. The tests share no state, so they can run in any order.
 */
using System.Buffers.Binary;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.EngineTests.Audio;

public class SynthModelTests
{
    /// <summary>
    /// Expected text is start step and hold per note. A short pattern repeats to fill the steps, so
    /// "C4 - - ." over 8 gives 0:3 and 4:3. The bar sign takes no step. A leading dash in a loop
    /// extends the note that runs over the end, so C4 at step 2 holds 2, 3 and the wrapped 0,
    /// giving 2:3 rather than 2:2. In "- x . ." the loop ends on a rest, so the dash has nothing to
    /// extend.
    /// </summary>
    [Theory]
    [InlineData("x . x -", 4, false, "0:1 2:2")]
    [InlineData("C4 - - .", 8, false, "0:3 4:3")]
    [InlineData("( x . )*2 x*3 | .", 8, false, "0:1 2:1 4:1 5:1 6:1")]
    [InlineData("- . C4 -", 4, true, "2:3")]
    [InlineData("- . C4 -", 4, false, "2:2")]
    [InlineData("- x . .", 4, true, "1:1")]
    [InlineData("C4+E4+G4 -*3", 4, false, "0:4")]
    public void Pattern_Steps_BecomeNotesWithTheirHolds(string pattern, int steps, bool loop, string expected)
    {
        var notes = StepPattern.Notes(StepPattern.Expand(pattern, "test", 0), steps, loop, "test", 0);
        Assert.Equal(expected, string.Join(' ', notes.Select(n => $"{n.Step}:{n.Hold}")));
    }

    [Fact]
    public void Pattern_Chord_PlaysEachNote_AndXPlaysTheInstrument()
    {
        var notes = StepPattern.Notes(StepPattern.Expand("A4+C#5 x", "test", 0), 2, false, "test", 0);
        // C#5 lies four semitones above A4: 440 * 2^(4/12) = 554.37.
        Assert.Equal([440f, 554.37f], notes[0].Pitches.Select(p => MathF.Round(p, 2)));
        // A bare x carries NaN as its pitch, so test it with IsNaN; an equality comparison with ==
        // would never match.
        Assert.True(float.IsNaN(Assert.Single(notes[1].Pitches)));
    }

    [Theory]
    [InlineData("C4 H4", "'H4' is not a note")]
    [InlineData("( x .", "'(' is never closed")]
    [InlineData("x . )", "')' has no matching")]
    [InlineData("x*0", "'*0' needs a repeat count")]
    [InlineData("( x )*many", "'*many' needs a repeat count")]
    public void Pattern_Malformed_FailsNamingMusicTrackAndStep(string pattern, string problem)
    {
        // Track 0 is valid and the bad pattern sits second, which proves that the message counts
        // tracks from zero. Building the recipe must not throw, because only Render is inside the
        // assertion.
        var music = new MusicRecipe("anthem", 120f, new Track(Instruments.Lead, "x"), new Track(Instruments.Lead, pattern));
        var error = Assert.Throws<FormatException>(() => music.Render());
        Assert.Contains("music 'anthem' track 1", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Each semitone multiplies by 2^(1/12) from A4 = 440, so C4, nine below, is 440 * 2^(-9/12) =
    /// 261.63. A sharp and the flat of the next letter give one pitch, octaves may be negative, and
    /// the letter may be lower case.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("A#3", 233.08f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("C-1", 8.18f)]
    [InlineData("g9", 12543.85f)]
    public void Note_Names_GiveEqualTemperedFrequencies(string name, float hz)
    {
        Assert.Equal(hz, Note.Hz(name), 0.02f);
    }

    /// <summary>
    /// A name needs a letter from the scale and an octave, and C10 lies beyond the accepted range
    /// although g9 is inside it. TryParse reports this with false, Hz with an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C10")]
    public void Note_BadName_IsRefused(string name)
    {
        Assert.False(Note.TryParse(name, out _));
        Assert.Throws<FormatException>(() => Note.Hz(name));
    }

    /// <summary>
    /// At 0.005 s the 0.01 s attack is half done, giving 0.5. Release falls as a square: 0.1 s into
    /// a 0.2 s release leaves 0.4 * 0.5^2 = 0.1. A gate that closes during the attack releases from
    /// the level reached, not from the sustain level: 0.5 * 0.5^2 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 1f, 0.5f)]
    [InlineData(0.06f, 1f, 0.4f)]
    [InlineData(0.5f, 1f, 0.4f)]
    [InlineData(1.1f, 1f, 0.1f)]
    [InlineData(1.25f, 1f, 0f)]
    [InlineData(0.105f, 0.005f, 0.125f)]
    public void Envelope_Level_RisesDecaysHoldsAndReleases(float t, float gate, float level)
    {
        var envelope = new Envelope(Attack: 0.01f, Decay: 0.05f, Sustain: 0.4f, Release: 0.2f);
        Assert.Equal(level, envelope.Level(t, gate), 2);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(2f)]
    public void Envelope_Pluck_DiesAwayWhateverTheGate(float gate)
    {
        // The end is 0.302 s for a gate of 0.01 s and of 2 s alike, 2 ms more than the requested
        // 0.3 s. At 0.152 s half of the fall remains, and 0.5 squared is 0.25.
        var pluck = Envelope.Pluck(0.3f);
        Assert.Equal(0.302f, pluck.End(gate), 3);
        Assert.Equal(0.25f, pluck.Level(0.152f, gate), 2);
    }

    [Fact]
    public void SoundBank_RendersEachRecipeAndSeedOnce()
    {
        var bank = new SoundBank();
        bank.RenderAll([SampleRecipes.Click, SampleRecipes.Blip]);

        var click = bank.Get(SampleRecipes.Click);
        var variants = bank.GetVariants(SampleRecipes.Explosion, 3);

        Assert.Same(click, bank.Get(SampleRecipes.Click));
        // The first variant is the recipe's own seed, so it shares its cache entry with a plain
        // Get.
        Assert.Same(variants[0], bank.Get(SampleRecipes.Explosion));
        Assert.Equal(["explosion", "explosion#2", "explosion#3"], variants.Select(v => v.Name));
        Assert.Same(variants[2], bank.GetVariants(SampleRecipes.Explosion, 3)[2]);
        // Click, Blip and three explosions make five; the repeated requests above must not add
        // entries.
        Assert.Equal(5, bank.Count);
    }

    [Fact]
    public void WavWriter_WritesA16BitPcmFileOfTheClip()
    {
        // Six samples over two channels are three frames, or 12 bytes of 16-bit data. The values
        // include 2, which is outside the range, to exercise clamping.
        var clip = new AudioClip("stereo", [0f, 1f, -1f, 0.5f, 2f, -0.25f], 22050, channels: 2);

        var wav = WavWriter.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size field leaves out the first 8 bytes, which are the tag and the field
        // itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal((short)2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second are the frame rate times two channels of two bytes each.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var pcm = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (2 * i)))).ToArray();
        // Samples scale by 32767 and round: 0.5 gives 16383.5 and so 16384, -0.25 gives -8191.75
        // and so -8192. Full scale is symmetric, so -1 becomes -32767 and not -32768.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -8192 }, pcm);
    }

    [Fact]
    public void AudioClip_Describes_ItsLengthAndRefusesRaggedChannels()
    {
        // The array counts samples of both channels, so 44100 floats are 22050 frames, one second
        // at this rate. Three samples cannot be split evenly over two channels and are refused.
        var clip = new AudioClip("pair", new float[44100], 22050, channels: 2);
        Assert.Equal((22050, 1f), (clip.FrameCount, clip.Length));
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 22050, channels: 2));
    }
}
