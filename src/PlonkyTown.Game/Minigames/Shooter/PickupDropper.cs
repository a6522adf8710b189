using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Rolls 0-99 against the running sum of the drop chances; the first entry the roll reaches is dropped.</summary>
public sealed class PickupDropper : Component
{
    private static readonly Quaternion Lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    public PickupDrop[] droppablePickups = [];

    /// <summary>Draws an integer in [min, max); tests pin it.</summary>
    public Func<int, int, int>? RandomRoll { get; set; }

    public SceneObject? DropPickup()
    {
        var roll = RandomRoll?.Invoke(0, 100) ?? Rand.Range(0, 100);
        var sum = 0f;
        for (var i = 0; i < droppablePickups.Length; i++)
        {
            sum += droppablePickups[i].dropChance;
            if (roll <= sum && droppablePickups[i].pickupObj is { } template)
            {
                var drop = SceneObject.Instantiate(template, Transform.Position, Lying, template.Transform.Parent);
                drop.SetActive(true);
                return drop;
            }
        }

        return null;
    }
}
