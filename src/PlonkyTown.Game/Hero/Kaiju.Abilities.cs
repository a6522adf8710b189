using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Hero;

// The bosses' abilities: the teleport jump and the cloning sequence of the intro.
public sealed partial class Kaiju
{
    public const int CloneCount = 4;

    /// <summary>A teleport that would leave the arena lands this far inside the wall it crossed.</summary>
    public const float WallMargin = 20f;

    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    private float spreadOffset;

    /// <summary>Vanishes in a puff, jumps 10 to 25 units along each axis (staying in the arena) and reappears.</summary>
    private IEnumerable<Wait?> TeleportSequence()
    {
        isTeleporting = true;
        teleportParticles?.SetActive(true);
        yield return HalfSecond;

        kaijuAnimator?.SceneObject.SetActive(false);
        yield return HalfSecond;

        teleportParticles?.SetActive(false);
        var dx = TQUtility.RandomRangeGap(-maxTeleportDistance, -10f, 10f, maxTeleportDistance);
        var dz = TQUtility.RandomRangeGap(-maxTeleportDistance, -10f, 10f, maxTeleportDistance);
        Transform.Position = KeepInsideArena(Transform.Position + new Vector3(dx, 0f, dz));
        teleportParticles?.SetActive(true);
        yield return HalfSecond;

        kaijuAnimator?.SceneObject.SetActive(true);
        yield return HalfSecond;

        teleportParticles?.SetActive(false);
        isTeleporting = false;
    }

    /// <summary>A point beyond an arena wall comes back 20 units inside it, on that axis only.</summary>
    internal static Vector3 KeepInsideArena(Vector3 at)
    {
        var manager = KaijuManager.Manager;
        if (manager is null)
        {
            return at;
        }

        if (manager.animusWallNorth is { } north && at.Z > north.Transform.Position.Z)
        {
            at.Z = north.Transform.Position.Z - WallMargin;
        }
        else if (manager.animusWallSouth is { } south && at.Z < south.Transform.Position.Z)
        {
            at.Z = south.Transform.Position.Z + WallMargin;
        }

        if (manager.animusWallEast is { } east && at.X > east.Transform.Position.X)
        {
            at.X = east.Transform.Position.X - WallMargin;
        }
        else if (manager.animusWallWest is { } west && at.X < west.Transform.Position.X)
        {
            at.X = west.Transform.Position.X + WallMargin;
        }

        return at;
    }

    /// <summary>During its intro a Cloning boss fades a cloud in, splits into four copies that step aside, and the cloud fades.</summary>
    private IEnumerable<Wait?> CloningSequence()
    {
        yield return HalfSecond;
        isCloning = true;
        var colour = cloneMaterial?.Color ?? Color.White;
        var timer = 0f;
        while (timer < 1f)
        {
            timer += 2f * GameData.deltaTime;
            SetCloneAlpha(colour, Math.Clamp(timer, 0f, 1f));
            yield return null;
        }

        if (KaijuManager.Manager is { } manager)
        {
            clones = [.. manager.CreateBossClones(CloneCount, Transform.LocalPosition, Transform.LocalRotation)];
        }

        // Each clone keeps its own offset, so one killed mid-spread leaves the others' paths unchanged.
        for (var k = 0; k < clones.Count; k++)
        {
            clones[k].spreadOffset = CloneOffset(k, clones.Count);
        }

        kaijuAnimator?.Play("Intro", 0f);
        var spread = 0f;
        while (spread < 1f - 1e-6f)
        {
            // The last frame takes only what is left of the second, so each clone ends exactly at its offset.
            var step = MathF.Min(GameData.deltaTime, 1f - spread);
            spread += step;
            for (var k = 0; k < clones.Count; k++)
            {
                var clone = clones[k];
                clone.Transform.Position += -clone.Transform.Right * (clone.spreadOffset * step);
            }

            yield return null;
        }

        timer = 0f;
        while (timer < 1f)
        {
            timer += 2f * GameData.deltaTime;
            SetCloneAlpha(colour, 1f - Math.Clamp(timer, 0f, 1f));
            yield return null;
        }

        isCloning = false;
    }

    /// <summary>
    /// How far clone <paramref name="k"/> of <paramref name="n"/> steps to its left over the spread's second:
    /// 3, 6, … for the first half, −3, −6, … for the rest.
    /// </summary>
    internal static float CloneOffset(int k, int n) => k < n / 2 ? 3f * (k + 1) : 3f * ((n / 2) - k - 1);

    /// <summary>The cloud at its thickest: a haze the boss and its copies show through.</summary>
    public const float CloneCloudPeak = 0.55f;

    private void SetCloneAlpha(Color colour, float alpha)
    {
        if (cloneMaterial is not null)
        {
            cloneMaterial.Color = colour with { A = alpha * CloneCloudPeak };
        }
    }
}
