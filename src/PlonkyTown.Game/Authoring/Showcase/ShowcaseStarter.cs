using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>Runs a showcase's opening action at its first frame, once the scene is live.</summary>
public sealed class ShowcaseStarter : Component
{
    public Action? atStart;

    protected override void Start() => atStart?.Invoke();
}
