using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// Ends the first visit's intro on the roof set after a short look at it, as the hero's intro would on its last
/// frame: the set goes and the HUD camera comes back, so the welcome's tap can start the lessons.
/// </summary>
public sealed class KaijuTutorialIntroTimer : Component, IUpdatable
{
    /// <summary>Real seconds the roof set shows before the lessons may begin.</summary>
    public float introSeconds = 2.5f;

    private float shown;

    public void Update()
    {
        if (KaijuManager.Manager is not { tutorialTile: { ActiveSelf: true } set } director)
        {
            shown = 0f;
            return;
        }

        shown += Runtime.Time.UnscaledDeltaTime;
        if (shown >= introSeconds)
        {
            shown = 0f;
            set.SetActive(false);
            director.uiCamera?.SetActive(true);
        }
    }
}
