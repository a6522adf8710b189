/*
 * Plays the opening as two routines. Sequence puts camera, hole and worm in their start poses,
 * waits, sets off the explosion, removes the house, then raises and lowers the worm. It starts
 * CameraMove just before the rise, so the camera flies while the worm moves. Motion runs on a
 * progress value t that grows with GameData.deltaTime, and a missing scene object only drops its
 * own part of the show.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.WhackAWorm;

/// <summary>
/// The whack-a-worm opening: a house blows apart, a giant worm bursts up out of a fresh hole and dives back,
/// while the camera swings up to look straight down on the garden of holes.
/// </summary>
public sealed class OpenSequence : Component
{
    public Vector3 camPlayPos = new(-92.7f, 161.8f, 317.8f);
    public Vector3 camPlayRot = new(90f, 0f, 0f);
    public Vector3 camStartPos = new(-84.21f, 9.85f, 309.41f);
    public Vector3 camStartRot = new(38.6f, 73.45f, 1f);
    public Vector3 wormStartPos = new(-51.96f, -70f, 317.79f);
    public Vector3 wormBreachedPos = new(-51.96f, 0f, 317.79f);
    public SceneObject? cam;
    public SceneObject? wormHole;
    public SceneObject? startHouse;
    public SceneObject? explosion;
    public SceneObject? worm;

    private static readonly Wait OneFrame = Wait.Frames(1);

    public void StartSequence() => StartRoutine(Sequence());

    private IEnumerable<Wait?> Sequence()
    {
        if (cam is not null)
        {
            cam.Transform.LocalPosition = camStartPos;
            cam.Transform.LocalEulerAngles = camStartRot;
        }

        if (wormHole is not null)
        {
            wormHole.Transform.LocalScale = Vector3.Zero;
        }

        if (worm is not null)
        {
            worm.Transform.LocalPosition = wormStartPos;
        }

        yield return GameData.waitForSecondsOne;
        explosion?.SetActive(true);
        WAWAudio.PlayExplosion();
        // One frame passes so that the blast is up before the house goes.
        yield return OneFrame;
        startHouse?.SetActive(false);
        // Started but not waited for: the camera runs beside the worm from here on.
        StartRoutine(CameraMove());
        WAWAudio.PlayWorm();

        var t = 0f;
        while (t < 1f)
        {
            // Growing by 1.5 a second, t takes about 0.67 seconds to reach 1. The hole opens on
            // the same t, so it is full size just as the worm is fully out.
            t += GameData.deltaTime * 1.5f;
            PoseWorm(wormStartPos, wormBreachedPos, t);
            if (wormHole is not null)
            {
                wormHole.Transform.LocalScale = Vector3X.Lerp(Vector3.Zero, Vector3.One, t);
            }

            yield return Wait.NextFrame;
        }

        yield return GameData.waitForSecondsPointTwo;
        t = 0f;
        while (t < 1f)
        {
            // The same pace with the ends swapped; the hole is left alone and stays open.
            t += GameData.deltaTime * 1.5f;
            PoseWorm(wormBreachedPos, wormStartPos, t);
            yield return Wait.NextFrame;
        }
    }

    private void PoseWorm(Vector3 from, Vector3 to, float t)
    {
        if (worm is not null)
        {
            worm.Transform.LocalPosition = Vector3X.Lerp(from, to, t);
        }
    }

    private IEnumerable<Wait?> CameraMove()
    {
        yield return GameData.waitForSecondsPointTwo;
        if (cam is null)
        {
            yield break;
        }

        var t = 0f;
        while (t < 1f)
        {
            // Half a unit a second makes a two-second flight, longer than the worm's rise and dive
            // together (about 1.33 seconds).
            t += GameData.deltaTime * 0.5f;
            cam.Transform.LocalPosition = Vector3X.Lerp(camStartPos, camPlayPos, t);
            // The angles are blended as plain numbers: halfway, X is 64.3 and Y about 36.7.
            cam.Transform.LocalEulerAngles = Vector3X.Lerp(camStartRot, camPlayRot, t);
            yield return Wait.NextFrame;
        }
    }
}
