/*
 * Walks a first-time player through the hero mode's lessons, from the welcome to the end of the
 * tutorial. The fixture starts with the tutorial undone, and the tests wait out the intro and the
 * loading before they tap. KillStage clears one stage's grunts and brings up the next lesson,
 * while Turn fills a turning ring by an exact time. The long test follows the whole course and
 * checks the stage, pause state, rubies and XP on the way; the theory looks closely at when the
 * rings move on.
 */
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.World;
using static PlonkyTown.GameTests.Hero.HeroPanelsFixture;

namespace PlonkyTown.GameTests.Hero;

public sealed class HeroTutorialTests : IDisposable
{
    private const string Lessons = Panels + "/Tutorial";

    /// <summary>
    /// With the tutorial undone, the lessons run as on a first visit.
    /// </summary>
    private readonly HeroPanelsFixture f = new(tutorialDone: false);

    private HeroModeHud Hud => f.Hud;

    private KaijuManager Director => KaijuManager.Manager!;

    public void Dispose() => f.Dispose();

    [Fact]
    public void FourStages_FromTheWelcomeToTheNextDistrict_ThroughTheHudsOwnButtons()
    {
        Assert.True(Shown(Hud.kaijuTutorialWelcomeHolder));
        var set = Director.tutorialTile!;
        f.Game.RunUntil(() => set.ActiveSelf, 300, "the intro's roof set shows");

        // The hero leaps from the roof set with the HUD off: nothing of it is drawn, and a continue is ignored.
        Assert.False(f.Game.IsVisible(Lessons + "/Welcome/Tap"));
        Hud.KaijuTutorialContinueOnClick();
        Assert.True(Shown(Hud.kaijuTutorialWelcomeHolder));

        // Then the district loads: the tap is ignored all along.
        f.Game.RunUntil(() => !set.ActiveSelf, 600, "the intro ends");
        f.Game.RunFrames(2);
        Assert.True(Director.Loading);
        f.Game.Click(Lessons + "/Welcome/Tap");
        Assert.True(Shown(Hud.kaijuTutorialWelcomeHolder));

        f.Game.RunUntil(() => !Director.Loading, 900, "the tutorial district loads");
        f.Game.RunFrames(1);
        Assert.True(f.Game.IsVisible(Lessons + "/Welcome/TapHint"));
        f.Game.Click(Lessons + "/Welcome/Tap");
        Assert.Equal((false, PlayerState.Playing, KaijuTutorialStage.StageOne), (Shown(Hud.kaijuTutorialWelcomeHolder), GameData.playerState, GameData.kaijuTutorialStage));
        // Noted before the first kill and compared later, to show that the tutorial's kills pay
        // neither rubies nor XP.
        var rubies = SaveData.Rubies;
        var xp = SaveData.KaijuModeXP;

        KillStage();
        Assert.True(Shown(Hud.kaijuTutorialTurningHolder));
        // The prompts come one at a time: the right one appears once the left ring is full.
        Assert.Equal((true, false), (Shown(Hud.kaijuTutorialTurnLeftButton!.SceneObject), Shown(Hud.kaijuTutorialTurnRightButton!.SceneObject)));
        Turn(right: false, 1f);
        Assert.True(Shown(Hud.kaijuTutorialTurnRightButton.SceneObject));
        Turn(right: true, 1f);
        Assert.Equal((false, true, PlayerState.Paused), (Shown(Hud.kaijuTutorialTurningHolder), Shown(Hud.kaijuTutorialRadarHolder), GameData.playerState));
        Assert.Equal(5, Director.activeKaiju.Count);

        // The lesson area is flattened: no building stands within its reach.
        var hero = f.Hero.Location with { Y = 0f };
        var grunts = Director.activeKaiju.Select(k => k.Transform.Position).ToArray();
        // Measured on the ground with height removed, each grunt must be between about 7.1 and
        // 19.8 units away.
        Assert.All(grunts, g => Assert.InRange(System.Numerics.Vector3.Distance(g with { Y = 0f }, hero), 5f * MathF.Sqrt(2f), 14f * MathF.Sqrt(2f)));

        // Ahead of him, within his blows' reach as he walks on: he only fights what is in front of him.
        var forward = f.Hero.Transform.Forward with { Y = 0f };
        // The dot product is compared with 0.7 times both lengths, so the angle to his heading has
        // a cosine above 0.7, which is within about 45 degrees.
        Assert.All(grunts, g => Assert.True(System.Numerics.Vector3.Dot(forward, (g with { Y = 0f }) - hero) > 0.7f * System.Numerics.Vector3.Distance(g with { Y = 0f }, hero) * forward.Length()));

        // One behind the other on his line: no pair for him to walk between, none beside him out of his turn's reach.
        var along = System.Numerics.Vector3.Normalize(forward);
        // The cross product with a unit heading gives the sideways distance from his line, which
        // may be at most 1 unit.
        Assert.All(grunts, g => Assert.InRange(MathF.Abs((((g.X - hero.X) * along.Z) - ((g.Z - hero.Z) * along.X))), 0f, 1f));
        var centre = grunts.Aggregate(System.Numerics.Vector3.Zero, (sum, g) => sum + g) / grunts.Length;
        // Counts pieces within 10 units of the grunts' middle and skips those already falling. The
        // names and positions are selected so that a failure lists what still stands.
        var standing = f.Game.Host.Runtime.Scenes.FindComponents<BuildingPiece>()
            .Where(b => !b.falling && System.Numerics.Vector3.Distance(b.Transform.Position with { Y = 0f }, centre with { Y = 0f }) < 10f);
        Assert.Empty(standing.Select(b => b.SceneObject.Name + " " + b.Transform.Position));

        f.Game.Click(Lessons + "/Radar/Card/GotIt");
        Assert.Equal((false, true, PlayerState.Playing), (Shown(Hud.kaijuTutorialRadarHolder), Shown(Hud.kaijuTutorialDoubleTapHolder), GameData.playerState));

        KillStage();
        Assert.Equal((true, PlayerState.Paused), (Shown(Hud.kaijuTutorialUpgradeHolder), GameData.playerState));
        f.Game.Click(Lessons + "/Upgrade/OpenUpgrades");
        Assert.Equal((true, 0.5f), (Shown(Hud.upgradesPanel), f.TimeScale));
        f.Game.Click(Lessons + "/Upgrade/BuyUpgrade");

        // The forced first upgrade is the free one.
        Assert.Equal((1, rubies, false, 1f), (SaveData.AttackUpgrades, SaveData.Rubies, Shown(Hud.upgradesPanel), f.TimeScale));
        Assert.Equal((false, PlayerState.Playing, 5), (Shown(Hud.kaijuTutorialUpgradeHolder), GameData.playerState, Director.activeKaiju.Count));

        KillStage();
        Assert.Equal((true, PlayerState.Paused, 5), (Shown(Hud.kaijuTutorialPowerAttackHolder), GameData.playerState, Director.activeKaiju.Count));
        Assert.Equal((rubies, xp), (SaveData.Rubies, SaveData.KaijuModeXP));
        // Choosing the slam pays the lesson's XP at once and ends the pause. The grunts are still
        // there for KillStage to clear.
        f.Game.Click(Lessons + "/PowerAttack/Slam");
        Assert.Equal((xp + HeroModeHud.KaijuTutorialPowerAttackXP, PlayerState.Playing), (SaveData.KaijuModeXP, GameData.playerState));

        KillStage();
        Assert.Equal((true, KaijuTutorialStage.Finished), (SaveData.KaijuTutorialCompleted, GameData.kaijuTutorialStage));

        // The lesson's 150 XP lift a new player into rank 2, whose 10 rubies are all he has earned: kills paid nothing.
        Assert.Equal((rubies + 10, xp + HeroModeHud.KaijuTutorialPowerAttackXP), (SaveData.Rubies, SaveData.KaijuModeXP));
        // The panel need not open in the same frame as the last kill, so up to 120 frames are
        // allowed.
        f.Game.RunUntil(() => Shown(Hud.kaijuRankUpPanel), 120, "the rank-up panel opens");
        Assert.Equal("Rank 2", Text(Hud.kaijuRankUpRankText));
        Assert.True(Shown(Hud.kaijuShopOpenButton?.SceneObject) || Hud.kaijuShopOpenButton is null);
    }

