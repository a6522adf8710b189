/*
 * Checks the authored kaiju set from two sides: the built templates are inspected as data, and a
 * few are put into a running scene. The template tests read the set that each test instance builds
 * beside its fixture, while the scene tests instantiate one of those templates, step the fixture's
 * clock and then look at health, position or camera. The picture test goes another way, filling a
 * fresh KaijuManager and counting the textures and cameras that result. The order matters in the
 * scene tests, since starting values have to be read before the clock is stepped.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Hero;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.Hero;

/// <summary>The authored kaiju: what the director and the HUD rely on, and a ranged grunt firing at the hero.</summary>
public sealed class KaijuTemplateTests : IDisposable
{
    private readonly KaijuFixture f = new();
    /// <summary>
    /// Field initialisers run in text order, so the fixture exists before the templates are built.
    /// xUnit makes a new instance per test, so one test's changes to a template do not reach the
    /// next.
    /// </summary>
    private readonly KaijuTemplates.Set set = KaijuTemplates.Build();

    public void Dispose() => f.Dispose();

    [Fact]
    public void EveryKaiju_HasItsStates_AnEnemyBody_AndItsFaceAtItsRoot()
    {
        foreach (var kaiju in set.Grunts.Concat(set.Bosses).Concat(set.UltraBosses))
        {
            var name = kaiju.SceneObject.Name;
            foreach (var state in new[] { "Walking", "Attack1", "Attack2", "Attack3", "Intro" })
            {
                Assert.True(kaiju.kaijuAnimator!.HasState(state), $"{name} has no {state}");
            }

            var box = kaiju.GetComponent<BoxCollider>()!;
            Assert.Equal(GameLayers.EnemyLayer, kaiju.SceneObject.Layer);
            // The sum is the Z of the box's front face in the kaiju's own space. With a depth of
            // 10 it may lie from -1 to 0.01, so the body extends backwards from the root and at
            // most a sliver sticks out ahead.
            Assert.InRange(box.Center.Z + (box.Size.Z * 0.5f), -0.1f * box.Size.Z, 0.01f);
            Assert.Equal(kaiju.IsBoss, kaiju.bossCamera is not null);
            Assert.NotNull(kaiju.healthBar);
            Assert.NotNull(kaiju.damageText);
            // Arm particles must be present exactly when the kaiju is ranged: a melee one that has
            // them fails just like a ranged one without them.
            Assert.Equal(kaiju.isRanged, kaiju.kaijuAnimator!.GetComponent<KaijuAnimationReceiver>()!.leftArmParticles is not null);
        }
    }

    [Fact]
    public void TheCast_HasRangedGrunts_BossesOfEveryAbility_AndUltraBossesForTheFourMonsters()
    {
        Assert.True(set.Grunts.Length >= 4);
        Assert.Contains(set.Grunts, g => g.isRanged);
        Assert.Contains(set.Grunts, g => !g.isRanged);
        var abilities = Enum.GetValues<BossSpecialAbilityType>();
        // Sorting first makes this a comparison of whole lists, so a missing ability fails and so
        // does one held by two bosses.
        Assert.Equal(abilities, set.Bosses.Select(b => b.bossSpecialAbility).Order());
        Assert.Equal(abilities, set.UltraBosses.Select(b => b.bossSpecialAbility).Order());
        // The left side is not sorted, so the four IDs must be written in ascending enum order.
        Assert.Equal(
            [CharacterIDs.Volmir, CharacterIDs.Ozzo, CharacterIDs.GreyBaron, CharacterIDs.Krovask],
            set.UltraBosses.Select(b => b.bossUnlocksID).Order());
        Assert.All(set.Bosses, b => Assert.Equal(CharacterIDs.None, b.bossUnlocksID));
        Assert.All(set.Bosses.Concat(set.UltraBosses), b =>
        {
            Assert.True(b.IsBoss);
            Assert.False(string.IsNullOrWhiteSpace(b.charName));
            Assert.False(string.IsNullOrWhiteSpace(b.charDescription));
            Assert.NotNull(b.cloneMaterial);
            Assert.NotNull(b.teleportParticles);
        });
        // Names are compared across both arrays together, so a boss and an ultra boss may not
        // share one either.
        Assert.Equal(set.Bosses.Length + set.UltraBosses.Length, set.Bosses.Concat(set.UltraBosses).Select(b => b.charName).Distinct().Count());
    }

    [Fact]
    public void BossesAreBuiltTwoToThreeTimesAGruntsSize()
    {
        // The range holds for each pairing, so the largest boss against the smallest grunt must
        // still stay within 3, and the smallest boss against the largest grunt must reach 2.
        Assert.All(set.Bosses.Concat(set.UltraBosses), b =>
            Assert.All(set.Grunts, g => Assert.InRange(Scale(b) / Scale(g), 2f, 3f)));
    }

    [Fact]
    public void ARangedGrunt_FiresVolleysFromAfar_AndHurtsTheHero()
    {
        var template = set.Grunts.First(g => g.isRanged);
        var grunt = SceneObject.Instantiate(template, new Vector3(0f, 0f, 24f), Transform.FromEuler(0f, 180f, 0f));
        grunt.hero = f.Hero;
        grunt.Create(11);
        // Health is read only after Create and before the clock moves, so the later drop comes
        // from the two seconds that follow.
        var health = f.Hero.CurrentHealth;

        f.Run(2f);

        Assert.True(f.Hero.CurrentHealth < health);
        // The grunt is still at its starting Z to three decimals, which shows that the damage was
        // done from a distance and not after walking up.
        Assert.Equal(24f, grunt.Transform.Position.Z, 3);
        var receiver = grunt.kaijuAnimator!.GetComponent<KaijuAnimationReceiver>()!;
        var shots = receiver.leftArmParticles!.GetComponentsInChildren<ParticleSystem>()
            .Concat(receiver.rightArmParticles!.GetComponentsInChildren<ParticleSystem>());
        Assert.Contains(shots, s => s.ParticleCount > 0);
        Assert.StartsWith("Attack", grunt.kaijuAnimator.CurrentStateName);
    }

    [Fact]
    public void ABossEntranceCamera_ComesInFrontOfABuildingInItsWay_StillAimedAtTheBoss_NeverInsideIt()
    {
        var boss = SceneObject.Instantiate(set.Bosses[0], Vector3.Zero, Quaternion.Identity);
        var camera = boss.bossCamera!;
        var spot = camera.Transform.Position;
        var house = new SceneObject("House") { Layer = GameLayers.BuildingLayer };
        // The wall stands at 60% of the way from the boss at the origin to the camera. Its centre
        // is 50 up and it is 100 high, so it reaches from the ground to well above the view.
        house.Transform.Position = new Vector3(spot.X * 0.6f, 50f, spot.Z * 0.6f);
        house.AddComponent<BoxCollider>().Size = new Vector3(200f, 100f, 2f);

        f.Run(0.1f);

        var at = camera.Transform.Position;
        var chest = boss.Transform.TransformPoint(camera.GetComponent<CameraBoom>()!.pivot);
        // The wall is 2 thick, so its near face is 1 closer than its centre. For a camera at Z 20
        // the wall fills 11 to 13 and the camera must end between 0 and 11.
        Assert.InRange(at.Z, 0f, (spot.Z * 0.6f) - 1f);
        // A dot product of 0.999 allows about 2.5 degrees between the view direction and the line
        // to the pivot.
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(chest - at)) > 0.999f, "the camera looks at the boss");
    }

    [Fact]
    public void EveryBoss_GetsTwoPicturesDrawnOnceFromTheStage()
    {
        var director = new SceneObject("KaijuManager").AddComponent<KaijuManager>();
        var filled = KaijuTemplates.Fill(director, director.Transform);

        Assert.Equal(filled.Grunts, director.kaijuPrefabs);
        Assert.Equal(filled.UltraBosses, director.ultraBossPrefabs);
        Assert.NotEmpty(director.kaijuDeathParticles);
        var pictures = filled.Bosses.Concat(filled.UltraBosses).SelectMany(b => b.bossRenders).Select(s => s.Texture).ToArray();
        // Distinct textures are counted, so two bosses sharing a picture would make the total fall
        // short.
        Assert.Equal(2 * (filled.Bosses.Length + filled.UltraBosses.Length), pictures.Distinct().Count());
        Assert.All(pictures, p => Assert.IsType<RenderTexture>(p));
        // Only cameras asked to render exactly once are counted, so a camera asked again for its
        // picture drops out and the totals differ.
        var cameras = f.Host.Runtime.Scenes.FindComponents<Camera>().Where(c => c.RenderOnceRequests == 1).ToArray();
        Assert.Equal(pictures.Length, cameras.Length);
    }

    private static float Scale(Kaiju kaiju) => kaiju.kaijuAnimator!.Transform.LocalScale.Y;
}
