using System.Numerics;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A rocket of the launchers: its arc rises with the distance, so short shots fly flatter.</summary>
public sealed class Rocket : Projectile
{
    public const float Speed = 60f;

    public Rocket()
        : base(Speed)
    {
    }

    public void SetUpRocket(Vector3 start, Vector3 target, float range, float damage) =>
        Launch(start, target, ArcRise(start, target, range), damage);

    /// <summary>35 at the shooter's full range, less for nearer targets.</summary>
    public static float ArcRise(Vector3 start, Vector3 target, float range) =>
        range > 0f ? Missile.Rise * Vector3.Distance(start, target) / range : Missile.Rise;

    // Nose along the path: towards the point it reaches a moment later.
    protected override void Orient(float dt) => Transform.LookAt(PathPoint(time + dt));
}
