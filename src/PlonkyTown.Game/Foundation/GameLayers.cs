using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

/// <summary>
/// Physics layer numbers and masks. They are game data: templates and the collision matrix use the same numbers,
/// so a value here never changes on its own.
/// </summary>
public sealed class GameLayers : Component
{
    public const int BuildingLayer = 8;
    public const int GroundLayer = 9;
    public const int DestroyedLayer = 10;
    public const int UILayer = 11;
    public const int NonHostileVehicleLayer = 12;
    public const int HostileVehicleLayer = 13;
    public const int PlayerLayer = 14;
    public const int PropsLayer = 15;
    public const int DestroyedPropsLayer = 16;
    public const int NonDestructablePropsLayer = 17;
    public const int CharacterSelectLayer = 19;
    public const int CollidablePropLayer = 22;
    public const int EnemyLayer = 27;

    public const int PlayerCollisionMask = 1 << PlayerLayer;
    public const int EnemyCollisionMask = 1 << EnemyLayer;
    public const int BuildingCollisionMask = 1 << BuildingLayer;
    public const int DestroyedBuildingCollisionMask = 1 << DestroyedLayer;
    public const int VehicleCollisionMask = (1 << NonHostileVehicleLayer) | (1 << HostileVehicleLayer);
    public const int VehicleAndBuildingCollisionMask = BuildingCollisionMask | VehicleCollisionMask | (1 << CollidablePropLayer);
    public const int VehicleAndBuildingOnlyCollisionMask = BuildingCollisionMask | VehicleCollisionMask;
    public const int HostileVehicleCollisionMask = 1 << HostileVehicleLayer;
    public const int NonHostileVehicleCollisionMask = 1 << NonHostileVehicleLayer;

    /// <summary>Every layer but the interface and the vehicles; layer 0 stays in (the value the templates were made with).</summary>
    public const int AllButVehiclesMask = ~((1 << UILayer) | VehicleCollisionMask);
    public const int PropCollisionMask = (1 << PropsLayer) | (1 << CollidablePropLayer);
    public const int VehicleBuildingEnemyCollisionMask = VehicleAndBuildingCollisionMask | EnemyCollisionMask;

    /// <summary>What a following camera's boom stops short of: buildings (the arena walls among them) and kaiju.</summary>
    public const int CameraBlockingMask = BuildingCollisionMask | EnemyCollisionMask;

    /// <summary>What a following camera looks through while it stands in the way: props and vehicles.</summary>
    public const int CameraSeeThroughMask = PropCollisionMask | (1 << NonDestructablePropsLayer) | VehicleCollisionMask;

    public static readonly int UIMask = 1 << UILayer;
}
