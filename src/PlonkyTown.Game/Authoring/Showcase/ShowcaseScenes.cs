using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// Small scenes that show one engine area each (lit boxes, every widget, every shader). The desktop smoke tests
/// start the real executable on them with `--scene NAME`.
/// </summary>
public static class ShowcaseScenes
{
    public static void Register(SceneManager scenes)
    {
        // Each showcase registers itself here, one line each.
        RenderingShowcase.Register(scenes);
        WidgetShowcase.Register(scenes);
        Foundation.FoundationShowcase.Register(scenes);
        MonsterShowcase.Register(scenes);
    }
}
