/*
 * Checks ParticleSystem emission, lifetime, playback state, caps, shapes and over-lifetime curves
 * by running frames on a headless host and reading the live particles. Burst builds each system
 * with its steady emission rate at zero, so particle counts come only from its one burst and from
 * explicit Emit calls. A burst needs a frame to fire, whereas Emit adds its particles at once.
 * Timed checks sit a little before or after a limit, because time advances in whole frames.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Rendering;

public class ParticleSystemTests : EngineFixture
{
    /// <summary>
    /// The burst is set to time 0 of the cycle, so it fires in the first frame that plays. Passing
    /// an object as under makes the new system its child, which the withChildren calls depend on.
    /// </summary>
    private ParticleSystem Burst(int count, float lifetime, bool looping, float duration = 1f, SceneObject? under = null)
    {
        var sceneObject = under is null ? new SceneObject("Burst") : new SceneObject("Child Burst", under.Transform);
        var system = sceneObject.AddComponent<ParticleSystem>();
        system.Looping = looping;
        system.Duration = duration;
        system.EmissionRate = 0f;
        system.Bursts = [new ParticleBurst(0f, count)];
        system.StartLifetime = lifetime;
        return system;
    }

    [Fact]
    public void Burst_LivesItsLifetime_ThenTheSystemIsNoLongerAlive()
    {
        var system = Burst(20, lifetime: 0.5f, looping: false, duration: 0.2f);

        Host.RunFrame();
        Assert.Equal(20, system.ParticleCount);
        Assert.True(system.IsAlive());

        // About 0.42 s have passed: beyond the duration of 0.2 s, so emission is over, but short
        // of the 0.5 s lifetime, so all 20 particles remain.
        Host.RunSeconds(0.4f);
        Assert.Equal(20, system.ParticleCount);
        Assert.False(system.IsEmitting);

        // This brings the total to about 0.57 s, past the lifetime.
        Host.RunSeconds(0.15f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
        Assert.False(system.IsPlaying);
    }

    /// <summary>A one-shot holds room for its bursts only; played again over its live particles it still keeps them all, up to its cap.</summary>
    [Theory]
    [InlineData(1000, 40)]
    [InlineData(30, 30)]
    public void OneShot_PlayedAgainWhileItsParticlesLive_KeepsThemUpToItsCap(int maxParticles, int expected)
    {
        var system = Burst(20, lifetime: 2f, looping: false, duration: 0.2f);
        system.MaxParticles = maxParticles;
        // Called after the cap is set, so the room is reserved under the cap being tested.
        system.Reserve();

        Host.RunFrame();
        Host.RunSeconds(0.3f);
        Assert.False(system.IsEmitting);
        // The first 20 particles live for 2 s and are still there, so the second burst would make
        // 40; a cap of 30 leaves room for only ten of them.
        system.Play();
        Host.RunFrame();

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void LoopingBurst_FiresOncePerCycle()
    {
        // With a lifetime of 10 s no particle dies during the test, so the count can only rise.
        var system = Burst(5, lifetime: 10f, looping: true, duration: 0.5f);

        // Keeps the count only when it changes, so a burst fired twice in a cycle would show as a
        // step of 10 instead of 5.
        var counts = new List<int>();
        for (var frame = 0; frame < 100; frame++)
        {
            Host.RunFrame();
            if (counts.Count == 0 || counts[^1] != system.ParticleCount)
            {
                counts.Add(system.ParticleCount);
            }
        }

        // 100 frames of 1/60 s are 1.67 s: the cycles start at 0, 0.5, 1.0 and 1.5 s.
        Assert.Equal([5, 10, 15, 20], counts);
    }

    [Fact]
    public void IsAlive_WithChildren_WaitsForTheLongestChild()
    {
        var parent = Burst(3, lifetime: 0.2f, looping: false, duration: 0.1f);
        var child = Burst(3, lifetime: 1f, looping: false, duration: 0.1f, under: parent.SceneObject);

        // The parent's particles are gone after 0.2 s, while the child's last 1 s.
        Host.RunSeconds(0.5f);

        Assert.Equal(0, parent.ParticleCount);
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());
        Assert.True(child.IsAlive());

        // Clearing removes the child's particles at once, so nothing is left to wait for.
        parent.Stop(withChildren: true, clear: true);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void StopAction_Destroy_RemovesTheObjectWhenTheLastParticleDies()
    {
        var system = Burst(4, lifetime: 0.3f, looping: true, duration: 0.2f);
        system.StopAction = ParticleStopAction.Destroy;

        // The system loops, so running past both its duration and its particle lifetime must not
        // trigger the stop action.
        Host.RunSeconds(0.5f);
        Assert.False(system.SceneObject.IsDestroyed);

        system.Stop();
        // Slightly longer than the 0.3 s lifetime, so even particles emitted just before Stop have
        // died.
        Host.RunSeconds(0.35f);

        Assert.True(system.SceneObject.IsDestroyed);
    }

    [Fact]
    public void PlayOnEnable_Off_WaitsForPlayButEmitWorksAlone()
    {
        var system = Burst(10, lifetime: 1f, looping: false);
        system.PlayOnEnable = false;
        // The component was enabled before the flag was cleared, so the object is switched off and
        // on to enable it again under the new setting.
        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);

        Host.RunFrames(3);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);

        system.Emit(4);
        Assert.Equal(4, system.ParticleCount);
        Assert.False(system.IsPlaying);

        system.Play();
        Host.RunFrame();
        // The 4 emitted by hand are still alive and the burst adds 10.
        Assert.Equal(14, system.ParticleCount);
    }

    [Theory]
    [InlineData("Good", 100)]
    [InlineData("Simple", 50)]
    public void Cap_FollowsTheQualityLevel(string level, int alive)
    {
        RenderingSystem.Of(Runtime).Quality.SetLevel(level);
        // Both the burst and the Emit call ask for more than the cap of 100, so the count shows
        // the effective limit: the full 100 at "Good" and half of it at "Simple".
        var system = Burst(500, lifetime: 5f, looping: false);
        system.MaxParticles = 100;

        Host.RunFrame();
        system.Emit(500);

        Assert.Equal(alive, system.ParticleCount);
    }

    /// <summary>
    /// The limits are in the object's own space, before its scale. BoxSize works as half extents
    /// here: 1, 2, 0.5 allows -1 to 1, -2 to 2 and -0.5 to 0.5. The cone starts its particles on a
    /// flat disc, so z stays 0.
    /// </summary>
    public static TheoryData<ParticleShapeType, Vector3, Vector3> ShapeCases => new()
    {
        { ParticleShapeType.Sphere, new Vector3(-1f), new Vector3(1f) },
        { ParticleShapeType.Box, new Vector3(-1f, -2f, -0.5f), new Vector3(1f, 2f, 0.5f) },
        { ParticleShapeType.Cone, new Vector3(-1f, -1f, 0f), new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Shape_EmitsInsideItsVolume_ScaledWithTheObject(ParticleShapeType type, Vector3 min, Vector3 max)
    {
        var system = Burst(0, lifetime: 5f, looping: false);
        system.Shape = new ParticleShape { Type = type, Radius = 1f, BoxSize = new Vector3(1f, 2f, 0.5f) };
        system.StartSpeed = 0f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.Transform.Position = new Vector3(10f, 0f, 0f);
        system.Transform.LocalScale = new Vector3(2f);

        system.Emit(200);

        foreach (var p in system.Particles)
        {
            // Undoes the object's position and its scale of 2, so the point can be compared with
            // the unscaled limits.
            var local = (p.Position - new Vector3(10f, 0f, 0f)) / 2f;
            Assert.True(local.X >= min.X - 1e-4f && local.X <= max.X + 1e-4f && local.Y >= min.Y - 1e-4f && local.Y <= max.Y + 1e-4f
                && local.Z >= min.Z - 1e-4f && local.Z <= max.Z + 1e-4f, $"{type} emitted at {local}");
        }
    }

    [Fact]
    public void MeshRendererShape_EmitsOnTheSurfaceAlongItsNormal()
    {
        var surface = new SceneObject("Building").AddComponent<MeshRenderer>();
        surface.Mesh = Meshes.Plane(new Vector2(4f, 4f));
        surface.Transform.Position = new Vector3(0f, 3f, 0f);
        var system = Burst(0, lifetime: 5f, looping: false);
        system.Shape = new ParticleShape { Type = ParticleShapeType.MeshRenderer, MeshRenderer = surface };
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.StartSpeed = 1f;

        system.Emit(50);

        Assert.All(system.Particles.ToArray(), p =>
        {
            // The plane lies at height 3 and is 4 wide, so x runs from -2 to 2. Its normal points
            // up, and a start speed of 1 makes the velocity equal to UnitY.
            Assert.Equal(3f, p.Position.Y, 4);
            Assert.InRange(p.Position.X, -2f, 2f);
            Assert.True(Vector3.Distance(Vector3.UnitY, p.Velocity) < 1e-4f);
        });
    }

    [Fact]
    public void OverLifetime_ColourAndSizeFollowTheCurves_AndGravityPulls()
    {
        var system = Burst(1, lifetime: 1f, looping: false);
        system.StartSpeed = 0f;
        system.StartSize = 2f;
        system.GravityModifier = 1f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.ColorOverLifetime = Gradient.Between(Color.White, Color.Black.WithAlpha(0f));
        system.SizeOverLifetime = Curve.Linear(1f, 0f);

        Host.RunSeconds(0.5f);

        // Halfway through a life of 1 s, alpha has fallen from 1 to about 0.5 and size from 2 to
        // about 1; the ranges leave room for frame steps.
        var p = system.Particles[0];
        Assert.InRange(p.NormalizedAge, 0.45f, 0.55f);
        Assert.InRange(p.Color.A, 0.45f, 0.55f);
        Assert.InRange(p.Size, 0.9f, 1.1f);
        Assert.True(p.Velocity.Y < -4f, $"velocity {p.Velocity}");
    }
}
