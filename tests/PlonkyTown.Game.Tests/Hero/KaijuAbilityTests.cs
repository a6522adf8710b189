using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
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
        director.animusWallNorth = Wall("North", new Vector3(100f, 0f, 200f));
        director.animusWallSouth = Wall("South", new Vector3(100f, 0f, 0f));
        director.animusWallEast = Wall("East", new Vector3(200f, 0f, 100f));
        director.animusWallWest = Wall("West", new Vector3(0f, 0f, 100f));
        f.Run(0f);
    }

    public void Dispose() => f.Dispose();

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
        f.Run(0.6f);
        Assert.False(body.ActiveSelf);

        Assert.True(f.RunUntil(() => !boss.isTeleporting, 2f));
        var jump = boss.Transform.Position - from;
        Assert.InRange(MathF.Abs(jump.X), 10f, 25f);
        Assert.InRange(MathF.Abs(jump.Z), 10f, 25f);
        Assert.Equal(0f, jump.Y);
        Assert.True(body.ActiveSelf);
        Assert.False(boss.teleportParticles.ActiveSelf);
        Assert.Equal(0f, boss.teleportTime, 1);
    }

    private static SceneObject Wall(string name, Vector3 at)
    {
        var wall = new SceneObject(name);
        wall.Transform.Position = at;
        return wall;
    }
}
