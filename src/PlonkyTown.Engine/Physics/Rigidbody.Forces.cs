using System.Numerics;
using Jitter2.LinearMath;

namespace PlonkyTown.Engine.Physics;

/// <summary>Forces, torques and explosions, each with a <see cref="ForceMode"/>.</summary>
public sealed partial class Rigidbody
{
    /// <summary>Pushes the body through its centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddImpulse(ToImpulse(force, mode));

    /// <summary>A force at a world point: it also spins the body when the point is off its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        AddImpulseAtPosition(ToImpulse(force, mode), position);

    /// <summary>
    /// Turns the body about each world axis. Force and impulse modes go through the body's inertia; acceleration
    /// and velocity change ignore it. The result is held within <see cref="MaxAngularVelocity"/>.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        World?.Sync();
        if (isKinematic || !float.IsFinite(torque.X + torque.Y + torque.Z))
        {
            return;
        }

        var step = mode is ForceMode.Force or ForceMode.Acceleration ? Runtime.Time.FixedDeltaTime : 1f;
        var scaled = torque * step;
        Vector3 change;
        if (mode is ForceMode.Force or ForceMode.Impulse)
        {
            change = Body is not null && InWorld
                ? JVector.Transform(scaled.ToJ(), Body.Data.InverseInertiaWorld).ToNumerics()
                : scaled / mass;
        }
        else
        {
            change = scaled;
        }

        AngularVelocity = ClampSpin(AngularVelocity + change);
    }

    /// <summary>
    /// An explosion's push at the body's nearest point to the centre: <paramref name="force"/> at the centre,
    /// falling linearly to nothing at <paramref name="radius"/> (0 = no falloff), directed away from the centre
    /// lowered by <paramref name="upwardsModifier"/> so that debris lifts. Answers whether it reached the body.
    /// </summary>
    public bool AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        World?.Sync();
        if (isKinematic)
        {
            return false;
        }

        var com = WorldCenterOfMass;
        var point = ClosestPointOfColliders(center, com);
        var distance = Vector3.Distance(point, center);
        if (radius > 0f && distance > radius)
        {
            return false;
        }

        var falloff = radius > 0f ? 1f - (distance / radius) : 1f;
        var from = center - new Vector3(0f, upwardsModifier, 0f);
        var direction = point - from;
        if (direction.LengthSquared() < 1e-10f)
        {
            direction = com - from;
        }

        direction = direction.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(direction);
        AddImpulseAtPosition(ToImpulse(direction * (force * falloff), mode), point);
        return true;
    }

    /// <summary>The impulse that gives the velocity change the mode asks for.</summary>
    private Vector3 ToImpulse(Vector3 value, ForceMode mode) => mode switch
    {
        ForceMode.Force => value * Runtime.Time.FixedDeltaTime,
        ForceMode.Acceleration => value * (Runtime.Time.FixedDeltaTime * mass),
        ForceMode.VelocityChange => value * mass,
        _ => value,
    };

    private Vector3 ClampSpin(Vector3 spin)
    {
        var length = spin.Length();
        return length > maxAngularVelocity && length > 0f ? spin * (maxAngularVelocity / length) : spin;
    }
}
