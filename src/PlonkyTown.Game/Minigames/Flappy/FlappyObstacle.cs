using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>One obstacle: an upper and a lower pipe with a gap between them, and sometimes a coin in the gap.</summary>
public sealed class FlappyObstacle : Component
{
    public SceneObject? UpperObstacle;
    public SceneObject? LowerObstacle;
    public SceneObject? coin;

    /// <summary>A roll of 0-99 at or below this places a coin: 31 in 100 at 30.</summary>
    public float coinChance = 30f;
    public float minUpperPipeMoveY;
    public float maxUpperPipeMoveY;
    public float minLowerPipeMoveY;
    public float maxLowerPipeMoveY;

    /// <summary>Draws uniformly in [min, max]; tests pin it.</summary>
    public Func<float, float, float>? RandomHeight { get; set; }

    /// <summary>Draws an integer in [min, max); tests pin it.</summary>
    public Func<int, int, int>? RandomRoll { get; set; }

    public void Spawn()
    {
        if (UpperObstacle is null || LowerObstacle is null)
        {
            return;
        }

        var upper = UpperObstacle.Transform;
        var lower = LowerObstacle.Transform;
        upper.LocalPosition = upper.LocalPosition with { Y = Height(minUpperPipeMoveY, maxUpperPipeMoveY) };
        lower.LocalPosition = lower.LocalPosition with { Y = Height(minLowerPipeMoveY, maxLowerPipeMoveY) };
        if (coin is null)
        {
            return;
        }

        var roll = RandomRoll?.Invoke(0, 100) ?? Rand.Range(0, 100);
        if (coinChance >= roll)
        {
            coin.SetActive(true);
            var up = upper.LocalPosition;
            coin.Transform.LocalPosition = new System.Numerics.Vector3(up.X, (MathF.Abs(up.Y) - MathF.Abs(lower.LocalPosition.Y)) * 0.5f, up.Z);
        }
        else
        {
            coin.SetActive(false);
        }
    }

    private float Height(float min, float max) => RandomHeight?.Invoke(min, max) ?? Rand.Range(min, max);
}
