using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// Developer scenes that play one mini-game on its own, over and over, with no run behind it:
/// `--scene Showcase.Minigame.BankSmash`. A stand-in keeps the game's time step going as the menu manager would.
/// </summary>
public static class MinigameShowcase
{
    public const string Prefix = "Showcase.Minigame.";

    /// <summary>The city with the portals standing open along the monster's first steps.</summary>
    public const string Portals = Prefix + "Portals";

    public static void Register(SceneManager scenes, params string[] minigames)
    {
        scenes.Register(Portals, _ => BuildPortals());

        foreach (var name in minigames)
        {
            var minigame = name;
            scenes.Register(Prefix + minigame, _ => new SceneObject("MinigameStandIn").AddComponent<MinigameStandIn>().minigame = minigame);
        }
    }

    private static void BuildPortals()
    {
        var walker = City.CityShowcase.Build(fantasy: false, above: false);
        var manager = new SceneObject("PortalManager").AddComponent<Game.Minigames.PortalManager>();
        var canvas = Engine.UI.Widgets.Canvas("Canvas");
        var pointers = Engine.UI.Widgets.Group(canvas.Transform, "PortalPointers");
        var portals = PortalAuthoring.BuildPortals(new SceneObject("Portals").Transform, manager, pointers, canvas.RectTransform);
        var start = walker.monster!.Position;
        for (var i = 0; i < portals.Length; i++)
        {
            portals[i].Transform.Position = start + new System.Numerics.Vector3(i % 2 == 0 ? -25f : 30f, 0f, 35f + (i * 22f));
        }

        new SceneObject("Opener").AddComponent<Foundation.ShowcaseStarter>().atStart = () =>
        {
            foreach (var portal in portals)
            {
                portal.GetComponent<Game.Minigames.Portal>()!.ResetPortal();
            }
        };
    }

    /// <summary>Writes the run state's time step each frame and loads the mini-game again whenever it has left.</summary>
    public sealed class MinigameStandIn : Component, IUpdatable
    {
        public string minigame = string.Empty;

        private bool loading;

        public void Update()
        {
            GameData.deltaTime = Runtime.Time.DeltaTime;
            if (Runtime.Scenes.GetSceneByName(minigame) is null && !loading)
            {
                loading = true;
                Runtime.Scenes.LoadSceneAsync(minigame, LoadSceneMode.Additive);
            }
            else if (Runtime.Scenes.GetSceneByName(minigame) is not null)
            {
                loading = false;
            }
        }
    }
}
