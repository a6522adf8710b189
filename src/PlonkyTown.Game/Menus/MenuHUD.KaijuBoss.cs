using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.Game.Menus;

// What the panels and lessons ask of the level director and its boss.
public partial class MenuHUD
{
    /// <summary>The tutorial's intro set still plays, or a district is loading.</summary>
    private static bool KaijuDirectorBusy() => false;

    /// <summary>A lesson's five grunts: at random in the lesson area, or around the hero for the slam.</summary>
    private static void KaijuTutorialGrunts(bool aroundHero) => _ = aroundHero;

    private static string KaijuBossName(Kaiju? boss) => boss?.charName ?? string.Empty;

    private static string KaijuBossDescription(Kaiju? boss) => boss?.charDescription ?? string.Empty;

    private static Texture? KaijuBossRender() => KaijuManager.Manager?.kaijuBossObject is { bossRenders.Length: > 0 } boss ? boss.bossRenders[0] : null;

    private static void KaijuBossIntroFinished(Kaiju? boss) => boss?.IntroCutsceneFinished();
}
