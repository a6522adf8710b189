/*
 * Turns names such as "F#3" into frequencies: TryParse works out a MIDI number from letter,
 * accidental and octave, and Hz(int) turns it into Hz. Hz(string) throws on a name TryParse
 * refuses.
 */
using System.Globalization;

namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>Note names to frequencies in equal temperament, A4 = 440 Hz: "C4", "F#3", "Bb5".</summary>
public static class Note
{
    private static readonly int[] Offsets = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static float Hz(string name) =>
        TryParse(name, out var hz) ? hz : throw new FormatException($"'{name}' is not a note name such as C4, F#3 or Bb5");

    /// <summary>MIDI note number to Hz (69 is A4).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Transpose(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);

    public static bool TryParse(ReadOnlySpan<char> name, out float hz)
    {
        hz = 0f;
        if (name.Length < 2)
        {
            return false;
        }

        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
        {
            return false;
        }

        var semitone = Offsets[letter - 'A'];
        var rest = name[1..];
        // The case of the first letter is ignored, but a flat is only a lowercase b, so "bb4" is B
        // flat. A bare "C#" leaves nothing here and fails the octave parse below.
        if (rest[0] == '#')
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            semitone--;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave is < -1 or > 9)
        {
            return false;
        }

        // Octave -1 starts at MIDI 0, so C4 is 5 * 12 + 0 = 60 and A4 is 69.
        hz = Hz(((octave + 1) * 12) + semitone);
        return true;
    }
}
