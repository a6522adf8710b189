using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Foundation;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// Small scenes that show one area each (lit boxes, every widget, every shader, the platform services' screens),
/// registered beside the game by the executable. The desktop smoke tests start it on them with `--scene NAME`.
/// </summary>
public static class ShowcaseScenes
{
    public static void Register(SceneManager scenes)
    {
        // Each showcase registers itself here, one line each.
        RenderingShowcase.Register(scenes);
        WidgetShowcase.Register(scenes);
        FoundationShowcase.Register(scenes);
        MonsterShowcase.Register(scenes);
        RunScreensShowcase.Register(scenes);
        SmashShowcase.Register(scenes);
    }
}
