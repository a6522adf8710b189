/*
 * Loops a scale and rotation animation for as long as the object is active in the hierarchy.
 * OnEnable starts the Animate routine, which grows the icon to scale 1.2, rocks it twice about the
 * Z axis and shrinks it back to 1. The phases share the time field as their progress counter, so
 * each one resets it to 0 before it begins.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Menus;

/// <summary>An icon that grows, wobbles twice and shrinks back, over and over (about 1.8 s a loop).</summary>
public sealed class AlarmClock : Component
{
    public float maxSwingAngle = 4f;
    public float swingSpeed = 10f;
    public float time;
    /// <summary>
    /// Value of time that ends a phase. The motions reach their end at 1, so a smaller value cuts
    /// them short and a larger one holds the end pose.
    /// </summary>
    public float timeAllowed = 1f;
    public float swing;

    public IEnumerable<Wait?> Animate()
    {
        while (SceneObject.ActiveInHierarchy)
        {
            time = 0f;
            swing = 0f;
            while (time < timeAllowed)
            {
                // At the default speed time gains 10 / 5 = 2 a second, so growing takes 0.5 s; a
                // wobble part, without the division, takes 0.1 s.
                time += GameData.deltaTime * swingSpeed / 5f;
                Transform.LocalScale = Vector3.Lerp(Vector3.One, 1.2f * Vector3.One, Math.Clamp(time, 0f, 1f));
                yield return Wait.NextFrame;
            }

            for (var wobble = 0; wobble < 2; wobble++)
            {
                for (var part = 0; part < 4; part++)
                {
                    var (from, to) = part switch
                    {
                        0 => (maxSwingAngle, 0f),
                        1 => (0f, maxSwingAngle),
                        2 => (maxSwingAngle, 2f * maxSwingAngle),
                        _ => (2f * maxSwingAngle, maxSwingAngle),
                    };
                    time = 0f;
                    while (time < timeAllowed)
                    {
                        time += GameData.deltaTime * swingSpeed;
                        swing = from + ((to - from) * Math.Clamp(time, 0f, 1f));
                        // Taking maxSwingAngle off centres the swing: with 4, the parts run 4, 0,
                        // 4, 8, 4, which turns the icon 0, -4, 0, 4, 0 degrees.
                        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (swing - maxSwingAngle) * (MathF.PI / 180f));
                        yield return Wait.NextFrame;
                    }
                }

                Transform.LocalRotation = Quaternion.Identity;
            }

            time = 0f;
            while (time < timeAllowed)
            {
                time += GameData.deltaTime * swingSpeed / 5f;
                Transform.LocalScale = Vector3.Lerp(1.2f * Vector3.One, Vector3.One, Math.Clamp(time, 0f, 1f));
                yield return Wait.NextFrame;
            }
        }
    }

    protected override void OnEnable() => StartRoutine(Animate());
}
