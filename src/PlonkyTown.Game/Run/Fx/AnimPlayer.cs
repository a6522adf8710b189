using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>Starts the walk on its object's animator each time the object is shown (a figure on a stage).</summary>
public sealed class AnimPlayer : Component
{
    protected override void OnEnable() => GetComponent<Animator>()?.Play("Walking");
}
