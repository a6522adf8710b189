using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Hero;

/// <summary>The hero mode's level director; only what the main menu calls exists so far.</summary>
public sealed partial class KaijuManager : Component
{
    public static KaijuManager? Manager { get => GameSession.Current.Find<KaijuManager>(); private set => GameSession.Current.Put(value); }

    /// <summary>The boss of the current level, when one is out.</summary>
    public SceneObject? kaijuBossObject;

    public float FadeAlpha { get; private set; }

    public void SetFadeAlpha(float alpha) => FadeAlpha = alpha;

    public void StartGame()
    {
    }

    /// <summary>Replays the level after the hero's death, or goes on after a revive.</summary>
    public void IContinueGame(bool revive, bool newGruntCount)
    {
    }

    /// <summary>Ends a hero-mode level without a win; nothing to end outside the hero mode.</summary>
    public void KaijuDestroyAllNoWin()
    {
    }

    protected override void Awake() => Manager = this;

    protected override void OnDestroy()
    {
        if (Manager == this)
        {
            Manager = null;
        }
    }
}
