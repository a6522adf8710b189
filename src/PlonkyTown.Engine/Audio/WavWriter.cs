/*
 * Lays out a clip's float samples as a complete WAV image: a 44-byte header, then two
 * little-endian bytes a sample. Save calls the allocating Encode, which sizes an array exactly and
 * passes it to the span overload, where the bytes are written.
 */
using System.Buffers.Binary;

namespace PlonkyTown.Engine.Audio;

/// <summary>Clips as 16-bit PCM WAV: for streaming loops on the desktop and for listening to a recipe while tuning it.</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[HeaderBytes + (clip.Samples.Length * 2)];
        Encode(clip, bytes);
        return bytes;
    }

    /// <summary>Writes the clip into a buffer of <see cref="HeaderBytes"/> plus two bytes a sample.</summary>
    public static void Encode(AudioClip clip, Span<byte> destination)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        // A larger buffer is accepted and its tail left untouched, so a caller reusing one must
        // track the encoded length itself.
        if (destination.Length < HeaderBytes + dataBytes)
        {
            throw new ArgumentException($"WAV of '{clip.Name}' needs {HeaderBytes + dataBytes} bytes", nameof(destination));
        }

        var blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(destination);
        // The RIFF size excludes the eight bytes of tag and size before it, hence 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(destination[8..]);
        "fmt "u8.CopyTo(destination[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataBytes);
        var data = destination[HeaderBytes..];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], ToPcm16(samples[i]));
        }
    }

    public static void Save(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));

    /// <summary>
    /// Clamping first keeps louder samples from overflowing the cast. Scaling by 32767 keeps both
    /// ends symmetric: -1 gives -32767, and 0.5 gives 16383.5, which rounds to the even 16384.
    /// </summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
}
