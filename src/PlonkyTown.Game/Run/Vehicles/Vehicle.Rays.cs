using System.Numerics;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

// The obstacle rays. Each keeps its points in the scratch fields, so a step allocates nothing.
public abstract partial class Vehicle
{
    /// <summary>What a vehicle stops for: other vehicles and the props that block the road.</summary>
    public const int ObstacleMask = GameLayers.VehicleCollisionMask | (1 << GameLayers.CollidablePropLayer);

    /// <summary>
    /// The bodies stand on the road; a ray along the road surface itself would only graze their undersides, so the
    /// rays that the layout calls "from the vehicle's position" start this far up.
    /// </summary>
    public const float RayLift = 0.5f;

    public const float SideRayLength = 4.5f;

    public const float FrontSideRayLength = 18f;

    protected Vector3 Front => Transform.TransformDirection(-Vector3.UnitZ);

    private Vector3 RayOrigin => Transform.Position + new Vector3(0f, RayLift, 0f);

    public bool IsSomethingInFront(bool checkSides, float range)
    {
        myPos = RayOrigin;
        directionVector = Front;
        distance = (Length * 0.5f) + range;
        if (Physics.Raycast(myPos, directionVector, distance, ObstacleMask))
        {
            return true;
        }

        if (!checkSides)
        {
            return false;
        }

        frontLeft = Transform.TransformPoint(new Vector3(-Width * 0.5f, 1f, -Length * 0.5f));
        frontRight = Transform.TransformPoint(new Vector3(Width * 0.5f, 1f, -Length * 0.5f));
        frontLeftAhead = frontLeft + (directionVector * SideRayLength);
        frontRightAhead = frontRight + (directionVector * SideRayLength);
        return Physics.Raycast(frontLeft, directionVector, SideRayLength, ObstacleMask)
            || Physics.Raycast(frontRight, directionVector, SideRayLength, ObstacleMask);
    }

    public bool IsSomethingInFrontLeft() => SideRay(170f);

    public bool IsSomethingInFrontRight() => SideRay(190f);

    public bool IsSomethingToLeft()
    {
        myPos = RayOrigin;
        directionVector = Transform.TransformDirection(-Vector3.UnitX);
        distance = (Length * 0.5f) + 4f;
        return Physics.Raycast(myPos, directionVector, distance, ObstacleMask);
    }

    public bool IsVehicleInFront()
    {
        myPos = Transform.Position + Vector3.UnitY;
        directionVector = Front;
        distance = (Length * 0.5f) + SideRayLength;
        return Physics.Raycast(myPos, directionVector, distance, GameLayers.VehicleCollisionMask);
    }

    public static bool IsSomethingInIntersection(RoadInfo junction) =>
        Physics.CheckSphere(junction.location + new Vector3(0f, 1f, 0f), 2f, GameLayers.VehicleCollisionMask);

    /// <summary>No building stands between the front of the vehicle and the monster.</summary>
    public bool CanSeePlayer(Vector3 playerLocation)
    {
        frontCenter = Transform.TransformPoint(new Vector3(0f, 1f, -Length * 0.5f));
        directionVector = playerLocation - frontCenter;
        distance = directionVector.Length();
        if (distance <= 0f)
        {
            return true;
        }

        return !Physics.Raycast(frontCenter, directionVector / distance, distance, GameLayers.BuildingCollisionMask);
    }

    // A ray of 18 turned 10° off the front: yaw + 170° looks ahead-left, yaw + 190° ahead-right.
    private bool SideRay(float turn)
    {
        myPos = RayOrigin;
        var yaw = (Transform.EulerAngles.Y + turn) * Engine.Core.Transform.Deg2Rad;

        // A yaw of 180° faces +Z, so the front of yaw φ is (sin φ, 0, cos φ) turned half a turn.
        directionVector = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        frontAhead = myPos + (directionVector * FrontSideRayLength);
        return Physics.Raycast(myPos, directionVector, FrontSideRayLength, ObstacleMask);
    }
}
