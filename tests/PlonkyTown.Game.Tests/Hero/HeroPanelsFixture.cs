/*
 * Boots a headless game straight into the hero mode for the panel and tutorial tests. The
 * constructor seeds a save, passes the loader, calls StartKaiju instead of clicking through the
 * menu, and runs three frames before handing over. The owning test class must dispose it, which
 * disposes the driver.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.GameTests.RunScreens;

namespace PlonkyTown.GameTests.Hero;

/// <summary>
/// The real game in the hero mode, started from the main menu by a played-in save; with <c>tutorialDone</c> false it is
/// a first visit and the lessons run.
/// </summary>
public sealed class HeroPanelsFixture : IDisposable
{
    public const string Panels = "Canvas/HUD/Panel/Safe/Kaiju/Panels";
    public const string Upgrades = Panels + "/Upgrades/Card";
    public const string Shop = Panels + "/Shop/Card";


    public HeroPanelsFixture(bool tutorialDone = true)
    {
        Game = new GameDriver(saved: store =>
        {
            store.SetInt("TotalPlays", 5);
            store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
            foreach (var flag in RunScreensFixture.TutorialFlags)
            {
                store.SetInt(flag, 1);
            }

            // Written after the loop, so this value stands even if the shared flags include the
            // same key.
            store.SetInt("KaijuTutorialCompleted", tutorialDone ? 1 : 0);
        });
        Game.RunPastLoader();
        Game.RunSeconds(0.5f);
        Game.Main.StartKaiju();
        Game.RunFrames(3);
    }

    public GameDriver Game { get; }

    public HeroModeHud Hud => Game.Menus.menuHud!.heroHud!;

    public PlayerAutoController Hero => Game.Run.playerAutoController!;

    public float TimeScale => Game.Host.Runtime.Time.TimeScale;

    /// <summary>
    /// A missing text reads as a marker, so a comparison fails with a clear message instead of a
    /// null reference.
    /// </summary>
    public static string Text(Engine.UI.Text? text) => text?.Value ?? "(none)";

    /// <summary>
    /// Null counts as not shown.
    /// </summary>
    public static bool Shown(SceneObject? thing) => thing is { ActiveInHierarchy: true };

    public void Dispose() => Game.Dispose();
}
