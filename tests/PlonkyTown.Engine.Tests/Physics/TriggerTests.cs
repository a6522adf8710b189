/*
 * Checks when triggers report enter and exit, and to whom. The constructor places a static wall
 * with a listener, and each test brings a trigger or a visitor to it or sets up a zone of its own.
 * Positions are changed by code between frames, and the listeners' lists are compared whole, so a
 * missing, repeated or misplaced report fails the test.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.EngineTests.Physics;

public class TriggerTests : PhysicsFixture
{
    /// <summary>Writes what it hears as "enter other" / "exit other".</summary>
    private sealed class Ears : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Name);

        public void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Name);
    }

    private readonly BoxCollider wall;
    private readonly Ears wallEars;

    public TriggerTests()
    {
        // A solid box without a body, covering x from 9 to 11 on layer 8. The positions in the
        // tests are chosen against this span.
        wall = Box("wall", new Vector3(10, 0, 0), new Vector3(2, 2, 2), 8);
        wallEars = wall.SceneObject.AddComponent<Ears>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KinematicTrigger_MovedByCode_EntersExitsAndReenters(bool sphere)
    {
        Collider trigger = sphere ? Sphere("pickup", Vector3.Zero, 0.5f) : Box("pickup", Vector3.Zero, Vector3.One);
        trigger.IsTrigger = true;
        AddBody(trigger, kinematic: true);
        var ears = trigger.SceneObject.AddComponent<Ears>();
        Host.RunFrame();
        Assert.Empty(ears.Heard);

        trigger.Transform.Position = new Vector3(9.2f, 0, 0);
        // At 9.2 the pickup reaches from 8.7 to 9.7, into the wall. Three frames inside must still
        // give a single enter, on both sides.
        Host.RunFrames(3);
        Assert.Equal(["enter wall"], ears.Heard);
        Assert.Equal(["enter pickup"], wallEars.Heard);

        trigger.Transform.Position = new Vector3(20, 0, 0);
        // The frame spent outside is what produces the exit. Without it the two moves would look
        // like one step within the wall.
        Host.RunFrame();
        trigger.Transform.Position = new Vector3(10.5f, 0, 0);
        Host.RunFrame();
        Assert.Equal(["enter wall", "exit wall", "enter wall"], ears.Heard);
        Assert.Equal(["enter pickup", "exit pickup", "enter pickup"], wallEars.Heard);
    }

    [Fact]
    public void PooledObject_DeactivatedInside_LeavesSilentlyAndEntersAgain()
    {
        var trigger = Sphere("pickup", new Vector3(10, 0, 0), 0.5f);
        trigger.IsTrigger = true;
        AddBody(trigger, kinematic: true);
        var ears = trigger.SceneObject.AddComponent<Ears>();
        Host.RunFrame();
        Assert.Equal(["enter wall"], ears.Heard);

        // Going inactive while inside gives no exit, but the overlap is forgotten, so coming back
        // counts as a new enter. Switching off just the collider, further down, must behave the
        // same.
        trigger.SceneObject.SetActive(false);
        Host.RunFrames(2);
        trigger.SceneObject.SetActive(true);
        Host.RunFrame();
        Assert.Equal(["enter wall", "enter wall"], ears.Heard);

        trigger.Enabled = false;
        Host.RunFrame();
        trigger.Enabled = true;
        Host.RunFrame();
        Assert.Equal(["enter wall", "enter wall", "enter wall"], ears.Heard);
    }

    /// <summary>
    /// The zone covers x from 8 to 12 and so contains the wall, but neither has a body, and such a
    /// pair is not reported. The visitor is kinematic, which is enough to be noticed once it moves
    /// to 8.5.
    /// </summary>
    [Fact]
    public void StaticTrigger_NeverMeetsStaticColliders_ButMeetsMovingOnes()
    {
        var zone = Box("zone", new Vector3(10, 0, 0), new Vector3(4, 4, 4));
        zone.IsTrigger = true;
        var ears = zone.SceneObject.AddComponent<Ears>();
        Host.RunFrames(2);
        Assert.Empty(ears.Heard);

        var visitor = Sphere("visitor", new Vector3(0, 0, 0), 0.5f);
        AddBody(visitor, kinematic: true);
        Host.RunFrame();
        visitor.Transform.Position = new Vector3(8.5f, 0, 0);
        Host.RunFrame();
        Assert.Equal(["enter visitor"], ears.Heard);
    }

    [Fact]
    public void Trigger_IgnoredLayerPair_IsNotReported()
    {
        // Layer 8 is the wall's. The rule is set before the coin exists, so no enter can slip
        // through first.
        System.IgnoreLayerCollision(8, 20);
        var coin = Sphere("coin", new Vector3(10, 0, 0), 0.5f, layer: 20);
        coin.IsTrigger = true;
        AddBody(coin, kinematic: true);
        var ears = coin.SceneObject.AddComponent<Ears>();
        Host.RunFrames(2);
        Assert.Empty(ears.Heard);

        // Nothing moves here: lifting the rule must be enough for the standing overlap to be
        // reported on the next frame.
        System.IgnoreLayerCollision(8, 20, ignore: false);
        Host.RunFrame();
        Assert.Equal(["enter wall"], ears.Heard);
    }

    [Fact]
    public void Trigger_DoesNotPushTheBodyPassingThrough()
    {
        var zone = Box("zone", new Vector3(0, 0, 0), new Vector3(4, 1, 4));
        zone.IsTrigger = true;
        var ball = Sphere("ball", new Vector3(0, 3, 0), 0.5f);
        AddBody(ball);
        var ears = zone.SceneObject.AddComponent<Ears>();
        Host.RunSeconds(1.5f);
        // The zone ends at y = -0.5, so a ball below -2 has gone through and fully out, which the
        // exit confirms.
        Assert.True(ball.Transform.Position.Y < -2f, $"ball stopped at {ball.Transform.Position}");
        Assert.Equal(["enter ball", "exit ball"], ears.Heard);
    }
}
