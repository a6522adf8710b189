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

    public static void Register(SceneManager scenes, params string[] minigames)
    {
        foreach (var name in minigames)
        {
            var minigame = name;
            scenes.Register(Prefix + minigame, _ => new SceneObject("MinigameStandIn").AddComponent<MinigameStandIn>().minigame = minigame);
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
