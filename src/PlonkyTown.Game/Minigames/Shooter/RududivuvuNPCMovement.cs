using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>
/// Flies an enemy along its own forward axis. Speeds are negative (the row runs toward −z, where the flyer is),
/// so the wave bonus, which is subtracted, makes later enemies faster.
/// </summary>
public sealed class RududivuvuNPCMovement : Component, IUpdatable
{
    public float moveSpeed;

    /// <summary>Local depth below which the enemy has left the play area.</summary>
    public float offscreenz;
    public bool active = true;
    public float moveSpeedPowerup;

    public event Action? OnBecameInactive;

    public void Update()
    {
        if (!active)
        {
            return;
        }

        Transform.Translate(new Vector3(0f, 0f, (moveSpeed + moveSpeedPowerup) * GameData.deltaTime));
        if (Transform.LocalPosition.Z < offscreenz)
        {
            active = false;
            OnBecameInactive?.Invoke();
        }
    }
}
