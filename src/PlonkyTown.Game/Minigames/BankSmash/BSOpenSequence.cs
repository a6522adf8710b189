/*
 * Moves the camera, cars and robbers through three scenes, each started by a public method that
 * Smack calls: the opening at its start, the getaway at the smash, the police when time runs out.
 * Each move is a routine that writes a local pose once per frame while t climbs from 0 to 1, so
 * moves started together overlap. RobberRun serves both directions, and in the getaway its last
 * runner hands over to Drive, which also moves the police cars.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>
/// The bank smash's scripted movements: the opening (the getaway car pulls up, the robbers run into the bank,
/// the camera glides to its play view), the getaway after the smash, and the police arriving when time is up.
/// Every move is a straight blend between two authored poses.
/// </summary>
public sealed class BSOpenSequence : Component
{
    public Smack? smack;
    public SceneObject? cam;
    public SceneObject? car;

    /// <summary>The robber template, inactive in the scene; each run uses a copy.</summary>
    public SceneObject? robber;
    public SceneObject? cop1;
    public SceneObject? cop2;

    public Vector3 camPlayPos = new(-68.3f, -7.8f, 229.98f);
    public Vector3 camPlayRot = new(-12.244f, 126.3812f, 0f);
    public Vector3 camStartPos = new(-99.48f, 12.42f, 207.75f);
    public Vector3 camStartRot = new(11.78421f, 81.3f, 0f);
    public Vector3 carStartPos = new(-54.42f, -10.73f, 275.38f);
    public Vector3 carEndPos = new(-54.42f, -10.73f, 203f);
    public Vector3 carStartRot = new(0f, 0f, 0f);
    public Vector3 carEndRot = new(0f, 180f, 0f);
    public Vector3 robberStartPos = new(-53.32f, -10.74f, 203.36f);
    public Vector3 robberEndPos = new(-47.35f, -8.85f, 203.36f);
    public Vector3 cop1StartPos = new(-59.12f, -10.74f, 276.37f);
    public Vector3 cop1EndPos = new(-59.12f, -10.74f, 208.8f);
    public Vector3 cop2StartPos = new(-39.3f, -10.85f, 296.21f);
    public Vector3 cop2EndPos = new(-51.26f, -10.85f, 211.27f);
    /// <summary>
    /// Robbers per run, in and out alike. The getaway car leaves only when the last of them is
    /// gone, so with 0 it stays parked.
    /// </summary>
    public int maxRobbers = 3;

    public void StartSequence()
    {
        // The camera is posed at once because CameraMove holds for a second before its first
        // blend.
        if (cam is not null)
        {
            cam.Transform.LocalPosition = camStartPos;
            cam.Transform.LocalEulerAngles = camStartRot;
        }

        StartRoutine(CameraMove());
        StartRoutine(CarArrival());
    }

    /// <summary>After the smash the robbers run back out and the car speeds off.</summary>
    public void GetawaySequence() => StartRoutine(Getaway());

    public void PoliceArrival()
    {
        StartRoutine(Drive(cop1, cop1StartPos, cop1EndPos, null));
        // The second car starts 0.1 s behind the first, so the two don't move in step.
        StartRoutine(Drive(cop2, cop2StartPos, cop2EndPos, GameData.waitForSecondsPointOne));
    }

    private IEnumerable<Wait?> CameraMove()
    {
        BSAudio.PlayCow();
        yield return GameData.waitForSecondsOne;
        if (cam is null)
        {
            yield break;
        }

        var t = 0f;
        while (t < 1f)
        {
            // Half speed: the glide takes about two seconds, where the cars and robbers take one.
            t += GameData.deltaTime * 0.5f;
            cam.Transform.LocalPosition = Vector3X.Lerp(camStartPos, camPlayPos, t);
            cam.Transform.LocalEulerAngles = Vector3X.Lerp(camStartRot, camPlayRot, t);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait?> CarArrival()
    {
        yield return GameData.waitForSecondsPointFive;
        if (car is not null)
        {
            var t = 0f;
            while (t < 1f)
            {
                t += GameData.deltaTime;
                car.Transform.LocalPosition = Vector3X.Lerp(carStartPos, carEndPos, t);
                // The car turns only in the last quarter of its drive. The remaining 0.25 of t is
                // stretched to a full blend: at t = 0.875 the factor is 0.125 * 4 = 0.5, a turn of
                // 90 of the 180 degrees.
                if (t > 0.75f)
                {
                    car.Transform.LocalEulerAngles = Vector3X.Lerp(carStartRot, carEndRot, (t - 0.75f) * 4f);
                }

                yield return Wait.NextFrame;
            }
        }

        // Reached only once the drive is over, so no robber appears before the car has stopped;
        // without a car they run after the first half second.
        for (var i = 0; i < maxRobbers; i++)
        {
            StartRoutine(RobberRun(robberStartPos, robberEndPos, turn: false, last: false));
            yield return GameData.waitForSecondsPointThree;
        }
    }

    private IEnumerable<Wait?> Getaway()
    {
        for (var i = 1; i <= maxRobbers; i++)
        {
            // Counting from 1 lets the final pass compare equal to maxRobbers, which marks one
            // runner as last. Runners leave 0.3 s apart and take equally long, so that one also
            // arrives last.
            StartRoutine(RobberRun(robberEndPos, robberStartPos, turn: true, last: i == maxRobbers));
            yield return GameData.waitForSecondsPointThree;
        }
    }

    /// <summary>
    /// Moves one copy of the robber from one point to the other in about a second and then destroys
    /// it. With turn set, the copy faces the other way and makes no scream on arrival; with last
    /// set, its arrival sends the car off.
    /// </summary>
    private IEnumerable<Wait?> RobberRun(Vector3 from, Vector3 to, bool turn, bool last)
    {
        if (robber is null)
        {
            yield break;
        }

        var runner = SceneObject.Instantiate(robber, robber.Transform.Parent);
        // Placed and turned while still inactive, so the copy is never shown at the template's
        // pose.
        runner.Transform.LocalPosition = from;
        if (turn)
        {
            runner.Transform.LocalEulerAngles += new Vector3(0f, 180f, 0f);
        }

        runner.SetActive(true);
        var t = 0f;
        while (t < 1f)
        {
            t += GameData.deltaTime;
            runner.Transform.LocalPosition = Vector3X.Lerp(from, to, t);
            yield return Wait.NextFrame;
        }

        if (!turn)
        {
            BSAudio.PlayScream();
        }

        SceneObject.Destroy(runner);
        if (last)
        {
            // The car drives its arrival path backwards after a 0.5 s pause. Only the position is
            // blended here, so it keeps the heading it had when parked.
            StartRoutine(Drive(car, carEndPos, carStartPos, GameData.waitForSecondsPointFive));
        }
    }

    /// <summary>
    /// Blends a vehicle between two points in about a second, after the optional delay; a null
    /// delay starts the move straight away.
    /// </summary>
    private IEnumerable<Wait?> Drive(SceneObject? vehicle, Vector3 from, Vector3 to, Wait? delay)
    {
        if (delay is not null)
        {
            yield return delay;
        }

        if (vehicle is null)
        {
            yield break;
        }

        var t = 0f;
        while (t < 1f)
        {
            t += GameData.deltaTime;
            vehicle.Transform.LocalPosition = Vector3X.Lerp(from, to, t);
            yield return Wait.NextFrame;
        }
    }
}
