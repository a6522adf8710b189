/*
 * Flies an arc shaped like the rocket's, but replaces the inherited hit test with one wide blast
 * near the ground. SetUpNuke fixes the path, the inherited step moves the bomb, and IsFinished
 * then decides whether it ends.
 */
using System.Numerics;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>The nuke plane's bomb: harmless high up; below 5 it flattens everything within its radius at once.</summary>
public sealed class Nuke : Projectile
{
    public const float Speed = 120f;

    /// <summary>Height below which the nuke goes off.</summary>
    public const float FuseHeight = 5f;

    public float damageRadius = 40f;

    public Nuke()
        : base(Speed)
    {
    }

    /// <summary>
    /// Launch turns speed into flight seconds, 240 units at 120 giving 2, so Reset must restore it
    /// before another launch.
    /// </summary>
    public void SetUpNuke(Vector3 start, Vector3 target, float range, float damage) =>
        Launch(start, target, Rocket.ArcRise(start, target, range), damage);

    public override bool IsFinished()
    {
        var position = Transform.Position;
        if (position.Y < FuseHeight)
        {
            var monster = Physics.CheckSphere(position, damageRadius, GameLayers.PlayerCollisionMask);
            var buffer = Found;
            var count = Physics.OverlapSphere(position, damageRadius, buffer, GameLayers.BuildingCollisionMask);
            if (count > 0 || monster)
            {
                HitBuildings(buffer, count);
                if (monster)
                {
                    HitMonster(position);
                }

                return true;
            }
        }

        // High up, or with nothing in the radius, only the end of the path stops it, without
        // damage.
        return time > 1f;
    }

    protected override void Orient(float dt) => TipDown();
}
