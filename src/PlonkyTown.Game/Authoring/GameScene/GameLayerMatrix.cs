using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Authoring.GameScene;

/// <summary>
/// Which layers of the game touch, set once when the game is registered with an engine. The monster wades through
/// traffic, the military, props, rubble and fixed props (its body test squashes props; its rays fell buildings),
/// so only buildings and the ground stop it; its rag doll lands on the ground; wrecks fall to the ground and
/// through everything else.
/// </summary>
public static class GameLayerMatrix
{
    /// <summary>Layers the walking monster passes through.</summary>
    public static readonly int[] MonsterPassesThrough =
    [
        GameLayers.NonHostileVehicleLayer, GameLayers.HostileVehicleLayer, GameLayers.PropsLayer,
        GameLayers.CollidablePropLayer, GameLayers.DestroyedLayer, GameLayers.DestroyedPropsLayer,
        GameLayers.NonDestructablePropsLayer,
    ];

    public static void Apply(EngineRuntime runtime)
    {
        var physics = PhysicsSystem.Of(runtime);
        for (var i = 0; i < MonsterPassesThrough.Length; i++)
        {
            physics.IgnoreLayerCollision(GameLayers.PlayerLayer, MonsterPassesThrough[i]);
        }

        physics.IgnoreLayerCollision(GameLayers.PlayerLayer, GameLayers.GroundLayer, false);

        // Vehicles and their wrecks meet only the ground among the city's layers (layer 0 stays, for effect triggers).
        for (var layer = 1; layer < 32; layer++)
        {
            if (layer == GameLayers.GroundLayer)
            {
                continue;
            }

            physics.IgnoreLayerCollision(GameLayers.NonHostileVehicleLayer, layer);
            physics.IgnoreLayerCollision(GameLayers.HostileVehicleLayer, layer);
        }
    }
}
