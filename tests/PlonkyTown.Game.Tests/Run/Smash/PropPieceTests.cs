/*
 * Checks what an attack does to a street prop: how it falls, what it pays and how it is stood up
 * again. Attack starts the reaction chosen by destroyType, while flattening, blasts and the cow
 * count run on over later frames, so the tests step the fixture between attacking and checking.
 * Rewards land in the static GameData, fountains and explosions in the fixture's effect pools. A
 * frame is run between building a prop and attacking it.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run.Smash;

public sealed class PropPieceTests : IDisposable
{
    private readonly SmashFixture fixture = new();

    /// <summary>
    /// Abduct has two rows because the beam decides the outcome. Without one the prop ends flat, as
    /// with Flatten; with one it shrinks to 0 yet stays active, adds 50000 rampage charge and
    /// counts as one cow.
    /// </summary>
    public static TheoryData<DestroyType, bool, bool, float, int, int> Destroys => new()
    {
        // type, with a beam → still shown after 6 s, Y scale, rampage charge, cows
        { DestroyType.Flatten, false, true, PropPiece.FlatScale, 0, 0 },
        { DestroyType.Building, false, false, 1f, 0, 0 },
        { DestroyType.Explodes, false, false, 1f, 0, 0 },
        { DestroyType.Fountain, false, false, 1f, 0, 0 },
        { DestroyType.Abduct, false, true, PropPiece.FlatScale, 0, 0 },
        { DestroyType.Abduct, true, true, 0f, 50000, 1 },
    };

    [Theory]
    [MemberData(nameof(Destroys))]
    public void Attack_ByTheMonster_GoesByItsDestroyType(DestroyType type, bool withBeam, bool shown, float scaleY, int charge, int cows)
    {
        var prop = fixture.Prop(type, new Vector3(5f, 0f, 5f));
        var beam = new SceneObject("Beam").Transform;
        beam.Position = new Vector3(5f, 30f, 5f);
        fixture.Frame();

        Assert.True(prop.Attack(true, withBeam ? beam : null));
        // A prop can be attacked once. The second call is refused, so the score stays at 100 and
        // the threat at 0.1 instead of doubling.
        Assert.False(prop.Attack(true, withBeam ? beam : null));
        fixture.Seconds(6f);

        Assert.Equal(GameLayers.DestroyedPropsLayer, prop.SceneObject.Layer);
        Assert.False(prop.boxCollider!.Enabled);
        Assert.Equal((100, 0.1f), (GameData.score, GameData.threatLevel));
        Assert.Equal(charge, GameData.rampageValue);
        Assert.Equal(cows, GameData.cowScore);
        Assert.Equal(shown, prop.SceneObject.ActiveSelf);
        Assert.Equal(scaleY, prop.Transform.LocalScale.Y, 4);
        Assert.Equal(withBeam, prop.Transform.Parent == beam);
    }

    /// <summary>
    /// The rampage charge is paid inside Attack, but the cow is counted on the next step, so code
    /// that reads cowScore straight after Attack still sees 0.
    /// </summary>
    [Fact]
    public void Abduction_CountsTheCowOneFrameAfterTheMoo()
    {
        var prop = fixture.Prop(DestroyType.Abduct, new Vector3(5f, 0f, 5f));
        var beam = new SceneObject("Beam").Transform;
        fixture.Frame();

        prop.Attack(true, beam);
        Assert.Equal(0, GameData.cowScore);
        Assert.Equal(50000, GameData.rampageValue);
        fixture.Frame();

        Assert.Equal(1, GameData.cowScore);
        Assert.Same(beam, prop.Transform.Parent);
    }

    /// <summary>
    /// The first argument tells whether the player did the damage; with false, both score and
    /// threat stay at 0.
    /// </summary>
    [Fact]
    public void Attack_NotFromThePlayer_PaysNothing()
    {
        var prop = fixture.Prop(DestroyType.Flatten, new Vector3(5f, 0f, 5f));
        fixture.Frame();

        prop.Attack(false, null);

        Assert.Equal((0, 0f), (GameData.score, GameData.threatLevel));
    }

    /// <summary>
    /// FlatScale is an absolute height, not a share of the starting one: a prop of scale 2.5
    /// reaches the same Y in the same time as one of scale 1, and its X is left alone.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Flatten_IsFlatAfterAFifthOfASecondWhateverItsScale(float scale)
    {
        var prop = fixture.Prop(DestroyType.Flatten, new Vector3(5f, 0f, 5f));
        prop.Transform.LocalScale = new Vector3(scale);
        fixture.Frame();

        prop.Attack(true, null);
        // The comparison is exact, so the flattening must finish by landing on FlatScale itself; a
        // value merely close to it would run into the 1 s limit and fail.
        var flat = fixture.SecondsUntil(() => prop.Transform.LocalScale.Y == PropPiece.FlatScale, 1f);

        Assert.InRange(flat, 0.19f, 0.24f);
        Assert.Equal(scale, prop.Transform.LocalScale.X);
    }

    [Fact]
    public void Fountain_SpraysOnlyOnHighQuality_UntilThePlayerIsFarAway()
    {
        fixture.Player = Vector3.Zero;
        var high = fixture.Prop(DestroyType.Fountain, new Vector3(5f, 0f, 5f));
        fixture.Frame();
        high.Attack(true, null);
        Assert.Equal(high.Transform.Position, Assert.Single(fixture.Fx.Fountains.active).Transform.Position);

        SaveData.HighQuality = false;
        var low = fixture.Prop(DestroyType.Fountain, new Vector3(25f, 0f, 5f));
        fixture.Frame();
        low.Attack(true, null);
        // The single entry is still the first prop's fountain, as the second prop added none on
        // low quality.
        Assert.Single(fixture.Fx.Fountains.active);

        // The player now stands 106 − 5 = 101 units from the fountain, and the pools' next step
        // takes it back.
        fixture.Player = new Vector3(5f, 0f, 106f);
        fixture.Frame();
        Assert.Empty(fixture.Fx.Fountains.active);
    }

    /// <summary>
    /// The distances make a chain visible. The tree at 30 falls after about 0.3 s, so the blast
    /// covers some 100 units a second. The second tank, at 50, goes off in turn and fells the prop
    /// at −100, which is 50 from that tank but out of the first one's reach.
    /// </summary>
    [Fact]
    public void Explodes_BlowsUpWhatStandsWithinSixty_AsTheBlastTravels()
    {
        var tank = fixture.Prop(DestroyType.Explodes, Vector3.Zero);
        var near = fixture.Building(new Vector3(0f, 0f, 60f), new Vector3(20f, 20f, 20f));
        var far = fixture.Building(new Vector3(0f, 0f, 75f), new Vector3(20f, 20f, 20f));
        var tree = fixture.Prop(DestroyType.Flatten, new Vector3(30f, 0f, 0f));
        var nextTank = fixture.Prop(DestroyType.Explodes, new Vector3(-50f, 0f, 0f));
        var beyond = fixture.Prop(DestroyType.Flatten, new Vector3(-100f, 0f, 0f));
        var unbreakable = fixture.Prop(DestroyType.Flatten, new Vector3(10f, 0f, 0f));
        unbreakable.destructable = false;
        // StandingLayer is worked out from the flags, and the fixture assigned the layer before
        // destructable was cleared, so the object's own layer has to be set again.
        unbreakable.SceneObject.Layer = unbreakable.StandingLayer;
        fixture.Frame();

        tank.Attack(true, null);
        Assert.False(tank.SceneObject.ActiveSelf);
        Assert.True(fixture.Fx.shaking);
        Assert.Single(fixture.Fx.BigExplosions.active);

        var treeFell = fixture.SecondsUntil(() => tree.falling, 1f);
        Assert.InRange(treeFell, 0.29f, 0.32f);
        fixture.SecondsUntil(() => beyond.falling, 2f);
        fixture.Seconds(1f);

        Assert.True(near.falling, "its collider reaches into the blast");
        Assert.False(far.falling);
        Assert.True(nextTank.falling);
        Assert.False(unbreakable.falling);
        Assert.Equal(FXManager.BigExplosionLimit, fixture.Fx.BigExplosions.Count);
    }

    [Fact]
    public void Reset_AfterAnAbduction_StandsItBackAsFirstPlaced()
    {
        var cow = fixture.Prop(DestroyType.Abduct, new Vector3(5f, 0f, 5f));
        var beam = new SceneObject("Beam").Transform;
        fixture.Frame();
        cow.Attack(true, beam);
        fixture.Seconds(1f);

        // The position is checked in local terms, so the cow must hang under the street again;
        // under the beam the same numbers would mean another place.
        cow.Transform.SetParent(fixture.StreetRoot);
        cow.Reset();
        // Four more seconds would expose an abduction that was still running and went on shrinking
        // or moving the cow after the reset.
        fixture.Seconds(4f);

        Assert.Equal(new Vector3(5f, 0f, 5f), cow.Transform.LocalPosition);
        Assert.Equal(Vector3.One, cow.Transform.LocalScale);
        Assert.Equal(GameLayers.PropsLayer, cow.SceneObject.Layer);
        Assert.True(cow.boxCollider!.Enabled);
        Assert.False(cow.falling);
    }

    /// <summary>
    /// Collidable gives its own layer even while the prop is destructable. Once it is cleared,
    /// destructable chooses between the two remaining layers.
    /// </summary>
    [Fact]
    public void StandingLayer_FollowsCollidableThenDestructable()
    {
        var prop = fixture.Prop(DestroyType.Flatten, Vector3.Zero, collidable: true);
        Assert.Equal(GameLayers.CollidablePropLayer, prop.StandingLayer);
        prop.collidable = false;
        Assert.Equal(GameLayers.PropsLayer, prop.StandingLayer);
        prop.destructable = false;
        Assert.Equal(GameLayers.NonDestructablePropsLayer, prop.StandingLayer);
    }

    public void Dispose() => fixture.Dispose();
}
