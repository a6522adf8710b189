using System.Numerics;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Run.Vehicles;

// What the helicopters and planes share: they steer themselves around obstacles toward the monster and fire from
// their muzzle. The road vehicles never call these.
public abstract partial class Vehicle
{
    /// <summary>Degrees a second an air unit's rotor or propeller turns.</summary>
    public const float RotorSpeed = 1080f;

    /// <summary>How far ahead an air unit looks for something in its way, beyond half its length.</summary>
    public const float AirLookAhead = 10f;

    /// <summary>Degrees an air unit turns away from a side that is blocked.</summary>
    public const float DodgeTurn = 8f;

    /// <summary>A shot shows itself this long after it is aimed.</summary>
    public const float LaunchDelay = 0.1f;

    /// <summary>Missiles and bombs of the air units: the tuned missile damage, scaled by the monster's defence.</summary>
    public static float AirMissileDamage => (float)TQRemoteConfigData.EnemyMissileDamage * DefenceStat;

    /// <summary>One frame's ease of the heading toward a yaw (pitch and roll ease to level).</summary>
    protected void EaseYaw(float targetYaw, float turnSpeed)
    {
        var t = Math.Clamp(GameData.deltaTime * turnSpeed, 0f, 1f);
        var yaw = Transform.EulerAngles.Y;
        Transform.Rotation = Engine.Core.Transform.FromEuler(0f, yaw + ((targetYaw - yaw) * t), 0f);
    }

    protected void RotateTowards(Vector3 playerLocation, float turnSpeed) =>
        EaseYaw(Wrapped(BearingTo(playerLocation), Transform.EulerAngles.Y), turnSpeed);

    /// <summary>
    /// Out of range: looks ahead and to both front sides. Something straight ahead stops it and turns it away
    /// (both sides blocked: toward the bearing mirrored about the north–south axis); otherwise it flies on, turning
    /// toward the monster when neither side is blocked. True when it moved.
    /// </summary>
    protected bool Approach(Vector3 playerLocation, float turnSpeed, out bool frontLeftBlocked, out bool frontRightBlocked)
    {
        frontLeftBlocked = IsSomethingInFrontLeft();
        frontRightBlocked = IsSomethingInFrontRight();
        var yaw = Transform.EulerAngles.Y;
        if (IsSomethingInFront(false, AirLookAhead))
        {
            if (frontLeftBlocked && frontRightBlocked)
            {
                EaseYaw(-Wrapped(BearingTo(playerLocation), yaw), turnSpeed);
            }
            else if (frontLeftBlocked)
            {
                EaseYaw(yaw + DodgeTurn, turnSpeed);
            }
            else if (frontRightBlocked)
            {
                EaseYaw(yaw - DodgeTurn, turnSpeed);
            }

            return false;
        }

        if (!frontLeftBlocked && !frontRightBlocked)
        {
            RotateTowards(playerLocation, turnSpeed);
        }

        MoveForward(speed * GameData.deltaTime);
        return true;
    }

    /// <summary>A missile from the pools, launched a moment after it is aimed.</summary>
    protected void ShootMissileFrom(Vector3 muzzle, Vector3 playerLocation)
    {
        if (FXManager.Instance is not { } fx)
        {
            return;
        }

        var missile = fx.GetMissile();
        LaunchAfter(missile, LaunchDelay);
        missile.SetUpMissile(muzzle, GetTarget(playerLocation), AirMissileDamage);
    }
}
