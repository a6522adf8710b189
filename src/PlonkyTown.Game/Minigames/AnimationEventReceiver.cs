using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Minigames;

/// <summary>Forwards an animation event (a countdown reaching "Go!") to whoever subscribed in code.</summary>
public sealed class AnimationEventReceiver : Component
{
    public event Action? AnimationEvent;

    /// <summary>Called by the animation's event.</summary>
    public void TriggerEvent() => AnimationEvent?.Invoke();
}
