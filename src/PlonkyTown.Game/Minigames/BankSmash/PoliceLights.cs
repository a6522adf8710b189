/*
 * Animates the lights one after another in a single endless routine, so at most one of them is
 * visible at a time. Start hides them all before the routine begins, and each light then grows
 * from nothing, shrinks back and passes the turn to the next.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>A police car's lights: each in turn swells to double size and shrinks away, for ever.</summary>
public sealed class PoliceLights : Component
{
    public SceneObject[] Lights = [];
    /// <summary>
    /// Blends per second: at 4 a light swells in about 0.25 s and shrinks in another 0.25 s.
    /// </summary>
    public float speed = 4f;

    private static readonly Vector3 Full = new(2f);

    protected override void Start()
    {
        for (var i = 0; i < Lights.Length; i++)
        {
            Lights[i].Transform.LocalScale = Vector3.Zero;
        }

        StartRoutine(Flash());
    }

    private IEnumerable<Wait?> Flash()
    {
        // With no lights the endless loop below would never reach a yield and would hang the game.
        if (Lights.Length == 0)
        {
            yield break;
        }

        while (true)
        {
            for (var i = 0; i < Lights.Length; i++)
            {
                var light = Lights[i].Transform;
                var t = 0f;
                while (t < 1f)
                {
                    t += GameData.deltaTime * speed;
                    light.LocalScale = Vector3X.Lerp(Vector3.Zero, Full, t);
                    yield return Wait.NextFrame;
                }

                // Restarted for the way back, where the same blend runs with its ends swapped.
                t = 0f;
                while (t < 1f)
                {
                    t += GameData.deltaTime * speed;
                    light.LocalScale = Vector3X.Lerp(Full, Vector3.Zero, t);
                    yield return Wait.NextFrame;
                }
            }
        }
    }
}
