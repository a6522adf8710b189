/*
 * Turns pattern text into timed notes in two passes. Expand flattens groups and repeats into one
 * token per step, and Notes walks those tokens to place notes and lengthen them over holds. They
 * are separate because a piece without a set length takes the longest expanded pattern, which must
 * be known before any track's notes are laid out. Mistakes in the text surface as a
 * FormatException naming the recipe and the track's index, bad pitches only in the second pass.
 */
using System.Globalization;

namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>Reads a track's pattern (see <see cref="Track"/>) into the notes it plays.</summary>
internal static class StepPattern
{
    public const string Rest = ".";
    public const string Hold = "-";

    /// <summary>The pattern as one token per step, repeats unrolled.</summary>
    public static string[] Expand(string pattern, string recipe, int track)
    {
        // Padding the brackets makes them tokens of their own, so "(x .)*2" splits into "(", "x",
        // ".", ")" and "*2".
        var spaced = pattern.Replace("(", " ( ", StringComparison.Ordinal).Replace(")", " ) ", StringComparison.Ordinal);
        var tokens = spaced.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Holds the unfinished outer lists while an inner group is collected in current, so groups
        // can nest.
        var groups = new Stack<List<string>>();
        var current = new List<string>();
        for (var i = 0; i < tokens.Length; i++)
        {
            var token = tokens[i];
            // Bar lines are only for the reader and take no step.
            if (token == "|")
            {
                continue;
            }

            if (token == "(")
            {
                groups.Push(current);
                current = [];
                continue;
            }

            if (token == ")")
            {
                if (groups.Count == 0)
                {
                    throw Error(recipe, track, token, "has no matching '('");
                }

                var times = 1;
                if (i + 1 < tokens.Length && tokens[i + 1].StartsWith('*'))
                {
                    // Moves i past the count, so "*3" is not read again as a step.
                    times = Count(tokens[++i][1..], recipe, track);
                }

                var group = current;
                current = groups.Pop();
                for (var t = 0; t < times; t++)
                {
                    current.AddRange(group);
                }

                continue;
            }

            // A repeat on a single token: "-*15" adds fifteen holds, each its own step.
            var star = token.IndexOf('*', StringComparison.Ordinal);
            if (star < 0)
            {
                current.Add(token);
                continue;
            }

            var repeated = token[..star];
            var count = Count(token[(star + 1)..], recipe, track);
            for (var t = 0; t < count; t++)
            {
                current.Add(repeated);
            }
        }

        if (groups.Count > 0)
        {
            throw Error(recipe, track, "(", "is never closed");
        }

        return [.. current];
    }

    /// <summary>The notes of <paramref name="steps"/> steps of the pattern, repeated to fill them.</summary>
    public static List<NoteOn> Notes(string[] pattern, int steps, bool loop, string recipe, int track)
    {
        var notes = new List<NoteOn>();
        if (pattern.Length == 0)
        {
            return notes;
        }

        var leadingHolds = 0;
        var counting = true;
        for (var step = 0; step < steps; step++)
        {
            // A short pattern starts over until the steps are filled, and one longer than the
            // steps is cut off.
            var token = pattern[step % pattern.Length];
            if (token == Hold)
            {
                // Only a note still open can be lengthened; a hold after a rest adds nothing.
                if (notes.Count > 0 && notes[^1].Open)
                {
                    notes[^1] = notes[^1] with { Hold = notes[^1].Hold + 1 };
                }
                else if (counting)
                {
                    // Holds before the first note or rest have nothing to lengthen yet, so they
                    // are counted for the loop seam below.
                    leadingHolds++;
                }

                continue;
            }

            counting = false;
            if (notes.Count > 0)
            {
                // A rest or a new note closes the one before, so later holds cannot reach it.
                notes[^1] = notes[^1] with { Open = false };
            }

            if (token == Rest)
            {
                continue;
            }

            notes.Add(new NoteOn(step, 1, Pitches(token, recipe, track), Open: true));
        }

        // A loop that starts by holding keeps sounding the note it ended on, across the seam.
        if (loop && leadingHolds > 0 && notes.Count > 0 && notes[^1].Open)
        {
            // For "- . C4 -" over four steps, C4 starts at step 2 with a hold of 2, and the
            // leading hold makes it 3.
            notes[^1] = notes[^1] with { Hold = notes[^1].Hold + leadingHolds };
        }

        return notes;
    }

    private static float[] Pitches(string token, string recipe, int track)
    {
        if (token is "x" or "X")
        {
            // NaN marks a hit without a pitch; MusicRecipe swaps in the instrument's own frequency
            // before transposing.
            return [float.NaN];
        }

        var parts = token.Split('+');
        var pitches = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // One bad part fails the whole chord, including the empty part left by a trailing
            // plus.
            if (!Note.TryParse(parts[i], out pitches[i]))
            {
                throw Error(recipe, track, token, "is not a note, chord, x, . or -");
            }
        }

        return pitches;
    }

    private static int Count(string text, string recipe, int track)
    {
        // NumberStyles.None takes digits only, so a sign, a space or an empty count is refused.
        // The limit holds for each count; nested groups still multiply.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1 || count > 4096)
        {
            throw Error(recipe, track, "*" + text, "needs a repeat count from 1 to 4096");
        }

        return count;
    }

    private static FormatException Error(string recipe, int track, string token, string problem) =>
        new($"Synth:: music '{recipe}' track {track}: '{token}' {problem}");

    /// <summary>A note (or chord; NaN plays the instrument's own frequency) starting at a step and held for some steps.</summary>
    public readonly record struct NoteOn(int Step, int Hold, float[] Pitches, bool Open);
}
