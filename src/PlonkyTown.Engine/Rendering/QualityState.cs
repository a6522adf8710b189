using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Rendering;

/// <summary>The engine's quality levels and the current one, plus the global shadow switch.</summary>
public sealed class QualityState
{
    public static readonly IReadOnlyList<QualityLevel> DefaultLevels =
    [
        new("Simple", Shadows: false, ParticleBudget: 0.5f, ShadowMapSize: 0, ShadowDistance: 0f, Fog: false),
        new("Good", Shadows: true, ParticleBudget: 1f, ShadowMapSize: 1024, ShadowDistance: 150f),
        new("Fantastic", Shadows: true, ParticleBudget: 1f, ShadowMapSize: 2048, ShadowDistance: 250f),
    ];

    private readonly Logger log;
    private readonly QualityLevel[] levels = [.. DefaultLevels];

    internal QualityState(Logger log)
    {
        this.log = log;
        CurrentIndex = 1;
    }

    public event Action<QualityLevel>? Changed;

    public IReadOnlyList<QualityLevel> Levels => levels;

    public int CurrentIndex { get; private set; }

    public QualityLevel Current => levels[CurrentIndex];

    /// <summary>The game's global switch; shadows draw only when it and the current level allow them.</summary>
    public ShadowQuality Shadows { get; set; } = ShadowQuality.All;

    public bool ShadowsEnabled => Current.Shadows && Shadows != ShadowQuality.Disable;

    public string[] Names
    {
        get
        {
            var names = new string[levels.Length];
            for (var i = 0; i < levels.Length; i++)
            {
                names[i] = levels[i].Name;
            }

            return names;
        }
    }

    public void SetLevel(int index)
    {
        var clamped = Math.Clamp(index, 0, levels.Length - 1);
        if (clamped == CurrentIndex)
        {
            return;
        }

        CurrentIndex = clamped;
        Changed?.Invoke(Current);
    }

    /// <summary>Switches to the level of that name (ignoring case); false, changing nothing, when there is none.</summary>
    public bool SetLevel(string name)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            if (string.Equals(levels[i].Name, name, StringComparison.OrdinalIgnoreCase))
            {
                SetLevel(i);
                return true;
            }
        }

        log.Warning($"QualitySettings:: no quality level named '{name}'");
        return false;
    }

    /// <summary>How many particles a system with this cap may keep alive at the current level (at least one).</summary>
    public int ParticleCap(int maxParticles) =>
        maxParticles <= 0 ? 0 : Math.Max(1, (int)MathF.Round(maxParticles * Math.Clamp(Current.ParticleBudget, 0f, 1f)));
}
