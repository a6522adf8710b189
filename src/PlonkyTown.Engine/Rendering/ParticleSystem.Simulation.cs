/*
 * Advances a particle system by one time step: new particles are emitted first, then the live ones
 * are aged, moved and bounded, and finally the end of play is detected. Live particles fill the
 * first `count` slots of one array, so births append at the end and deaths swap the last one in.
 * Emission picks a point and direction in the object's space, which are turned into world space
 * only when the simulation runs there. Storage must be ensured before anything is emitted, and
 * `time` and `emitDebt` carry the emission state from one step to the next.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>
    /// Set by each step, or on demand by the first particle emitted before any step has run.
    /// </summary>
    private RandomSource random = null!;
    /// <summary>
    /// Running totals, not single areas: triangles of area 1, 3 and 2 are stored as 1, 4, 6. The
    /// array only grows, so entries past the current mesh's triangle count are stale.
    /// </summary>
    private float[] triangleAreas = [];
    private Mesh? areaMesh;
    private int areaMeshVersion = -1;

    /// <summary>One step of emission and motion (the effects system calls it each frame with scaled time).</summary>
    internal void Step(float deltaTime, RandomSource randomSource)
    {
        random = randomSource;
        if (deltaTime <= 0f)
        {
            return;
        }

        EnsureStorage();
        var matrix = Transform.LocalToWorldMatrix;
        if (emitting)
        {
            EmitForInterval(deltaTime, in matrix);
        }

        // Runs after emission, so particles born in this step already age and move by the whole
        // step.
        Move(deltaTime, in matrix);
        if (!emitting && count == 0)
        {
            IsPlaying = false;
            if (stopActionPending)
            {
                // Cleared before the action runs, so that one stop triggers it once.
                stopActionPending = false;
                RunStopAction();
            }
        }
    }

    private void EmitForInterval(float deltaTime, in Matrix4x4 matrix)
    {
        var cap = Cap;
        // The floor keeps the modulo below from dividing by zero.
        var duration = MathF.Max(1e-3f, Duration);
        var start = time;
        var end = time + deltaTime;
        // The window ends at the cycle's end, which is excluded: a burst timed at or after the
        // duration does not fire.
        EmitBursts(start, MathF.Min(end, duration), cap, in matrix);

        // Carries the fraction of a particle over. At 10 per second and steps of 0.04 s the debt
        // runs 0.4, 0.8, 1.2: the third step emits one and keeps 0.2. Particles refused by the cap
        // are not owed later.
        emitDebt += EmissionRate * deltaTime;
        var due = (int)emitDebt;
        emitDebt -= due;
        for (var i = 0; i < due && count < cap; i++)
        {
            EmitOne(in matrix);
        }

        if (end < duration)
        {
            time = end;
            return;
        }

        if (Looping)
        {
            // Wraps and fires the bursts at the start of the new cycle. With a duration of 5, a
            // step from 4.9 to 5.1 covers [4.9, 5) above and [0, 0.1) here.
            time = end % duration;
            EmitBursts(0f, time, cap, in matrix);
            return;
        }

        time = duration;
        emitting = false;
        // Only marks the action as due; the step runs it once the last particle has died.
        stopActionPending = true;
    }

    /// <summary>Bursts whose moment falls in [from, to).</summary>
    private void EmitBursts(float from, float to, int cap, in Matrix4x4 matrix)
    {
        var bursts = Bursts;
        for (var b = 0; b < bursts.Length; b++)
        {
            // Half-open, so a burst on the border of two steps fires in the second one only.
            if (bursts[b].Time >= from && bursts[b].Time < to)
            {
                for (var i = 0; i < bursts[b].Count && count < cap; i++)
                {
                    EmitOne(in matrix);
                }
            }
        }
    }

    private void Move(float deltaTime, in Matrix4x4 matrix)
    {
        var gravity = Gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
        {
            // Velocities are in the object's space here, so world gravity is brought into it,
            // rotation and scale included.
            gravity = Vector3.TransformNormal(gravity, Transform.WorldToLocalMatrix);
        }

        var colorOverLife = ColorOverLifetime;
        var sizeOverLife = SizeOverLifetime;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var largest = 0f;
        // Backwards, because a dead particle's slot is filled with the last live one, which this
        // loop has already moved. Going forwards would skip that particle for a step. The order of
        // particles is therefore not kept.
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }

            p.Velocity += gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.RotationSpeed * deltaTime;
            // Stays below 1, as particles that reached their lifetime were removed above.
            var t = p.Age / p.Lifetime;
            p.Color = colorOverLife is null ? p.StartColor : p.StartColor * colorOverLife.Evaluate(t);
            p.Size = sizeOverLife is null ? p.StartSize : p.StartSize * sizeOverLife.Evaluate(t);
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            largest = MathF.Max(largest, p.Size);
        }

        // Without this the untouched min and max would give an inside-out box.
        if (count == 0)
        {
            Bounds = new Bounds(matrix.Translation, Vector3.Zero);
            return;
        }

        // Padded by the largest current size, since min and max cover only the particles' centres.
        var local = Bounds.FromMinMax(min - new Vector3(largest), max + new Vector3(largest));
        Bounds = SimulationSpace == ParticleSimulationSpace.World ? local : local.Transformed(matrix);
    }

    /// <summary>
    /// Callers check the cap; this method only makes sure there is a slot.
    /// </summary>
    private void EmitOne(in Matrix4x4 matrix)
    {
        random ??= EffectsSystem.Of(Runtime).Random;
        Emission(out var position, out var direction);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Vector3.Transform(position, matrix);
            // Normalised again, so the object's scale does not change the start speed.
            direction = SafeNormalize(Vector3.TransformNormal(direction, matrix), Vector3.UnitY);
        }

        // Must precede the ref below: growing replaces the array, and an earlier ref would write
        // into the old one.
        GrowForOne();
        ref var p = ref particles[count++];
        p.Position = position;
        p.Velocity = direction * StartSpeed.Draw(random);
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, StartLifetime.Draw(random));
        p.StartSize = StartSize.Draw(random);
        p.Size = p.StartSize;
        p.StartColor = StartColor.Draw(random);
        p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(0f);
        p.Rotation = StartRotation.Draw(random);
        p.RotationSpeed = RotationSpeed.Draw(random);
        p.Axis = random.OnUnitSphere();
    }

    /// <summary>A point and direction in the object's local space.</summary>
    private void Emission(out Vector3 position, out Vector3 direction)
    {
        var shape = Shape ?? new ParticleShape();
        switch (shape.Type)
        {
            case ParticleShapeType.Sphere:
                position = random.InsideUnitSphere() * shape.Radius;
                // Outwards from the centre; a point practically at the centre has no direction, so
                // a random one is used.
                direction = SafeNormalize(position, random.OnUnitSphere());
                return;
            case ParticleShapeType.Cone:
                {
                    var disc = random.InsideUnitCircle();
                    // The clamp keeps the tangent finite. The same disc point sets place and lean:
                    // at 45 degrees the centre goes straight along +z and the rim leans by the
                    // full 45.
                    var spread = MathF.Tan(Math.Clamp(shape.Angle, 0f, 89f) * Core.Transform.Deg2Rad);
                    position = new Vector3(disc * shape.Radius, 0f);
                    direction = Vector3.Normalize(new Vector3(disc * spread, 1f));
                    return;
                }

            case ParticleShapeType.Box:
                position = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f) * shape.BoxSize;
                direction = Vector3.UnitZ;
                return;
            // Without a renderer, a mesh or indices, emission falls back to the point case.
            case ParticleShapeType.MeshRenderer when shape.MeshRenderer is { Mesh: { IndexCount: > 0 } } surface:
                OnSurface(surface, out position, out direction);
                return;
            default:
                position = Vector3.Zero;
                direction = random.OnUnitSphere();
                return;
        }
    }

    /// <summary>A point on the renderer's mesh (area-weighted), brought into this object's space.</summary>
    private void OnSurface(MeshRenderer surface, out Vector3 position, out Vector3 direction)
    {
        var mesh = surface.Mesh!;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        // The totals are rebuilt only when the mesh or its version changes.
        if (areaMesh != mesh || areaMeshVersion != mesh.Version)
        {
            var triangles = indices.Length / 3;
            if (triangleAreas.Length < triangles)
            {
                triangleAreas = new float[triangles];
            }

            var total = 0f;
            for (var t = 0; t < triangles; t++)
            {
                var a = vertices[indices[t * 3]];
                total += Vector3.Cross(vertices[indices[(t * 3) + 1]] - a, vertices[indices[(t * 3) + 2]] - a).Length() * 0.5f;
                triangleAreas[t] = total;
            }

            areaMesh = mesh;
            areaMeshVersion = mesh.Version;
        }

        var count3 = indices.Length / 3;
        // Finds the first running total not below the pick. With totals 1, 4, 6 and a pick of 3,
        // the search ends on the second triangle, which owns the stretch from 1 to 4.
        var pick = random.Value * triangleAreas[count3 - 1];
        var lo = 0;
        var hi = count3 - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (triangleAreas[mid] < pick)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        var p0 = vertices[indices[lo * 3]];
        var p1 = vertices[indices[(lo * 3) + 1]];
        var p2 = vertices[indices[(lo * 3) + 2]];
        var u = random.Value;
        var v = random.Value;
        // Folds points beyond the diagonal back into the triangle: (0.8, 0.6) becomes (0.2, 0.4).
        if (u + v > 1f)
        {
            u = 1f - u;
            v = 1f - v;
        }

        var local = p0 + ((p1 - p0) * u) + ((p2 - p0) * v);
        var normal = SafeNormalize(Vector3.Cross(p1 - p0, p2 - p0), Vector3.UnitY);
        // Row-vector order: the surface's space to world, then world to this object's space.
        var toThis = surface.Transform.LocalToWorldMatrix * Transform.WorldToLocalMatrix;
        position = Vector3.Transform(local, toThis);
        direction = SafeNormalize(Vector3.TransformNormal(normal, toThis), Vector3.UnitY);
    }

    private void RunStopAction()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                SceneObject.Destroy(SceneObject);
                break;
        }
    }
}
