namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>
/// Loudness over a note: rises over <paramref name="Attack"/> seconds, falls over <paramref name="Decay"/> to the
/// <paramref name="Sustain"/> level (0 to 1) where it holds while the note is held, then fades over
/// <paramref name="Release"/>. With no sustain the note is struck: it dies away over attack and decay whether
/// it is held or not. Decay and release curve like a struck thing rather than ramp.
/// </summary>
public sealed record Envelope(float Attack = 0.002f, float Decay = 0f, float Sustain = 1f, float Release = 0.02f)
{
    /// <summary>A quick start, held at full level, a short fade.</summary>
    public static Envelope Default { get; } = new();

    /// <summary>Struck: a click-free start that dies away over <paramref name="decay"/> seconds, however long the note is held.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0f);

    /// <summary>Swells in and out: for pads, drones and ambience.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Seconds until a note held for <paramref name="gate"/> seconds has fallen silent.</summary>
    public float End(float gate)
    {
        var attack = MathF.Max(0f, Attack);
        var decay = MathF.Max(0f, Decay);
        var release = MathF.Max(0f, Release);
        return Sustain <= 0f ? attack + decay : MathF.Max(0f, gate) + release;
    }

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (Sustain <= 0f)
        {
            return t < Attack + Decay ? Held(t) : 0f;
        }

        if (t < gate)
        {
            return Held(t);
        }

        if (Release <= 0f)
        {
            return 0f;
        }

        var r = (t - gate) / Release;
        if (r >= 1f)
        {
            return 0f;
        }

        var fade = 1f - r;
        return Held(gate) * fade * fade;
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var sustain = Math.Clamp(Sustain, 0f, 1f);
        var u = t - Attack;
        if (u >= Decay)
        {
            return sustain;
        }

        var fall = 1f - (u / Decay);
        return sustain + ((1f - sustain) * fall * fall);
    }
}
