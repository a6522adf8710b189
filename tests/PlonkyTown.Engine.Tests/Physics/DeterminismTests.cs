using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.EngineTests.Physics;

public class DeterminismTests
{
    /// <summary>Stored from a known-good run; an accidental change in the simulation shows up here.</summary>
    private const ulong ExpectedHash = 6605080946999082376UL;

    [Fact]
    public void DebrisScene_After600Steps_MatchesTheStoredHash()
    {
        var first = RunDebrisScene();
        Assert.Equal(first, RunDebrisScene());
        Assert.Equal(ExpectedHash, first);
    }

    /// <summary>
    /// A ground, a wall and twelve pieces of debris on a ring, falling, tumbling and blown outwards at step 60. The
    /// pieces never touch each other: Jitter 2.13 solves a pile of touching dynamic bodies in an order that varies
    /// from process to process, so only scenes without such piles repeat exactly across runs.
    /// </summary>
    private static ulong RunDebrisScene()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.CreateScene("Debris");
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(30, 1, 30);
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(9, 1, 0);
        wall.Transform.EulerAngles = new Vector3(0, 20, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 6);

        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 12; i++)
        {
            var piece = new SceneObject("piece " + i);
            var bearing = Transform.FromEuler(0, i * 30, 0);
            piece.Transform.Position = Vector3.Transform(new Vector3(4, 0, 0), bearing) + new Vector3(0, 1 + (i % 3), 0);
            piece.Transform.EulerAngles = new Vector3(i * 17, i * 29, i * 7);
            if (i % 3 == 0)
            {
                piece.AddComponent<SphereCollider>().Radius = 0.4f;
            }
            else if (i % 3 == 1)
            {
                piece.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.5f, 0.6f);
            }
            else
            {
                var capsule = piece.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.25f;
                capsule.Height = 1f;
                capsule.Direction = 0;
            }

            var rb = piece.AddComponent<Rigidbody>();
            rb.Mass = 1 + (i % 4);
            rb.AngularVelocity = new Vector3(i * 0.3f, 1, -i * 0.2f);
            bodies.Add(rb);
        }

        for (var step = 0; step < 600; step++)
        {
            if (step == 60)
            {
                foreach (var rb in bodies)
                {
                    rb.AddExplosionForce(12f, Vector3.Zero, 8f, upwardsModifier: 1f, mode: ForceMode.Impulse);
                }
            }

            host.RunFrame();
        }

        Assert.Equal(600, PhysicsSystem.Of(host.Runtime).StepCount);
        var hash = 14695981039346656037UL;
        foreach (var rb in bodies)
        {
            var p = rb.Transform.Position;
            var q = rb.Transform.Rotation;
            foreach (var value in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W })
            {
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(value)) * 1099511628211UL;
            }
        }

        return hash;
    }
}
