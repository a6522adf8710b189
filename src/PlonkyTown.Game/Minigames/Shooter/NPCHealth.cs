/*
 * Setup fills health to the base plus the wave bonus and shows the bar; Damage then lowers it,
 * never below zero. Until Setup has run health is 0, so damage is ignored.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>An enemy's health and its bar; reaching zero raises <see cref="ZeroHP"/> once.</summary>
public sealed class NPCHealth : Component
{
    public float maxHealth = 10f;
    public float currentHealth;
    public Slider? healthBar;
    public Vector3 healthBarOffset = new(1f, 0f, 0f);
    public float maxHealthPowerup;

    public event Action? ZeroHP;

    public float Health
    {
        get => currentHealth;
        set
        {
            currentHealth = value;
            // Each assignment at or below zero raises the event; it is the guard in Damage that
            // keeps further hits from repeating it.
            if (currentHealth <= 0f && ZeroHP is not null)
            {
                healthBar?.SceneObject.SetActive(false);
                ZeroHP.Invoke();
            }
        }
    }

    public void Setup()
    {
        currentHealth = maxHealth + maxHealthPowerup;
        if (healthBar is null)
        {
            return;
        }

        healthBar.SceneObject.SetActive(true);
        healthBar.MaxValue = maxHealthPowerup + maxHealth;
        healthBar.Value = currentHealth;
    }

    public void Damage(float damage)
    {
        if (currentHealth <= 0f)
        {
            return;
        }

        // Clamped so that 3 damage on 2 health gives exactly 0, which triggers the setter's death
        // branch.
        Health = MathF.Max(currentHealth - damage, 0f);
        if (healthBar is not null)
        {
            healthBar.Value = currentHealth;
        }
    }
}
