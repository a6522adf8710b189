using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Progression;

/// <summary>The camera's swing between the whole machine (its holder's own pose) and the coin slot.</summary>
public sealed partial class MenuVendingMachine
{
    public const float CameraMoveSeconds = 0.75f;

    private Routine? cameraRoutine;

    /// <summary>Swings the camera to the coin slot or back home, in real time, stopping any swing under way.</summary>
    public void SetCamera(bool setToTokenPoint)
    {
        StopCamera();
        if (cameraObject is not null && IsActiveAndEnabled)
        {
            cameraRoutine = StartRoutine(ISetCamera(setToTokenPoint));
        }
    }

    /// <summary>
    /// The pose <paramref name="t"/> of the way from one pose to another: the position by a lerp, each Euler angle
    /// the shorter way round; both clamped, so the camera lands exactly on its mark.
    /// </summary>
    public static (Vector3 Position, Vector3 Angles) PoseAt(Vector3 fromPosition, Vector3 fromAngles, Vector3 toPosition, Vector3 toAngles, float t)
    {
        var k = Math.Clamp(t, 0f, 1f);
        var eased = k * k * (3f - (2f * k));
        var angles = new Vector3(
            LerpAngle(fromAngles.X, toAngles.X, eased),
            LerpAngle(fromAngles.Y, toAngles.Y, eased),
            LerpAngle(fromAngles.Z, toAngles.Z, eased));
        return (Vector3.Lerp(fromPosition, toPosition, eased), angles);
    }

    /// <summary>From one angle towards another by the shorter way round, in degrees.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return from + (delta * t);
    }

    private void StopCamera()
    {
        StopRoutine(cameraRoutine);
        cameraRoutine = null;
    }

    private void PlaceCameraAtHome()
    {
        StopCamera();
        if (cameraObject is not null)
        {
            cameraObject.LocalPosition = Vector3.Zero;
            cameraObject.LocalRotation = Quaternion.Identity;
        }
    }

    private IEnumerable<Wait?> ISetCamera(bool setToTokenPoint)
    {
        var camera = cameraObject!;
        var fromPosition = camera.LocalPosition;
        var fromAngles = camera.LocalEulerAngles;
        var toPosition = setToTokenPoint && tokenCameraPoint is not null ? tokenCameraPoint.LocalPosition : Vector3.Zero;
        var toAngles = setToTokenPoint && tokenCameraPoint is not null ? tokenCameraPoint.LocalEulerAngles : Vector3.Zero;
        var timer = 0f;
        while (true)
        {
            timer += Time.UnscaledDeltaTime / CameraMoveSeconds;
            var (position, angles) = PoseAt(fromPosition, fromAngles, toPosition, toAngles, timer);
            camera.LocalPosition = position;
            camera.LocalEulerAngles = angles;
            if (timer >= 1f)
            {
                break;
            }

            yield return null;
        }

        cameraRoutine = null;
    }
}
