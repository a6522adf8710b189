using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using System.Numerics;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>The pools of effects, projectiles and pickups; only the run controller's calls exist so far.</summary>
public sealed partial class FXManager : Component
{
    public static FXManager? Instance { get => GameSession.Current.Find<FXManager>(); private set => GameSession.Current.Put(value); }

    public void ClearAllFX()
    {
    }

    /// <summary>Steps the pools around the player.</summary>
    public void MyUpdate(Vector3 playerLocation) => _ = playerLocation;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
