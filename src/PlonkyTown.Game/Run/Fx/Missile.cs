using System.Numerics;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A missile of helicopters, tanks and planes: a high arc 35 above the middle of its path.</summary>
public sealed class Missile : Projectile
{
    public const float Speed = 40f;
    public const float Rise = 35f;

    public Missile()
        : base(Speed)
    {
    }

    protected override bool HasModel => false;

    public void SetUpMissile(Vector3 start, Vector3 target, float damage) => Launch(start, target, Rise, damage);
}
