using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Minigames;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// Developer scenes that play one mini-game on its own, over and over, with no run behind it:
/// `--scene Showcase.Minigame.BankSmash`. A stand-in keeps the game's time step going as the menu manager would.
/// </summary>
public static class MinigameShowcase
{
    public const string Prefix = "Showcase.Minigame.";

    /// <summary>The city with the portals standing open along the monster's first steps.</summary>
    public const string Portals = Prefix + "Portals";

    /// <summary>The city behind the portal wipe, held half closed.</summary>
    public const string Wipe = Prefix + "Wipe";

    public static void Register(SceneManager scenes, params string[] minigames)
    {
        scenes.Register(Portals, _ => BuildPortals());
        scenes.Register(Wipe, _ => BuildWipe());

        foreach (var name in minigames)
        {
            var minigame = name;
            scenes.Register(Prefix + minigame, _ => new SceneObject("MinigameStandIn").AddComponent<MinigameStandIn>().minigame = minigame);
        }
    }

    private static void BuildWipe()
    {
        Showcase.CityShowcase.Build(fantasy: false, above: false);
        var wipe = MinigameScreens.Wipe("PortalWipeCanvas", 30, BankSmashScene.WipeColor, closedAtStart: false, out _);
        new SceneObject("Holder").AddComponent<Showcase.ShowcaseStarter>().atStart = () =>
        {
            wipe.portalAnimator!.Play("Showing", 0.7f);
            wipe.portalAnimator.Speed = 0f;
        };
    }

    private static void BuildPortals()
    {
        var walker = Showcase.CityShowcase.Build(fantasy: false, above: false);
        var manager = new SceneObject("PortalManager").AddComponent<Game.Minigames.PortalManager>();
        var canvas = Engine.UI.Widgets.Canvas("Canvas");
        var pointers = Engine.UI.Widgets.Group(canvas.Transform, "PortalPointers");
        var portals = PortalAuthoring.BuildPortals(new SceneObject("Portals").Transform, manager, pointers, canvas.RectTransform);
        var opener = new SceneObject("Opener").AddComponent<PortalOpener>();
        opener.portals = portals;
        opener.monster = walker.monster;
    }

    /// <summary>Once the city has streamed in round the walking monster, opens the portals just ahead of it.</summary>
    public sealed class PortalOpener : Component, IUpdatable
    {
        public SceneObject[] portals = [];
        public Transform? monster;

        private bool opened;

        public void Update()
        {
            if (opened || monster is null || Runtime.Time.ScaledTime < 3.0)
            {
                return;
            }

            opened = true;
            var start = monster.Position;
            for (var i = 0; i < portals.Length; i++)
            {
                portals[i].Transform.Position = start + (monster.Forward * (45f + (i * 28f))) + (monster.Right * (i % 2 == 0 ? -22f : 22f));
                portals[i].GetComponent<Game.Minigames.Portal>()!.ResetPortal();
            }
        }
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
