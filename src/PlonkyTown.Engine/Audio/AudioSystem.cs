using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Audio;

/// <summary>
/// The engine's sound: every voice of every source in every scene, the listener volume that scales them all, and
/// the backend that makes them audible (the recording backend until a host installs another). Voices advance in
/// real time, unaffected by the time scale; a voice started this frame starts counting next frame.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private static readonly Func<EngineRuntime, AudioSystem> Create = static r => new AudioSystem(r);

    private readonly List<Voice> voices = [];
    private readonly Stack<Voice> spare = new();
    private IAudioBackend backend;
    private float listenerVolume = 1f;
    private int lastVoiceId;

    public AudioSystem(EngineRuntime runtime)
        : base(runtime)
    {
        backend = new RecordingAudioBackend(runtime.Time);
    }

    public override FramePhase Phase => FramePhase.Late;

    /// <summary>After cameras and layout: sounds started anywhere in the frame are counted from the next one.</summary>
    public override int Order => 100;

    public IAudioBackend Backend => backend;

    /// <summary>Scales every voice, 0 (silence) to 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : listenerVolume;
            if (clamped == listenerVolume)
            {
                return;
            }

            listenerVolume = clamped;
            for (var i = 0; i < voices.Count; i++)
            {
                backend.SetVolume(voices[i].Id, EffectiveVolume(voices[i]));
            }
        }
    }

    /// <summary>Voices sounding now, one-shots included.</summary>
    public int VoiceCount => voices.Count;

    public static AudioSystem Of(EngineRuntime runtime) => runtime.GetSystem(Create);

    /// <summary>Hands sound to another backend; the previous one is disposed and sounding voices restart on the new one.</summary>
    public void UseBackend(IAudioBackend next)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (next == backend)
        {
            return;
        }

        backend.Dispose();
        backend = next;
        for (var i = 0; i < voices.Count; i++)
        {
            backend.Start(Describe(voices[i]));
        }
    }

    /// <summary>Readies clips before they are first played (the desktop backend converts them once).</summary>
    public void Preload(AudioClip clip) => backend.Prepare(clip);

    public override void Dispose()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            backend.Stop(voices[i].Id, ended: false);
        }

        voices.Clear();
        backend.Dispose();
        base.Dispose();
    }

    internal int Play(AudioSource owner, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Id = ++lastVoiceId;
        voice.Owner = owner;
        voice.Clip = clip;
        voice.VolumeScale = volumeScale;
        voice.Loop = loop;
        voice.OneShot = oneShot;
        voice.Position = 0;
        voice.StartFrame = Runtime.Time.FrameCount;
        voices.Add(voice);
        backend.Start(Describe(voice));
        return voice.Id;
    }

    internal void Stop(int id)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == id)
            {
                Remove(i, ended: false);
                return;
            }
        }
    }

    internal void StopAll(AudioSource owner)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Owner == owner)
            {
                Remove(i, ended: false);
            }
        }
    }

    /// <summary>Pushes a source's new volume or pitch to its sounding voices.</summary>
    internal void Refresh(AudioSource owner, bool volume, bool pitch)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Owner != owner)
            {
                continue;
            }

            if (volume)
            {
                backend.SetVolume(v.Id, EffectiveVolume(v));
            }

            if (pitch)
            {
                backend.SetPitch(v.Id, owner.Pitch);
            }
        }
    }

    protected internal override void Run()
    {
        var time = Runtime.Time;
        var dt = time.UnscaledDeltaTime;
        var frame = time.FrameCount;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.StartFrame == frame)
            {
                continue;
            }

            var length = v.Clip.Length;
            v.Position += dt * v.Owner.Pitch;
            if (v.Position < length)
            {
                continue;
            }

            if (v.Loop && length > 0f)
            {
                v.Position %= length;
            }
            else
            {
                Remove(i, ended: true);
            }
        }

        backend.Update();
    }

    private void Remove(int index, bool ended)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        backend.Stop(v.Id, ended);
        v.Owner.VoiceGone(v.Id);
        v.Owner = null!;
        v.Clip = null!;
        spare.Push(v);
    }

    private float EffectiveVolume(Voice v) => v.Owner.Mute ? 0f : Math.Clamp(v.Owner.Volume * v.VolumeScale * listenerVolume, 0f, 1f);

    private VoiceStart Describe(Voice v) => new(v.Id, v.Clip, EffectiveVolume(v), v.Owner.Pitch, v.Loop, v.OneShot);

    private sealed class Voice
    {
        public int Id;
        public AudioSource Owner = null!;
        public AudioClip Clip = null!;
        public float VolumeScale;
        public bool Loop;
        public bool OneShot;
        public double Position;
        public long StartFrame;
    }
}
