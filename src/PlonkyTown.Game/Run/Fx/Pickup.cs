using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A pooled pickup that spins in place until the monster walks past it.</summary>
public abstract class Pickup : Component
{
    /// <summary>Horizontal distance within which the monster takes a pickup, whatever the height.</summary>
    public const float Reach = 8f;

    /// <summary>Degrees per second of the spin.</summary>
    public const float SpinSpeed = 180f;

    public bool Collected;

    /// <summary>The building that placed it and may give it back; none once it has moved on.</summary>
    public BuildingPiece? holder;

    /// <summary>Spins one frame on; when the player has reached it, pays for it and says so.</summary>
    public abstract bool IsCollected(Vector3 playerLocation);

    protected static void PlayCoinSound()
    {
        var audio = AudioManager.Instance;
        audio?.PlaySound(audio.coinSound, false, 1f);
    }

    protected static void Report(DailyTasks.TaskType type, int amount)
    {
        var tasks = DailyTasks.Manager;
        if (tasks is null || tasks.IsDestroyed)
        {
            Log.Warning($"Pickup:: no daily-task manager; {type} of {amount} not reported");
            return;
        }

        tasks.SetProgress(type, amount);
    }

    protected bool Reached(Vector3 playerLocation)
    {
        Transform.Rotate(new Vector3(0f, SpinSpeed * GameData.deltaTime, 0f));
        var at = Transform.Position;
        var dx = at.X - playerLocation.X;
        var dz = at.Z - playerLocation.Z;
        return (dx * dx) + (dz * dz) < Reach * Reach;
    }
}
