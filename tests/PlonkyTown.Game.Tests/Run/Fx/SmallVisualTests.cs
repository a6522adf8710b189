/*
 * Covers four small visual behaviours that share nothing but the monster fixture: the snow look
 * that comes with a monster, the animation events that switch objects on and off, the texture
 * scroll, and the saucer's spin at death. Each test builds the component it needs on a fresh
 * SceneObject, fills in its fields, triggers it by a direct call, a monster choice or a host
 * frame, and reads the resulting state. The snow and saucer tests go through the fixture's Choose,
 * so they depend on their characters being in its list.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.GameTests.Run.Monster;

namespace PlonkyTown.GameTests.Run.Fx;

public sealed class SmallVisualTests : IDisposable
{
    private readonly MonsterFixture f = new(CharacterIDs.LizardGreen, CharacterIDs.Yeti, CharacterIDs.Ufo);

    public void Dispose() => f.Dispose();

    [Fact]
    public void Snow_FollowsTheChosenMonster_AndKeepsItsLastSettings()
    {
        var city = new[] { new Material(Shaders.DiffuseTint, "Road"), new Material(Shaders.DiffuseTint, "Roof") };
        var snowfall = new SceneObject("Snowfall");
        var manager = new SceneObject("Materials").AddComponent<MaterialManager>();
        Assert.Same(manager, MaterialManager.Instance);
        // The manager is filled in before a monster is chosen, because the choice is what makes it
        // apply the snow.
        manager.gameMaterials = city;
        manager.snowParticleManager = snowfall;
        manager.snowTexture = new Texture2D(2, 2);

        f.Choose(CharacterIDs.Yeti);
        Assert.All(city, m => Assert.Equal(Shaders.DiffuseSnow, m.ShaderName));
        Assert.All(city, m => Assert.Equal(MaterialManager.SnowBlend, m.GetFloat("_BlendAlpha")));
        Assert.True(snowfall.ActiveSelf);

        f.Choose(CharacterIDs.LizardGreen);
        Assert.All(city, m => Assert.Equal(Shaders.DiffuseTint, m.ShaderName));
        // Going back restores the shader and hides the snowfall, but the materials keep the snow
        // texture they were given.
        Assert.All(city, m => Assert.Same(manager.snowTexture, m.GetTexture("_SnowTexture")));
        Assert.False(snowfall.ActiveSelf);
    }

    /// <summary>
    /// An index hides that one object and leaves the others showing; -1 hides the whole list.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(-1, new[] { false, false, false })]
    public void OnOffEvents_SwitchOff_OneOrAll(int n, bool[] shown)
    {
        var events = new SceneObject("Events").AddComponent<OnOffAnimEvent>();
        events.objects = [new SceneObject("A"), new SceneObject("B"), new SceneObject("C")];
        events.SwitchOff(n);
        Assert.Equal(shown, events.objects.Select(o => o.ActiveSelf));
    }

    /// <summary>
    /// The objects are active to begin with, so a plain SetActive(true) would raise no OnEnable. A
    /// count of 1 therefore shows that the object was switched off and on again.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 0, 1 })]
    [InlineData(-1, new[] { 1, 1, 1 })]
    public void OnOffEvents_SwitchOn_RestartsOneOrAll(int n, int[] restarts)
    {
        var events = new SceneObject("Events").AddComponent<OnOffAnimEvent>();
        events.objects = [new SceneObject("A"), new SceneObject("B"), new SceneObject("C")];
        var counters = events.objects.Select(o => o.AddComponent<EnableCounter>()).ToArray();
        f.Host.RunFrame();
        events.SwitchOn(n);
        // Takes off the enabling each counter had when it was first added, leaving the restarts.
        Assert.Equal(restarts, counters.Select(c => c.Enables - 1));
        Assert.All(events.objects, o => Assert.True(o.ActiveSelf));

        var finished = 0;
        events.meteorAnimationFinished += () => finished++;
        events.AnimationFinished();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void UVScroll_ShiftsTheTextureByTheLocalPosition()
    {
        var plane = new SceneObject("Plane");
        plane.Transform.LocalPosition = new Vector3(0.25f, -1f, 3f);
        var scroll = plane.AddComponent<UVScroll>();
        scroll.material = new Material(Shaders.UvScroll, "Water");
        f.Host.RunFrame();
        // X and Y of the local position become the offset; the Z of 3 is dropped.
        Assert.Equal(new Vector4(0.25f, -1f, 0f, 0f), scroll.material.GetVector("_offset"));
    }

    [Fact]
    public void Saucer_DeathSpin_IsHeldByTheBody_NeverNaN()
    {
        // Falling rather than bursting, so the saucer's model stays to spin.
        var monster = f.Choose(CharacterIDs.Ufo);
        monster.explodesOnDeath = false;
        var ufo = monster.animationHolder!.SceneObject.GetComponentInChildren<UFOController>()!;
        var body = ufo.physicsBody!;
        // explodesOnDeath has to be cleared before this, since the next frame sees zero health and
        // carries out the death.
        GameData.playerHealth = 0f;
        f.Host.RunFrames(10);
        Assert.False(ufo.Enabled);
        var spin = body.AngularVelocity;
        // One NaN or infinite component makes the whole sum non-finite, so a single test covers
        // all three axes.
        Assert.True(float.IsFinite(spin.X + spin.Y + spin.Z), $"spin {spin}");
        Assert.True(spin.Length() <= body.MaxAngularVelocity + 1e-3f, $"spin {spin}");
    }

    private sealed class EnableCounter : Component
    {
        public int Enables { get; private set; }

        protected override void OnEnable() => Enables++;
    }
}
