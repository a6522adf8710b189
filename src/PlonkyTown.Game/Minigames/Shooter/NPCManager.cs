/*
 * PowerUp stores the wave's bonuses, refills health and hangs the bar on the shared canvas, and
 * LateUpdate then keeps the bar beside the enemy. Start links the shootable's Hit event to the
 * health. The spawner places an enemy before calling PowerUp, so the bar starts at the new
 * position.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Ties an enemy's parts together: wave bonuses on spawn, damage into health, and its bar following it.</summary>
public sealed class NPCManager : Component, ILateUpdatable
{
    public Shootable? shootable;
    public NPCHealth? health;
    public RududivuvuNPCMovement? movement;
    public Slider? healthBar;
    public Transform? healthBarCanvasTransform;
    public RectTransform? recTran;

    public void PowerUp(float healthPow, float speedPow)
    {
        if (movement is not null)
        {
            movement.moveSpeedPowerup = speedPow;
        }

        if (health is null)
        {
            return;
        }

        // Has to precede Setup, which adds the bonus into the starting health.
        health.maxHealthPowerup = healthPow;
        health.Setup();
        if (healthBar is not null && healthBarCanvasTransform is not null)
        {
            healthBar.Transform.SetParent(healthBarCanvasTransform, false);
            recTran = healthBar.SceneObject.GetComponent<RectTransform>();
            healthBar.Transform.LocalPosition = Transform.LocalPosition + health.healthBarOffset;
        }
    }

    public void LateUpdate()
    {
        // The bar is moved only while it hangs on the canvas, where PowerUp puts it.
        if (shootable is not null && healthBar is not null && health is not null && healthBar.Transform.Parent == healthBarCanvasTransform && healthBarCanvasTransform is not null)
        {
            healthBar.Transform.LocalPosition = Transform.LocalPosition + health.healthBarOffset;
        }
    }

    protected override void Start()
    {
        if (shootable is not null && health is not null)
        {
            // Subscribed here and not in PowerUp, which runs on each spawn and would add another
            // handler every time.
            shootable.Hit += health.Damage;
        }
    }
}
