using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services.Analytics;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>The shooter's entry and exit: opens its wipe at once, and when the flyer is down reports the score and leaves.</summary>
public sealed class RududivuvuController() : MinigameStage("Rududivuvu")
{
    public RududivuvuPlayerCollisions? playerCollision;
    public Camera? mainCamera;

    /// <summary>The score to report at the end.</summary>
    public RududivuvuScore? score;

    public static RududivuvuController? Instance { get => GameSession.Current.Find<RududivuvuController>(); private set => GameSession.Current.Put(value); }

    public void OnDeath()
    {
        portalTran?.ShowPortal();
        var points = score?.currentScore ?? 0;
        TQFirebaseManager.Analytics.LogEvent("Minigame", "Shooty_Mini_Game", string.Create(CultureInfo.InvariantCulture, $"Score:_{points}"));
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        OpenStage();

        if (playerCollision is not null)
        {
            playerCollision.OnDeath += OnDeath;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
