namespace PlonkyTown.Engine.Audio.Synth;

/// <summary>Repeats of the whole sound <paramref name="Delay"/> seconds apart, each <paramref name="Feedback"/> times the last, mixed in at <paramref name="Mix"/>.</summary>
public sealed record Echo(float Delay = 0.12f, float Feedback = 0.35f, float Mix = 0.35f)
{
    /// <summary>Seconds until the repeats have died below a hundredth, capped at two seconds.</summary>
    public float Tail
    {
        get
        {
            var feedback = Math.Clamp(Feedback, 0f, 0.95f);
            var repeats = feedback <= 0.01f ? 1f : 1f + (MathF.Log(0.01f) / MathF.Log(feedback));
            return MathF.Min(2f, MathF.Max(0f, Delay) * repeats);
        }
    }
}
