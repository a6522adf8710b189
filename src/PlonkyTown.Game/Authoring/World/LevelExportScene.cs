using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Showcase;
using PlonkyTown.Game.Run.Tools;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// The level export tool: a scene holding every tile design of both worlds as tile objects, with the two
/// exporters that write the level files on their first frame ("--scene LevelExport").
/// </summary>
public static class LevelExportScene
{
    public const string SceneName = "LevelExport";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneName, _ => Build());
        CityShowcase.Register(scenes);
        Showcase.KaijuShowcase.Register(scenes);
        Showcase.HeroBlowShowcase.Register(scenes);
    }

    /// <summary>The scene's objects; the exporters run when the scene starts.</summary>
    public static (LevelExporter City, LevelExporterFantasy Fantasy) Build()
    {
        var cityRoot = new SceneObject("CityDesigns");
        var city = new SceneObject("LevelExporter").AddComponent<LevelExporter>();
        city.tiles = DesignTiles.Build(CityDesigns.All, CityLegend.Instance, cityRoot.Transform);

        var fantasyRoot = new SceneObject("FantasyDesigns");
        var fantasy = new SceneObject("LevelExporterFantasy").AddComponent<LevelExporterFantasy>();
        fantasy.tiles = DesignTiles.Build(FantasyDesigns.All, FantasyLegend.Instance, fantasyRoot.Transform);
        return (city, fantasy);
    }
}