    /// <summary>
    /// A ring takes one second to fill: 0.9 must leave the lesson where it is, and 1 must move it
    /// on. The rows for the right ring fill the left one first, since its prompt does not appear
    /// before that.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f, false)]
    [InlineData(false, 1f, true)]
    [InlineData(true, 0.9f, false)]
    [InlineData(true, 1f, true)]
    public void TurnRings_MoveTheLessonOnOnlyOnceFull(bool right, float seconds, bool movesOn)
    {
        // Two waits are needed. The roof set is also inactive before the intro shows it, so the
        // second condition alone could be met too early.
        f.Game.RunUntil(() => Director.tutorialTile!.ActiveSelf, 300, "the intro's roof set shows");
        f.Game.RunUntil(() => !Director.tutorialTile!.ActiveSelf && !Director.Loading, 1200, "the tutorial district loads");
        f.Game.Click(Lessons + "/Welcome/Tap");
        KillStage();
        if (right)
        {
            Turn(right: false, 1f);
        }

        Turn(right, seconds);

        var next = right ? Hud.kaijuTutorialRadarHolder : Hud.kaijuTutorialTurnRightButton!.SceneObject;
        Assert.Equal(movesOn, Shown(next));
    }

    /// <summary>
    /// Walks up the parents to the root to build the full path that Hold needs.
    /// </summary>
    private static string PathOf(Engine.Core.SceneObject thing)
    {
        var path = thing.Name;
        for (var parent = thing.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            path = parent.SceneObject.Name + "/" + path;
        }

        return path;
    }

    /// <summary>Holds a turn button under its lesson prompt, turns the hero for that long in one step, and lets go.</summary>
    private void Turn(bool right, float seconds)
    {
        f.Game.Hold(PathOf((right ? Hud.kaijuTurnRightButton : Hud.kaijuTurnLeftButton)!.SceneObject));
        f.Game.RunFrames(1);
        var frame = GameData.deltaTime;
        var ring = right ? Hud.kaijuTurnTutorialRightRing! : Hud.kaijuTurnTutorialLeftRing!;
        // Drops whatever the frame after the press has already filled, so the ring holds just the
        // step below.
        ring.FillAmount = 0f;
        // The whole duration is given to one movement step, which avoids the rounding of many
        // small ones and makes 0.9 and 1 exact tests. The true frame time is put back before the
        // next frame runs.
        GameData.deltaTime = seconds;
        f.Hero.MovementStep();
        GameData.deltaTime = frame;
        f.Game.Release();
        f.Game.RunFrames(1);
    }

    private void KillStage()
    {
        f.Game.RunFrames(1);

        // Only this stage's grunts: the last one's death may bring the next lesson's.
        var stage = Director.activeKaiju.ToArray();
        // Walks a copy, because deaths can change the live list and enumerating a changed list
        // throws. A frame follows each kill so that it is dealt with before the next.
        foreach (var grunt in stage)
        {
            grunt.Kill();
            f.Game.RunFrames(1);
        }

        // Gives the next lesson time to appear before the caller checks for it.
        f.Game.RunFrames(2);
    }
}
