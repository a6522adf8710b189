/*
 * Animates a fire in game time: the main cube spins while the small cubes climb, shrink and start
 * again from the bottom in an endless loop. Start spreads the small cubes over the column so that
 * they do not rise as one. With destroyOnLanding set, the whole object also descends and destroys
 * itself once it reaches ground height.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>The demon's fire: a spinning cube with a column of small cubes rising and shrinking above it.</summary>
public sealed class DemonFire : Component, IUpdatable
{
    public SceneObject? mainCube;
    public SceneObject[] smallCubes = [];
    public float speed = 100f;
    public float maxHeight = 10f;
    public float ySpeed = 3f;
    public bool destroyOnLanding;
    public float scale;
    public float rotation;

    private static readonly Vector3 Landing = new(0f, -40f, -15f);

    public void Update()
    {
        var dt = GameData.deltaTime;
        var r = dt * speed;
        mainCube?.Transform.Rotate(new Vector3(r, r, r));
        for (var i = 0; i < smallCubes.Length; i++)
        {
            var cube = smallCubes[i].Transform;
            cube.Position += new Vector3(0f, dt * ySpeed, 0f);
            cube.Rotate(new Vector3(r, r, r));
            // Size falls linearly with height: with maxHeight 10, a cube at 5 gets (1 - 0.5) * 0.7
            // = 0.35, and one at 10 gets 0.
            var s = (1f - (cube.LocalPosition.Y / maxHeight)) * 0.7f;
            cube.LocalScale = new Vector3(s, s, s);
            // Past the top the size would turn negative, so the cube returns to the bottom within
            // the same update.
            if (cube.LocalPosition.Y > maxHeight)
            {
                cube.LocalPosition = Vector3.Zero;
                cube.LocalScale = Vector3.One;
                cube.LocalRotation = Quaternion.Identity;
            }
        }

        if (destroyOnLanding)
        {
            Transform.Translate(Landing * dt);
            if (Transform.Position.Y <= 0f)
            {
                SceneObject.Destroy(SceneObject);
            }
        }
    }

    protected override void Start()
    {
        if (mainCube is not null)
        {
            mainCube.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        }

        var n = smallCubes.Length;
        for (var i = 0; i < n; i++)
        {
            // With four cubes, f runs 0, 0.25, 0.5, 0.75, giving heights 10, 7.5, 5, 2.5 for a
            // maxHeight of 10: the higher, the smaller. An empty array skips the loop, so n is
            // never a zero divisor.
            var f = i / (float)n;
            smallCubes[i].Transform.LocalScale = new Vector3(f, f, f);
            smallCubes[i].Transform.LocalPosition = new Vector3(0f, maxHeight * (1f - f), 0f);
        }
    }
}
