/*
 * Runs the kaiju director through whole districts and checks what it spawns: grunt types by level,
 * the change of wave at district 5, the boss's template and place, and the ids of clones. Each
 * test builds its own DirectorFixture at a level, starts hero mode and waits until the wave is
 * loaded, because the director's lists are filled only then. Killing the active grunts moves the
 * game to the next district. Bosses are made by calling CreateKaijuBoss directly, which works from
 * the hero's position and the level at that moment.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.Hero;

public sealed class KaijuSpawnTests
{
    /// <summary>
    /// One type is allowed below district 5, two from there and three from district 10, where the
    /// number stops growing.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(10, 3)]
    [InlineData(40, 3)]
    public void FreshGrunts_ComeFromTheTypesTheDistrictAllows(int level, int types)
    {
        using var f = new DirectorFixture(level);
        f.StartHeroMode();
        f.RunUntilLoaded();

        Assert.Equal(types, f.Director.kaijuGruntTypeAllowed);
        // Allowed types are the first entries of the prefab list, so the order of that list
        // decides which grunts come early.
        var allowed = f.Director.kaijuPrefabs.Take(types).Select(t => t.Name).ToHashSet();
        Assert.All(f.Director.activeKaiju, k => Assert.Contains(DirectorFixture.TemplateOf(k), allowed));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheFifthDistrict_ReplacesAPooledWave_WithANotice(bool pooled, int notices)
    {
        using var f = new DirectorFixture(level: 4);
        f.StartHeroMode();
        f.RunUntilLoaded();
        // A copy is needed, because the director's own list changes as the wave dies and the next
        // one loads.
        var old = f.Director.activeKaiju.ToArray();
        f.KillAllActive();
        if (!pooled)
        {
            // The pool is gone before the next district starts, as on a first visit at district 5.
            foreach (var parked in f.Director.inactiveKaiju)
            {
                SceneObject.Destroy(parked.SceneObject);
            }

            f.Director.inactiveKaiju.Clear();
        }

        // The kills above finished district 4, so this wait ends with the wave of district 5.
        f.RunUntilLoaded();

        Assert.Equal(5, SaveData.KaijuModeLevel);
        Assert.Equal(notices, f.Hud.NewEnemyNotices);
        // The old wave must be gone altogether, neither parked in the pool nor taken up again
        // among the eleven new grunts.
        Assert.Empty(f.Director.inactiveKaiju);
        Assert.Equal(11, f.Director.activeKaiju.Count);
        Assert.DoesNotContain(f.Director.activeKaiju, old.Contains);
        Assert.All(old, k => Assert.True(k.SceneObject.IsDestroyed));
    }

    /// <summary>
    /// Each third district has a boss. District 12 is the fourth of these and 24 the eighth, so
    /// both draw from the ultra list.
    /// </summary>
    [Theory]
    [InlineData(3, "Boss")]
    [InlineData(6, "Boss")]
    [InlineData(9, "Boss")]
    [InlineData(12, "UltraBoss")]
    [InlineData(15, "Boss")]
    [InlineData(24, "UltraBoss")]
    public void EveryFourthBossDistrict_DrawsFromTheUltraList(int level, string template)
    {
        using var f = new DirectorFixture(level);
        f.StartHeroMode();
        f.RunUntilLoaded();

        f.Director.CreateKaijuBoss();

        Assert.Equal(template + "(Clone)", f.Director.kaijuBossObject!.Name);
    }

    /// <summary>
    /// Facing north at z = 150, the hero gets his boss at 165, looking the same way as he does. At
    /// z = 220 the spot ahead, 235, lies outside the walls, so the boss goes 15 the other way, to
    /// 205, and faces north.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 150f, 100f, 165f, 1f)]
    [InlineData(180f, 100f, 100f, 100f, 85f, -1f)]
    [InlineData(0f, 100f, 220f, 100f, 205f, 1f)]
    [InlineData(180f, 100f, -20f, 100f, -5f, 1f)]
    [InlineData(90f, 220f, 100f, 205f, 100f, 1f)]
    [InlineData(-90f, -20f, 100f, -5f, 100f, 1f)]
    public void TheBoss_StandsFifteenAheadOfTheHero_OrFacesNorthBackInsideTheWalls(float yaw, float x, float z, float bossX, float bossZ, float forwardZ)
    {
        using var f = new DirectorFixture(level: 3);
        f.StartHeroMode();
        f.RunUntilLoaded();
        // The hero is moved before the boss is made, since the boss's place is worked out from him
        // at that moment.
        f.Hero.Transform.SetPositionAndRotation(new Vector3(x, 0f, z), Transform.FromEuler(0f, yaw, 0f));

        f.Director.CreateKaijuBoss();

        var boss = f.Director.kaijuBossObject!.Transform;
        Assert.Equal(bossX, boss.Position.X, 3);
        Assert.Equal(bossZ, boss.Position.Z, 3);
        Assert.Equal(forwardZ, boss.Forward.Z, 3);
    }

    [Fact]
    public void KaijuIds_NeverRepeat_AcrossGruntsBossAndTwoSummonsOfClones()
    {
        using var f = new DirectorFixture(level: 3);
        f.StartHeroMode();
        f.RunUntilLoaded();
        f.Director.CreateKaijuBoss();
        var first = f.Director.CreateBossClones(4, Vector3.Zero, Quaternion.Identity);

        // The boss goes (as a revive removes him) with his clones left in play, and comes back.
        SceneObject.Destroy(f.Director.kaijuBossObject!.SceneObject);
        f.Director.kaijuBossObject = null;
        f.Game.RunFrames(1);
        f.Director.CreateKaijuBoss();
        var second = f.Director.CreateBossClones(4, Vector3.Zero, Quaternion.Identity);

        // Clones count downwards from -1. The second summons must carry on past -4, because the
        // first four are still in play.
        Assert.Equal([-1, -2, -3, -4], first.Select(c => c.instanceID));
        var ids = f.Director.activeKaiju.Select(k => k.instanceID).Append(f.Director.kaijuBossObject!.instanceID).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(second, c => Assert.True(c.IsClone && !c.IsBoss));

        // Killing one clone must leave its three siblings and the whole first summons active,
        // which needs each id to point at one kaiju.
        second[0].Kill();

        Assert.DoesNotContain(second[0], f.Director.activeKaiju);
        Assert.All(first, c => Assert.Contains(c, f.Director.activeKaiju));
        Assert.All(second.Skip(1), c => Assert.Contains(c, f.Director.activeKaiju));
        f.Game.RunFrames(1);
        Assert.True(second[0].SceneObject.IsDestroyed);
        // A dead clone is destroyed and does not go to the pool, from which it could return as an
        // ordinary grunt.
        Assert.DoesNotContain(second[0], f.Director.inactiveKaiju);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ABossThatUnlocksAMonster_OpensThePanelOnlyTheFirstTime(bool alreadyUnlocked, int panels)
    {
        using var f = new DirectorFixture(level: 3);
        f.StartHeroMode();
        f.RunUntilLoaded();
        var monster = f.Game.Run.GetCharacterPrefabForId(CharacterIDs.Shark);
        if (alreadyUnlocked)
        {
            SaveData.UnlockCharacter(monster.unlockReferenceName);
        }

        f.Director.CreateKaijuBoss();
        // The unlock is set on the finished boss and before Kill, as his death is what grants the
        // monster and opens the panel.
        f.Director.kaijuBossObject!.bossUnlocksID = CharacterIDs.Shark;
        f.Director.kaijuBossObject.Kill();

        Assert.Equal(panels, f.Hud.UnlockedPanels.Count);
        Assert.True(SaveData.CharacterUnlocked(monster.unlockReferenceName));
        // The defeat counts whether or not the monster was new.
        Assert.Equal(1, SaveData.KaijuModeBossesDefeated);
    }
}
