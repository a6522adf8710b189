using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Hero;

/// <summary>The hero of the hero mode; only what the run controller and the main menu call exists so far.</summary>
public sealed partial class PlayerAutoController : Component
{
    /// <summary>Health per recovery tick, read by the run controller's recovery routine.</summary>
    public const int RecoveryStatValue = 2;

    /// <summary>The hero's following camera.</summary>
    public Camera? thirdPersonCamera;

    public float MaxHealth { get; set; } = 100f;

    public float CurrentHealth { get; set; } = 100f;

    public int RecoveryStat => RecoveryStatValue;

    public Vector3 Location => Transform.Position;

    public void Restart() => CurrentHealth = MaxHealth;
}
