/*
 * Exercises what sets bosses apart in the hero mode: teleporting, splitting into clones, and an
 * entrance that holds the fight. The constructor adds a KaijuManager with four walls to the
 * KaijuFixture's scene, and the tests place kaiju through the fixture and let game time pass with
 * Run or RunUntil. The fixture does not register a boss with the manager, so tests that need him
 * known there set kaijuBossObject themselves. Clones, in contrast, enter the manager's activeKaiju
 * on their own.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.GameTests.Hero;

/// <summary>The bosses' teleport jump and the arena walls that keep it in.</summary>
public sealed class KaijuAbilityTests : IDisposable
{
    private readonly KaijuFixture f = new();
    private readonly KaijuManager director;

    public KaijuAbilityTests()
    {
        director = new SceneObject("KaijuManager").AddComponent<KaijuManager>();
        // The walls enclose X and Z from 0 to 200. KeepInsideArena is static and takes only a
        // position, so they must be in place before it is called.
        director.animusWallNorth = Wall("North", new Vector3(100f, 0f, 200f));
        director.animusWallSouth = Wall("South", new Vector3(100f, 0f, 0f));
        director.animusWallEast = Wall("East", new Vector3(200f, 0f, 100f));
        director.animusWallWest = Wall("West", new Vector3(0f, 0f, 100f));
        f.Run(0f);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Limits are 20 and 180 on both axes: Z = -5 becomes 20 and X = 205 becomes 180. Height is
    /// kept, a corner landing is corrected on both axes, and a point already inside is returned
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, -5f, 100f, 0f, 20f)]
    [InlineData(100f, 2f, 210f, 100f, 2f, 180f)]
    [InlineData(205f, 3f, 50f, 180f, 3f, 50f)]
    [InlineData(-1f, 0f, 50f, 20f, 0f, 50f)]
    [InlineData(-1f, 0f, -1f, 20f, 0f, 20f)]
    [InlineData(50f, 0f, 150f, 50f, 0f, 150f)]
    public void ALandingBeyondAWall_ComesTwentyInside_OnThatAxisOnly(float x, float y, float z, float ex, float ey, float ez)
    {
        Assert.Equal(new Vector3(ex, ey, ez), Kaiju.KeepInsideArena(new Vector3(x, y, z)));
    }

    [Fact]
    public void ATeleportingBoss_VanishesIgnoringHits_AndReappearsTenToTwentyFiveAwayOnEachAxis()
    {
        f.Hero.Transform.Position = new Vector3(100f, 0f, 60f);
        // From the middle of the arena a jump of at most 25 lands between 75 and 125, well inside
        // the 20 to 180 limits, so the walls cannot distort the distances checked below.
        var boss = f.Kaiju(new Vector3(100f, 0f, 100f), boss: true, ability: BossSpecialAbilityType.Teleportation);
        var body = new SceneObject("Body", boss.Transform);
        boss.kaijuAnimator = body.AddComponent<Animator>();
        boss.teleportParticles = new SceneObject("Shimmer", boss.Transform);
        boss.teleportParticles.SetActive(false);

        Assert.True(f.RunUntil(() => boss.isTeleporting, 30f), "the boss never teleported");
        var from = boss.Transform.Position;
        var health = boss.CurrentHealth;
        Assert.True(boss.teleportParticles.ActiveSelf);

        boss.DealDamage(5f);
        Assert.Equal(health, boss.CurrentHealth);
        // The body is hidden partway through the teleport, while the particles are already on at
        // its start.
        f.Run(0.6f);
        Assert.False(body.ActiveSelf);

        Assert.True(f.RunUntil(() => !boss.isTeleporting, 2f));
        var jump = boss.Transform.Position - from;
        // The jump may go either way on an axis, so only its size is checked.
        Assert.InRange(MathF.Abs(jump.X), 10f, 25f);
        Assert.InRange(MathF.Abs(jump.Z), 10f, 25f);
        Assert.Equal(0f, jump.Y);
        Assert.True(body.ActiveSelf);
        Assert.False(boss.teleportParticles.ActiveSelf);
        // Compared to one decimal, since a little time may already have counted up again after the
        // reset.
        Assert.Equal(0f, boss.teleportTime, 1);
    }

    [Fact]
    public void ACloningBoss_SplitsInItsIntoIntoFourThatStepAside_AndAKilledCloneLeavesOnlyItsOwnPlace()
    {
        var boss = CloningBoss(new Vector3(100f, 0f, 100f));

        Assert.True(f.RunUntil(() => boss.clones.Count == Kaiju.CloneCount, 2f), "the boss never cloned");
        var clones = boss.clones.ToArray();
        Assert.All(clones, c => Assert.True(c.IsClone && !c.IsBoss && director.activeKaiju.Contains(c)));
        Assert.Equal(Kaiju.CloneCount, clones.Select(c => c.instanceID).Distinct().Count());
        Assert.Equal(Kaiju.CloneCloudPeak, boss.cloneMaterial!.Color.A, 3);

        // Killed during the spread: exactly that clone leaves the boss's list, the others keep their own paths.
        clones[1].Kill();
        // The survivors keep their order, so the clone made third is now at index 1.
        Assert.Equal([clones[0], clones[2], clones[3]], boss.clones);
        Assert.DoesNotContain(clones[1], director.activeKaiju);

        Assert.True(f.RunUntil(() => !boss.isCloning, 3f));
        // Offsets are measured along the boss's own left, because he need not face along a world
        // axis. The former third and fourth clones still end at -3 and -6, so a death does not
        // shift the others' places.
        var left = -boss.Transform.Right;
        var offsets = boss.clones.Select(c => Vector3.Dot(c.Transform.Position - boss.Transform.Position, left)).ToArray();
        Assert.Equal(3f, offsets[0], 1);
        Assert.Equal(-3f, offsets[1], 1);
        Assert.Equal(-6f, offsets[2], 1);
        Assert.Equal(0f, boss.cloneMaterial.Color.A, 3);
        Assert.Equal(2f, boss.clones[0].MaxHealth);
    }

    [Fact]
    public void ABossSummonedAgain_ClonesWithNewIds_AndAnOldCloneThatDiesTakesOnlyItself()
    {
        var first = CloningBoss(new Vector3(100f, 0f, 100f));
        Assert.True(f.RunUntil(() => first.clones.Count == Kaiju.CloneCount, 2f));
        Assert.True(f.RunUntil(() => !first.isCloning, 2f));
        var oldClones = first.clones.ToArray();

        // A revive takes the boss away and leaves his clones fighting; the boss is summoned again.
        director.kaijuBossObject = null;
        SceneObject.Destroy(first.SceneObject);
        f.Run(0.1f);
        var second = CloningBoss(new Vector3(120f, 0f, 100f));
        Assert.True(f.RunUntil(() => second.clones.Count == Kaiju.CloneCount, 2f));

        var ids = director.activeKaiju.Select(k => k.instanceID).ToArray();
        // Clones of both bosses are active together here, so ids given out per boss would collide.
        Assert.Equal(ids.Length, ids.Distinct().Count());
        oldClones[0].Kill();
        Assert.DoesNotContain(oldClones[0], director.activeKaiju);
        Assert.All(second.clones, c => Assert.Contains(c, director.activeKaiju));
        // Four old and four new clones less the one killed. The boss himself is not in this list.
        Assert.Equal(7, director.activeKaiju.Count);
    }

    [Fact]
    public void ABossEntrance_HoldsTheFight_AndEndsByItselfWhenNothingEndsIt()
    {
        var grunt = f.Kaiju(new Vector3(90f, 0f, 60f), id: 3);
        f.Hero.Transform.Position = new Vector3(100f, 0f, 60f);
        var boss = f.Kaiju(new Vector3(100f, 0f, 75f), boss: true);
        boss.bossCamera = new SceneObject("BossCamera", boss.Transform).AddComponent<Camera>();
        // The fixture ends a boss's entrance when it creates him, so it is started again here.
        boss.InCutscene = true;
        director.kaijuBossObject = boss;
        var gruntAt = grunt.Transform.Position;

        // Three seconds in, the entrance still holds: the grunt neither walks nor takes damage. By
        // 4.5 seconds it must have ended without any outside call.
        f.Run(3f);
        grunt.DealDamage(1f);
        Assert.True(boss.InCutscene);
        Assert.Equal(gruntAt, grunt.Transform.Position);
        Assert.Equal(grunt.MaxHealth, grunt.CurrentHealth);

        f.Run(1.5f);
        Assert.False(boss.InCutscene);
        Assert.False(boss.bossCamera.SceneObject.ActiveSelf);
        f.Run(0.5f);
        Assert.NotEqual(gruntAt, grunt.Transform.Position);
    }

    /// <summary>
    /// Puts a cloning boss 15 units from the hero, in his entrance and known to the manager. The
    /// cloud starts fully transparent, so its rise to the peak and its fade back to 0 can both be
    /// seen.
    /// </summary>
    private Kaiju CloningBoss(Vector3 at)
    {
        f.Hero.Transform.Position = at - new Vector3(0f, 0f, 15f);
        var boss = f.Kaiju(at, boss: true, ability: BossSpecialAbilityType.Cloning);
        boss.cloneMaterial = new Material(Shaders.Particle, "CloneCloud") { Color = new Color(1f, 1f, 1f, 0f) };
        boss.InCutscene = true;
        director.kaijuBossObject = boss;
        return boss;
    }

    private static SceneObject Wall(string name, Vector3 at)
    {
        var wall = new SceneObject(name);
        wall.Transform.Position = at;
        return wall;
    }
}
