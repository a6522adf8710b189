using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Hero;

/// <summary>A kaiju of the hero mode: what the hero fights. Its walking, attacks and abilities come with the level director.</summary>
public sealed partial class Kaiju : Component
{
    /// <summary>Unique per kaiju the director makes, clones and revived ones included.</summary>
    public int instanceID;

    public bool isBoss;

    public float MaxHealth { get; set; } = 100f;

    public float CurrentHealth { get; set; } = 100f;

    public bool IsDead { get; private set; }

    /// <summary>A boss's entrance is playing; the hero waits.</summary>
    public bool InIntroCutscene { get; set; }

    /// <summary>Set by the hero each frame he stands in front of this kaiju and fights it.</summary>
    public bool GettingHit { get; set; }

    public void DealDamage(float amount)
    {
        if (IsDead)
        {
            return;
        }

        CurrentHealth -= amount;
        if (CurrentHealth <= 0f)
        {
            CurrentHealth = 0f;
            IsDead = true;
        }
    }
}
