using System.Runtime.InteropServices;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Platform;
using Raylib_cs;

namespace PlonkyTown.Desktop.Audio;

/// <summary>
/// Sound through raylib's miniaudio device. Each clip is converted once into a sound; every voice that is not a
/// loop plays on an alias of it, so one clip can overlap itself, and at most <see cref="MaxSoundVoices"/> play at
/// once (the oldest one-shot gives way). Loops stream from an in-memory WAV as music, which raylib wraps from the
/// last frame straight to the first, so they repeat without a gap. Main thread only.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    public const int MaxSoundVoices = 32;

    // Four times raylib's default sub-buffer: loops keep streaming through frames of up to ~90 ms.
    private const int StreamBufferFrames = 4096;

    private readonly Dictionary<AudioClip, ClipSound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, NativeWav> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> voices = [];
    private readonly Logger log;
    private bool disposed;

    private RaylibAudioBackend(Logger log)
    {
        this.log = log;
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    public bool IsAudible => true;

    /// <summary>Voices sounding now, as the device sees them.</summary>
    public int VoiceCount => voices.Count;

    public int LoopCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < voices.Count; i++)
            {
                count += voices[i].IsMusic ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Opens the default audio device, or answers null (having closed it again) when there is none.</summary>
    public static RaylibAudioBackend? Open(Logger log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return null;
        }

        return new RaylibAudioBackend(log);
    }

    /// <summary>Whether raylib still plays a voice (false once it has ended or been stopped).</summary>
    public bool IsVoicePlaying(int voice)
    {
        var i = IndexOf(voice);
        return i >= 0 && (voices[i].IsMusic ? Raylib.IsMusicStreamPlaying(voices[i].Music) : Raylib.IsSoundPlaying(voices[i].Sound));
    }

    public void Prepare(AudioClip clip) => SoundOf(clip);

    public void Start(in VoiceStart start)
    {
        if (start.Loop)
        {
            StartLoop(start);
            return;
        }

        var clip = SoundOf(start.Clip);
        if (clip is null)
        {
            return;
        }

        if (voices.Count - LoopCount >= MaxSoundVoices)
        {
            StealOldest();
        }

        var sound = clip.Spare.Count > 0 ? clip.Spare.Pop() : Raylib.LoadSoundAlias(clip.Source);
        Raylib.SetSoundVolume(sound, start.Volume);
        Raylib.SetSoundPitch(sound, start.Pitch);
        Raylib.PlaySound(sound);
        voices.Add(new Voice(start.Voice, start.Clip, sound, default, IsMusic: false, start.OneShot));
    }

    public void SetVolume(int voice, float volume)
    {
        var i = IndexOf(voice);
        if (i < 0)
        {
            return;
        }

        if (voices[i].IsMusic)
        {
            Raylib.SetMusicVolume(voices[i].Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(voices[i].Sound, volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        var i = IndexOf(voice);
        if (i < 0)
        {
            return;
        }

        if (voices[i].IsMusic)
        {
            Raylib.SetMusicPitch(voices[i].Music, pitch);
        }
        else
        {
            Raylib.SetSoundPitch(voices[i].Sound, pitch);
        }
    }

    public void Stop(int voice, bool ended)
    {
        var i = IndexOf(voice);
        if (i >= 0)
        {
            Release(i);
        }
    }

    public void Update()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.IsMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
            }
            else if (!Raylib.IsSoundPlaying(v.Sound))
            {
                // Finished on the device; the engine's own clock will end the voice a moment later.
                Release(i);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            Release(i);
        }

        foreach (var clip in sounds.Values)
        {
            while (clip.Spare.Count > 0)
            {
                Raylib.UnloadSoundAlias(clip.Spare.Pop());
            }

            Raylib.UnloadSound(clip.Source);
        }

        sounds.Clear();
        foreach (var wav in wavs.Values)
        {
            NativeMemory.Free(wav.Data);
        }

        wavs.Clear();
        Raylib.CloseAudioDevice();
    }

    private void StartLoop(in VoiceStart start)
    {
        var wav = WavOf(start.Clip);
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav.Data, wav.Size);
        }

        if (!Raylib.IsMusicValid(music))
        {
            log.Warning($"DesktopAudio:: loop '{start.Clip.Name}' could not be streamed; it stays silent");
            return;
        }

        music.Looping = true;
        Raylib.SetMusicVolume(music, start.Volume);
        Raylib.SetMusicPitch(music, start.Pitch);
        Raylib.PlayMusicStream(music);
        voices.Add(new Voice(start.Voice, start.Clip, default, music, IsMusic: true, start.OneShot));
    }

    private ClipSound? SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var existing))
        {
            return existing;
        }

        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            // Raylib's wave counts frames in the field it names SampleCount.
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = (uint)clip.Channels, Data = samples };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        if (!Raylib.IsSoundValid(sound))
        {
            log.Warning($"DesktopAudio:: clip '{clip.Name}' could not be loaded; it stays silent");
            sounds[clip] = null!;
            return null;
        }

        var made = new ClipSound(sound);
        sounds[clip] = made;
        return made;
    }

    // Raylib reads the WAV while it streams, so the bytes live in native memory until the device closes.
    private NativeWav WavOf(AudioClip clip)
    {
        if (wavs.TryGetValue(clip, out var wav))
        {
            return wav;
        }

        var size = WavWriter.HeaderBytes + (clip.Samples.Length * 2);
        var data = (byte*)NativeMemory.Alloc((nuint)size);
        WavWriter.Encode(clip, new Span<byte>(data, size));
        wav = new NativeWav(data, size);
        wavs[clip] = wav;
        return wav;
    }

    private void StealOldest()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (!voices[i].IsMusic)
            {
                Release(i);
                return;
            }
        }
    }

    private void Release(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            return;
        }

        Raylib.StopSound(v.Sound);
        if (sounds.TryGetValue(v.Clip, out var clip) && clip is not null)
        {
            clip.Spare.Push(v.Sound);
        }
    }

    private int IndexOf(int voice)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == voice)
            {
                return i;
            }
        }

        return -1;
    }

    private sealed class ClipSound(Sound source)
    {
        public Sound Source { get; } = source;

        /// <summary>Aliases not playing now, ready for the next voice of this clip.</summary>
        public Stack<Sound> Spare { get; } = new();
    }

    private readonly struct NativeWav(byte* data, int size)
    {
        public byte* Data { get; } = data;

        public int Size { get; } = size;
    }

    private readonly record struct Voice(int Id, AudioClip Clip, Sound Sound, Music Music, bool IsMusic, bool OneShot);
}
