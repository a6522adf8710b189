using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Hero;

/// <summary>The welcome's "TAP TO CONTINUE" appears only once a tap would be taken (the intro and the loading are over).</summary>
public sealed class KaijuWelcomeHint : Component, IUpdatable
{
    public Text? hint;

    public void Update()
    {
        if (hint is not null)
        {
            hint.SceneObject.SetActive(!HeroModeHud.KaijuDirectorBusy());
        }
    }
}
