using System.Numerics;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A bomb dropped by a plane: a straight fall to its target, tipping nose down.</summary>
public sealed class CarpetBomb : Projectile
{
    public const float Speed = 100f;

    public CarpetBomb()
        : base(Speed)
    {
    }

    public void SetUpBomb(Vector3 start, Vector3 target, float damage)
    {
        Launch(start, target, 0f, damage);
        midPoint = default;
    }

    public override Vector3 PathPoint(float t) => Vector3.Lerp(startPoint, endPoint, Math.Clamp(t, 0f, 1f));

    protected override void Orient(float dt) => TipDown();
}
