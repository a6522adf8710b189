using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Engine.Audio;

/// <summary>
/// The headless backend, and the default of every engine: plays nothing and records what would have played, so
/// tests can assert on clips, volumes, pitches, loops and one-shots. The event log keeps the most recent
/// <see cref="MaxEvents"/> entries; long runs drop the oldest half at a time.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly TimeState? time;
    private readonly List<AudioEvent> events = [];
    private readonly List<RecordedVoice> playing = [];
    private readonly HashSet<AudioClip> prepared = new(ReferenceEqualityComparer.Instance);

    public RecordingAudioBackend(TimeState? time = null)
    {
        this.time = time;
    }

    public bool IsAudible => false;

    public int MaxEvents { get; set; } = 4096;

    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>The voices sounding now, in start order.</summary>
    public IReadOnlyList<RecordedVoice> Playing => playing;

    public IReadOnlyCollection<AudioClip> Prepared => prepared;

    /// <summary>How many voices of the clip were started since the last <see cref="Clear"/>.</summary>
    public int CountStarts(AudioClip clip)
    {
        var count = 0;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Kind == AudioEventKind.Start && events[i].Clip == clip)
            {
                count++;
            }
        }

        return count;
    }

    public bool IsPlaying(AudioClip clip)
    {
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i].Clip == clip)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Forgets the event log; voices still sounding stay listed.</summary>
    public void Clear() => events.Clear();

    public void Prepare(AudioClip clip) => prepared.Add(clip);

    public void Start(in VoiceStart voice)
    {
        playing.Add(new RecordedVoice(voice.Voice, voice.Clip, voice.Volume, voice.Pitch, voice.Loop, voice.OneShot, time?.FrameCount ?? 0));
        Record(AudioEventKind.Start, playing[^1]);
    }

    public void SetVolume(int voice, float volume)
    {
        var i = IndexOf(voice);
        if (i >= 0)
        {
            playing[i] = playing[i] with { Volume = volume };
            Record(AudioEventKind.Volume, playing[i]);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        var i = IndexOf(voice);
        if (i >= 0)
        {
            playing[i] = playing[i] with { Pitch = pitch };
            Record(AudioEventKind.Pitch, playing[i]);
        }
    }

    public void Stop(int voice, bool ended)
    {
        var i = IndexOf(voice);
        if (i >= 0)
        {
            Record(ended ? AudioEventKind.End : AudioEventKind.Stop, playing[i]);
            playing.RemoveAt(i);
        }
    }

    public void Update()
    {
    }

    public void Dispose()
    {
        playing.Clear();
    }

    private int IndexOf(int voice)
    {
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i].Voice == voice)
            {
                return i;
            }
        }

        return -1;
    }

    private void Record(AudioEventKind kind, in RecordedVoice v)
    {
        if (events.Count >= MaxEvents)
        {
            events.RemoveRange(0, Math.Max(1, events.Count / 2));
        }
        else if (events.Count == events.Capacity && events.Count >= 64)
        {
            // A long headless run will fill the log: one step to its full size, not a doubling every few seconds.
            events.Capacity = Math.Max(events.Count + 1, MaxEvents);
        }

        events.Add(new AudioEvent(kind, v.Voice, v.Clip, v.Volume, v.Pitch, v.Loop, v.OneShot, time?.FrameCount ?? 0, time?.UnscaledTime ?? 0));
    }
}
