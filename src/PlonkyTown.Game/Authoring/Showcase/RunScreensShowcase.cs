using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// "Showcase.RunScreens": the whole game, as it starts after the boot screen, with one key more: K fells the
/// monster, so the revive offer and the end-of-run screen can be reached and looked at in a city with nothing
/// in it yet that fights back; C writes the screen to "Screenshots/run-screens-N.png" in the data folder.
/// </summary>
public static class RunScreensShowcase
{
    public const string Name = "Showcase.RunScreens";

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ =>
    {
        var director = new SceneObject("RunScreensDirector");
        director.AddComponent<FellKey>();
    });

    private sealed class FellKey : Component, IUpdatable
    {
        private bool loaded;
        private bool advertsMade;
        private int pictures;
        private bool announced;

        public void Update()
        {
            if (!loaded)
            {
                loaded = true;
                Runtime.Scenes.KeepAcrossLoads(SceneObject);
                Runtime.Scenes.LoadScene(GameSceneBuilder.SceneName);
                return;
            }

            // The boot screen makes the adverts in the game; this start skips it.
            if (!advertsMade && NMenuManager.Instance is not null)
            {
                advertsMade = true;
                NMenuManager.CreateAdverts();
            }

            // A line for whoever drives the window: the main menu takes input from here on.
            if (!announced && NMenuManager.Instance is { } ready && !ready.FakeLoaderActive() && ready.IsMainMenuShowing())
            {
                announced = true;
                Runtime.Log.Info("RunScreens:: main menu ready");
            }

            if (Input.GetKeyDown(Key.C))
            {
                if (Runtime.Platform.Files is { } files)
                {
                    Runtime.Platform.RequestScreenCapture(files.Prepare($"Screenshots/run-screens-{pictures++}.png"));
                }
            }

            if (Input.GetKeyDown(Key.K) && NMenuManager.Instance is { } menus && menus.PlayingGame())
            {
                GameData.invincible = false;
                GameData.inRampage = false;
                GameData.playerHealth = 0f;
            }
        }
    }
}
