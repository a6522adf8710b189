using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>The saucer monster's model: the beam while alive, the tilt into each turn, the spin, the death spin.</summary>
public sealed class UFOController : Component, IUpdatable
{
    /// <summary>The dying saucer spins as fast as its body allows (the physics clamps it).</summary>
    public static readonly Vector3 DeathSpin = new(0f, 180000f, 0f);

    public SceneObject? beam;
    public SceneObject? saucer;
    public SceneObject? tilter;
    public Rigidbody? physicsBody;

    public void Update()
    {
        var alive = GameData.playerHealth > 0f;
        var menus = IRunMenus.Current;
        beam?.SetActive(alive || menus is null || !menus.PlayingGame());
        if (!alive)
        {
            Enabled = false;
            if (physicsBody is not null)
            {
                physicsBody.AngularVelocity = ClampedSpin(physicsBody);
            }

            return;
        }

        var parent = Transform.Parent;
        var y = parent is null ? 0f : parent.LocalEulerAngles.Y;
        var radians = -y * (MathF.PI / 180f);
        var b = 20f * MathF.Cos(radians);
        var c = 20f * MathF.Sin(radians);
        // The model keeps its world orientation while the monster turns; the tilt leans into the heading.
        Transform.LocalRotation = Transform.FromEuler(0f, -y, 0f);
        if (saucer is not null)
        {
            saucer.Transform.Rotate(Vector3.UnitY, GameData.deltaTime * (GameData.inRampage ? 360f : 180f));
        }

        if (tilter is not null)
        {
            tilter.Transform.LocalRotation = Transform.FromEuler(b, 0f, c);
        }

        if (beam is not null)
        {
            beam.Transform.LocalRotation = Transform.FromEuler(-b, 0f, -c);
        }
    }

    /// <summary>The death spin held within the body's limit, so a huge request never turns into NaN.</summary>
    private static Vector3 ClampedSpin(Rigidbody body)
    {
        var limit = body.MaxAngularVelocity;
        var length = DeathSpin.Length();
        return length > limit ? DeathSpin * (limit / length) : DeathSpin;
    }
}
