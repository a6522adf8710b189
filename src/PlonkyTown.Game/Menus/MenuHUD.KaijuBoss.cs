using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Menus;

// What the panels and lessons ask of the level director and its boss.
public partial class MenuHUD
{
    /// <summary>The tutorial's intro set still plays, or a district is loading.</summary>
    private static bool KaijuDirectorBusy() => false;

    /// <summary>A lesson's five grunts: at random in the lesson area, or around the hero for the slam.</summary>
    private static void KaijuTutorialGrunts(bool aroundHero) => _ = aroundHero;

    private static string KaijuBossName(SceneObject? boss) => boss?.Name ?? string.Empty;

    private static string KaijuBossDescription(SceneObject? boss) => boss is null ? string.Empty : string.Empty;

    private static Texture? KaijuBossRender() => null;

    private static void KaijuBossIntroFinished(SceneObject? boss) => _ = boss;
}
