using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>A pickup a robot may drop, and its chance in percent.</summary>
public sealed class PickupDrop
{
    public SceneObject? pickupObj;
    public float dropChance;
}
