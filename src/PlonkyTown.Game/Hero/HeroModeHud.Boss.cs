using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Hero;

// What the panels and lessons ask of the level director and its boss.
public partial class HeroModeHud
{
    /// <summary>The tutorial's intro set still plays, or a district is loading.</summary>
    public static bool KaijuDirectorBusy() =>
        KaijuManager.Manager is { } director && (director.tutorialTile is { ActiveSelf: true } || director.Loading);

    /// <summary>A lesson's five grunts: at whole-number spots of the lesson area (5 to 14 from the hero on both
    /// axes, towards the arena's middle), or around the hero for the slam.</summary>
    private void KaijuTutorialGrunts(bool aroundHero)
    {
        if (KaijuManager.Manager is not { } director)
        {
            return;
        }

        var random = Runtime.Random;
        var hero = KaijuHero?.Location ?? Vector3.Zero;
        for (var i = 0; i < KaijuTutorialLessonGrunts; i++)
        {
            // Along the square's diagonal, which the lesson place turns to point the way he walks: one behind the
            // other, straight ahead. He fights only what is in front of him and cannot turn tighter than his reach,
            // so a grunt beside him, or a pair he would walk between, is one he never meets.
            var along = LessonGruntNearest + (LessonGruntSpacing * i) + random.Range(0, 2);
            var at = aroundHero
                ? hero + new Vector3(TQUtility.RandomRangeGap(-8f, -3f, 3f, 8f), 0f, TQUtility.RandomRangeGap(-8f, -3f, 3f, 8f))
                : KaijuLessonPlace(new Vector3(along, 0f, along));
            director.CreateKaijuGrunts(at);
        }
    }

    private static string KaijuBossName(Kaiju? boss) => boss?.charName ?? string.Empty;

    private static string KaijuBossDescription(Kaiju? boss) => boss?.charDescription ?? string.Empty;

    /// <summary>One of the boss's pictures, drawn at random.</summary>
    private Sprite? KaijuBossRender()
    {
        var renders = KaijuManager.Manager?.kaijuBossObject?.bossRenders;
        return renders is { Length: > 0 } ? renders[Runtime.Random.Range(0, renders.Length)] : null;
    }

    private static void KaijuBossIntroFinished(Kaiju? boss)
    {
        if (boss is not null && !boss.IsDestroyed && !boss.SceneObject.IsDestroyed)
        {
            boss.IntroCutsceneFinished();
        }
    }
}
