/*
 * Checks how rigidbodies take forces, fall, collide, hold their speed limits and carry child
 * colliders. The force tests build a body without gravity, push it and read its velocity straight
 * back with no frame in between, so the push has to act at once. The others let Host run frames or
 * seconds and then look at positions, velocities and the collisions that listeners have recorded.
 * Expected speeds assume a step of 1/60 second.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.EngineTests.Physics;

public class RigidbodyTests : PhysicsFixture
{
    /// <summary>
    /// Records the collisions reported to the object it sits on, so a test can count them and
    /// inspect both sides of one contact.
    /// </summary>
    private sealed class Bumps : Component, ICollisionListener
    {
        public List<Collision> Heard { get; } = [];

        public void OnCollisionEnter(Collision collision) => Heard.Add(collision);
    }

    /// <summary>
    /// The slab is 1 thick and centred at -0.5, so its top is at y = 0 and a unit box rests on it
    /// with its centre at 0.5. It gets no body and therefore stays put.
    /// </summary>
    private BoxCollider Ground() => Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), 9);

    [Theory]
    [InlineData(0f, 4f, 10f, 2f, 3f)]     // from the side, 4 m off, radius 10: 60% of 10 over mass 2
    [InlineData(90f, 4f, 10f, 2f, 3f)]
    [InlineData(0f, 9f, 10f, 1f, 1f)]     // near the edge: 10% of 10 over mass 1
    [InlineData(0f, 11f, 10f, 1f, 0f)]    // beyond the radius: nothing
    [InlineData(0f, 40f, 0f, 4f, 2.5f)]   // radius 0: no falloff
    public void ExplosionForce_PushesAwayWithLinearFalloff(float bearing, float distance, float radius, float mass, float expectedSpeed)
    {
        var debris = Sphere("debris", new Vector3(0, 5, 0), 0.5f);
        var rb = AddBody(debris, gravity: false, mass: mass);
        Host.RunFrame();

        // Distance is to the nearest point of the sphere; the sphere's surface faces the explosion.
        var away = Vector3.Transform(Vector3.UnitX, Transform.FromEuler(0, bearing, 0));
        // The extra 0.5 is the sphere's radius: for a distance of 4 the centre lies 4.5 from the
        // body's centre, which gives 10 × (1 - 4/10) / 2 = 3.
        var center = new Vector3(0, 5, 0) - (away * (distance + 0.5f));
        var reached = rb.AddExplosionForce(10f, center, radius, mode: ForceMode.Impulse);

        // The return value tells whether the blast reached the body, so at 11 from a radius of 10
        // it must be false.
        Assert.Equal(expectedSpeed > 0f, reached);
        AssertNear(away * expectedSpeed, rb.Velocity, 1e-3f);
        Assert.True(rb.AngularVelocity.Length() < 1e-4f, "a push through the centre of mass does not spin");
    }

    /// <summary>
    /// The blast is level with the bottom of the box, half a unit below its centre, so the push
    /// misses the centre of mass. Just the signs and the presence of spin are checked, not exact
    /// amounts.
    /// </summary>
    [Fact]
    public void ExplosionForce_UpwardsModifier_LiftsAndSpinsOffCentre()
    {
        var debris = Box("debris", new Vector3(0, 0.5f, 0), Vector3.One);
        var rb = AddBody(debris, gravity: false);
        Host.RunFrame();
        rb.AddExplosionForce(10f, new Vector3(-3, 0, 0), 10f, upwardsModifier: 2f, mode: ForceMode.Impulse);
        Assert.True(rb.Velocity.X > 0f && rb.Velocity.Y > 0f, $"velocity {rb.Velocity}");
        Assert.True(rb.AngularVelocity.Length() > 0f);
    }

    /// <summary>
    /// Force is spread over one step and divided by mass, Acceleration is spread over the step but
    /// ignores mass, Impulse is divided by mass alone, and VelocityChange is taken as it stands.
    /// For 4000 on 4 kg that gives 16.7, 66.7, 1000 and 4000.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 4000f / 60f)]          // a vehicle's 4000 on a 1 kg body
    [InlineData(ForceMode.Force, 4f, 1000f / 60f)]
    [InlineData(ForceMode.Acceleration, 4f, 4000f / 60f)]
    [InlineData(ForceMode.Impulse, 4f, 1000f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4000f)]
    public void AddForce_ModesScaleByStepAndMass(ForceMode mode, float mass, float expectedSpeed)
    {
        var rb = AddBody(Sphere("ball", new Vector3(0, 5, 0), 0.5f), gravity: false, mass: mass);
        Host.RunFrame();
        rb.AddForce(new Vector3(4000f, 0f, 0f), mode);
        AssertNear(new Vector3(expectedSpeed, 0f, 0f), rb.Velocity, 1e-2f);
    }

    [Fact]
    public void ExplosionForce_DefaultsToAForceOverOneStep()
    {
        var rb = AddBody(Sphere("ball", new Vector3(0, 5, 0), 0.5f), gravity: false);
        Host.RunFrame();
        // No mode is passed, so this pins the default. The sphere's surface is at x = -0.5, 10.5
        // from the blast, and half of the radius 21 leaves half the force: 30000 × 0.5 / 60 = 250
        // for the 1 kg body.
        rb.AddExplosionForce(30000f, new Vector3(-11f, 5f, 0f), 21f);
        AssertNear(new Vector3(30000f * 0.5f / 60f, 0f, 0f), rb.Velocity, 0.05f);
    }

    [Fact]
    public void AddTorque_SpinsThroughInertia_HeldWithinTheMaximum()
    {
        var rb = AddBody(Box("crate", new Vector3(0, 5, 0), Vector3.One), gravity: false);
        // Raised so that the expected spin of 6 is not cut off by the limit: an impulse of 1
        // divided by an inertia of 1/6 gives 6.
        rb.MaxAngularVelocity = 100f;
        Host.RunFrame();

        // A 1 kg unit cube has inertia 1/6 about each axis.
        rb.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.Impulse);
        AssertNear(new Vector3(0f, 6f, 0f), rb.AngularVelocity, 0.05f);

        // The body already spins at 6 when the limit drops, and the spin is read without running a
        // frame, so the limit has to hold by the time AddTorque returns.
        rb.MaxAngularVelocity = 0.1f;
        rb.AddTorque(new Vector3(300f, 300f, 300f));
        var spin = rb.AngularVelocity;
        Assert.True(spin.Length() <= 0.1001f && float.IsFinite(spin.X), $"spin {spin}");
    }

    /// <summary>
    /// An impulse of 4 on 2 kg adds 2 to the speed wherever it is applied, so the second one brings
    /// the body to 4. Applied half a unit along x, it also turns the body about y. That turn is
    /// negative, which is why the check takes the absolute value.
    /// </summary>
    [Fact]
    public void Impulses_AtCentreMoveAndOffCentreSpin()
    {
        var rb = AddBody(Box("crate", new Vector3(0, 5, 0), Vector3.One), gravity: false, mass: 2f);
        rb.AddImpulse(new Vector3(0, 0, 4));
        AssertNear(new Vector3(0, 0, 2), rb.Velocity);
        rb.AddImpulseAtPosition(new Vector3(0, 0, 4), new Vector3(0.5f, 5, 0));
        AssertNear(new Vector3(0, 0, 4), rb.Velocity);
        Assert.True(MathF.Abs(rb.AngularVelocity.Y) > 0.1f, $"spin {rb.AngularVelocity}");
    }

    /// <summary>
    /// The crate's underside starts 2.5 above the ground. Three seconds cover the fall and a long
    /// rest, so a report repeated while the two stay in contact would break the Single checks.
    /// </summary>
    [Fact]
    public void Dynamic_FallsOntoGround_RestsAndReportsOneEnter()
    {
        var ground = Ground();
        var groundBumps = ground.SceneObject.AddComponent<Bumps>();
        var crate = Box("crate", new Vector3(0, 3, 0), Vector3.One);
        AddBody(crate);
        var bumps = crate.SceneObject.AddComponent<Bumps>();
        Host.RunSeconds(3f);

        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        var enter = Assert.Single(bumps.Heard);
        Assert.Same(ground, enter.Collider);
        Assert.True(enter.Normal.Y > 0.9f, $"normal {enter.Normal} should point from the ground to the crate");
        Assert.True(enter.RelativeVelocity.Y < -3f, $"relative velocity {enter.RelativeVelocity}");
        // Both objects hear of the same contact, each from its own side: the collider is the other
        // one and the normal is reversed.
        Assert.Same(crate, Assert.Single(groundBumps.Heard).Collider);
        Assert.True(Assert.Single(groundBumps.Heard).Normal.Y < -0.9f);
    }

    /// <summary>
    /// Enter comes again when contact has really been broken. The first second covers a drop of 0.5
    /// and the landing; the upward speed of 6 then lifts the crate clear, and three seconds leave
    /// time for it to come down.
    /// </summary>
    [Fact]
    public void Dynamic_BouncedOffAndLandingAgain_ReportsAgain()
    {
        Ground();
        var crate = Box("crate", new Vector3(0, 1, 0), Vector3.One);
        var rb = AddBody(crate);
        var bumps = crate.SceneObject.AddComponent<Bumps>();
        Host.RunSeconds(1f);
        Assert.Single(bumps.Heard);
        rb.Velocity = new Vector3(0, 6, 0);
        Host.RunSeconds(3f);
        Assert.Equal(2, bumps.Heard.Count);
    }

    [Fact]
    public void Gravity_OffForOneBody_AndSettableForAll()
    {
        var floating = AddBody(Sphere("floating", new Vector3(0, 5, 0), 0.5f), gravity: false);
        var falling = AddBody(Sphere("falling", new Vector3(3, 5, 0), 0.5f));
        Host.RunSeconds(1f);
        Assert.Equal(5f, floating.Transform.Position.Y, 3);
        // There is no ground here, so the ball falls freely. The range allows a fall of 4.4 to 5
        // in one second, which fits the 4.9 of ordinary gravity.
        Assert.InRange(falling.Transform.Position.Y, 0f, 0.5f + 0.1f);

        // Gravity now points up for the whole engine. One second should add about 9.81 to the
        // upward speed, and the check for 9 leaves some slack.
        System.Gravity = new Vector3(0, 9.81f, 0);
        var before = falling.Velocity.Y;
        Host.RunSeconds(1f);
        Assert.True(falling.Velocity.Y > before + 9f);
    }

    /// <summary>
    /// The pusher moves 60 × 0.05 = 3, from x = -2 to 1, so its front face ends at 1.5. Its
    /// position must come out exactly as set, which shows that the contact does not push a
    /// kinematic body back, while the crate has to have been driven ahead of it.
    /// </summary>
    [Fact]
    public void Kinematic_FollowsItsTransform_AndPushesDynamicBodies()
    {
        var pusher = Box("pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        AddBody(pusher, kinematic: true);
        var crate = Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        AddBody(crate, gravity: false);
        for (var i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            Host.RunFrame();
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        Assert.True(crate.Transform.Position.X > 1.4f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void MaxAngularVelocity_CapsTheSpin()
    {
        var rb = AddBody(Box("spinner", new Vector3(0, 5, 0), Vector3.One), gravity: false);
        rb.MaxAngularVelocity = 3f;
        rb.AngularVelocity = new Vector3(0, 20, 0);
        Host.RunFrame();
        Assert.Equal(3f, rb.AngularVelocity.Length(), 3);
    }

    /// <summary>
    /// The box is centred at 0.1, so it starts 0.4 deep in the ground. The solver may push it out
    /// at no more than the limit of 1; the slack of 0.2 is a little more than one step of ordinary
    /// gravity adds, about 0.16.
    /// </summary>
    [Fact]
    public void MaxDepenetrationVelocity_SeparatesOverlappingBodiesGently()
    {
        Ground();
        var gentle = AddBody(Box("gentle", new Vector3(-5, 0.1f, 0), Vector3.One));
        gentle.MaxDepenetrationVelocity = 1f;
        Host.RunFrame();
        Assert.True(gentle.Velocity.Length() <= 1f + 0.2f, $"speed {gentle.Velocity.Length()}");
    }

    /// <summary>
    /// The body sits on a root with no collider of its own and gathers the two child spheres. They
    /// are equal in volume, so the centre of mass lies midway between x = -1 and 3. It is given
    /// relative to the body: in the world it would be at y = 5.
    /// </summary>
    [Fact]
    public void ChildColliders_MoveWithTheirBody_AndCentreOfMassFollowsVolume()
    {
        var root = new SceneObject("dumbbell");
        root.Transform.Position = new Vector3(0, 5, 0);
        var left = new SceneObject("left", root.Transform);
        left.Transform.LocalPosition = new Vector3(-1, 0, 0);
        left.AddComponent<SphereCollider>().Radius = 0.5f;
        var right = new SceneObject("right", root.Transform);
        right.Transform.LocalPosition = new Vector3(3, 0, 0);
        right.AddComponent<SphereCollider>().Radius = 0.5f;
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        Host.RunFrame();

        AssertNear(new Vector3(1, 0, 0), rb.CenterOfMass);
        Assert.Same(rb, left.GetComponent<SphereCollider>()!.AttachedRigidbody);
        rb.Velocity = new Vector3(0, 0, 3);
        Host.RunSeconds(1f);
        // A ray straight down at the new place must find the right-hand sphere, so queries see the
        // moved child and not the spot where it was built.
        Assert.True(World.Raycast(new Vector3(3, 10, 3), -Vector3.UnitY, out var hit));
        Assert.Equal("right", hit.SceneObject.Name);
        AssertNear(new Vector3(3, 5, 3), right.Transform.Position, 0.1f);
    }

    /// <summary>
    /// The crate is switched off in mid-fall. It must hang where it was and let go of its body, yet
    /// queries still have to find its collider.
    /// </summary>
    [Fact]
    public void DisablingTheBody_MakesItsCollidersStaticAgain()
    {
        var crate = Box("crate", new Vector3(0, 5, 0), Vector3.One);
        var rb = AddBody(crate);
        Host.RunSeconds(0.5f);
        rb.Enabled = false;
        var held = crate.Transform.Position;
        Host.RunSeconds(0.5f);
        AssertNear(held, crate.Transform.Position);
        Assert.Null(crate.AttachedRigidbody);
        Assert.True(World.CheckSphere(held, 0.1f));
    }
}
