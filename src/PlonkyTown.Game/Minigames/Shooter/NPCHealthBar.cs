using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>The bar over an enemy's head: its fill shrinks from the left with the health left.</summary>
public sealed class NPCHealthBar : Component, IUpdatable
{
    public NPCHealth? health;
    public Transform? fill;
    public float width = 2f;

    public void Update()
    {
        if (health is null || fill is null)
        {
            return;
        }

        var full = health.maxHealth + health.maxHealthPowerup;
        var part = full > 0f ? Math.Clamp(health.currentHealth / full, 0f, 1f) : 0f;
        fill.LocalScale = new Vector3(1f, 1f, MathF.Max(part, 0.001f));
        fill.LocalPosition = new Vector3(0.02f, 0f, -width * 0.5f * (1f - part));
    }
}
