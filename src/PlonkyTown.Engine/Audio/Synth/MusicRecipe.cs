using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>
/// A step-sequenced piece: tracks playing patterns at a tempo. As a loop (the default) it lasts exactly
/// <see cref="Steps"/> steps and notes ringing past the end sound at its start, so it repeats without a seam;
/// with <see cref="Loop"/> off it is a jingle that ends when its last note has faded.
/// <code>
/// new MusicRecipe("march", 120,
///     new Track(Tone.Sine(120, 0) with { Sweep = -24, SweepTime = 0.08f, Envelope = Envelope.Pluck(0.15f) }, "x . . . x . . . x . . . x . . ."),
///     new Track(Tone.Square(0, 0) with { Envelope = Envelope.Pluck(0.15f), Volume = 0.4f }, "C4 E4 G4 C5 | G4 - E4 ."))
/// </code>
/// </summary>
public sealed record MusicRecipe : AudioRecipe
{
    public MusicRecipe(string name, float tempo, params Track[] tracks)
        : base(name)
    {
        Tempo = tempo;
        Tracks = tracks;
    }

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; init; }

    /// <summary>Steps to a beat: 4 makes each step a sixteenth note, 2 an eighth.</summary>
    public int StepsPerBeat { get; init; } = 4;

    /// <summary>Length in steps; 0 takes the longest pattern.</summary>
    public int Steps { get; init; }

    public bool Loop { get; init; } = true;

    public IReadOnlyList<Track> Tracks { get; init; }

    public override bool IsLoop => Loop;

    public float StepSeconds => 60f / (Tempo * StepsPerBeat);

    private protected override float[] Synthesize(RandomSource random, int seed)
    {
        if (!(Tempo > 0f) || StepsPerBeat < 1)
        {
            throw new InvalidOperationException($"Synth:: music '{Name}' needs a positive tempo and steps per beat");
        }

        var patterns = new List<string[]>(Tracks.Count);
        var steps = Steps;
        for (var i = 0; i < Tracks.Count; i++)
        {
            var pattern = StepPattern.Expand(Tracks[i].Pattern, Name, i);
            patterns.Add(pattern);
            steps = Steps > 0 ? Steps : Math.Max(steps, pattern.Length);
        }

        if (steps <= 0)
        {
            throw new InvalidOperationException($"Synth:: music '{Name}' has no steps");
        }

        var stepSamples = (double)SampleRate * StepSeconds;
        var perTrack = new List<StepPattern.NoteOn>[Tracks.Count];
        var end = steps * stepSamples;
        for (var i = 0; i < Tracks.Count; i++)
        {
            perTrack[i] = StepPattern.Notes(patterns[i], steps, Loop, Name, i);
            if (!Loop)
            {
                foreach (var note in perTrack[i])
                {
                    var gate = note.Hold * StepSeconds;
                    end = Math.Max(end, (note.Step * stepSamples) + (Tracks[i].Instrument.Envelope.End(gate) * SampleRate));
                }
            }
        }

        var samples = new float[Math.Max(1, (Loop ? (int)Math.Round(steps * stepSamples) : (int)Math.Ceiling(end)) + EchoTailSamples)];
        for (var i = 0; i < Tracks.Count; i++)
        {
            var track = Tracks[i];
            random.Reseed(LayerSeed(seed, i));
            foreach (var note in perTrack[i])
            {
                var start = (int)Math.Round(note.Step * stepSamples);
                var gate = note.Hold * StepSeconds;
                for (var n = 0; n < note.Pitches.Length; n++)
                {
                    var hz = float.IsNaN(note.Pitches[n]) ? track.Instrument.Frequency : note.Pitches[n];
                    hz = Note.Transpose(hz, track.Transpose);
                    ToneRenderer.Render(track.Instrument, hz, gate, track.Volume, samples, start, Loop, SampleRate, random);
                }
            }
        }

        return samples;
    }
}
