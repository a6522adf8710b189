using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Minigames;

/// <summary>Placing the portals at the start of a run, and showing and hiding them.</summary>
public sealed partial class PortalManager
{
    /// <summary>Half the side of the square the portals are placed in, round the world's origin.</summary>
    public const int PlacementRange = 800;

    /// <summary>Open portals differ by at least this much on the x or the z axis.</summary>
    public const int PortalSpacing = 100;

    /// <summary>Re-rolls of one portal's place before the last roll is taken as it is.</summary>
    public const int MaxPlacementTries = 1000;

    /// <summary>Integers in [min, max); the engine's seeded numbers unless a test gives its own.</summary>
    public Func<int, int, int>? RandomRange { get; set; }

    /// <summary>Shows every portal object and opens each that wins its roll at a place of its own.</summary>
    public void SpawnPortals()
    {
        portalPositions.Clear();
        ShowPortalObjects();
        SlowSpawn();
    }

    /// <summary>Closes every portal; their objects stay active.</summary>
    public void HidePortals()
    {
        for (var i = 0; i < portalsToSpawn.Length; i++)
        {
            PortalOf(portalsToSpawn[i])?.HidePortal();
        }
    }

    public void ShowPortalObjects() => SetPortalObjects(true);

    public void HidePortalObjects() => SetPortalObjects(false);

    public void SlowSpawn()
    {
        for (var i = 0; i < portalsToSpawn.Length; i++)
        {
            var portalObject = portalsToSpawn[i];
            var portal = PortalOf(portalObject);
            var roll = Draw(0, 100);

            // A portal to a game this build does not have stays closed, as if it lost its roll.
            if (portalSpawnChance >= roll && portal is not null && Runtime.Scenes.IsRegistered(portal.TargetScene))
            {
                RandomlyPosition(portalObject, PlacementRange);
                if (portalPositions.Count > 0)
                {
                    for (var tries = 0; tries < MaxPlacementTries && PortalIsNearOtherPortals(portalObject, portalPositions, PortalSpacing); tries++)
                    {
                        RandomlyPosition(portalObject, PlacementRange);
                    }
                }

                portalPositions.Add(portalObject.Transform.Position);
                portal.ResetPortal();
            }
            else
            {
                portal?.HidePortal();
            }
        }
    }

    /// <summary>A whole-numbered place in [−range, range) on x, then on z; the height stays.</summary>
    public void RandomlyPosition(SceneObject portalObject, int range)
    {
        var x = Draw(-range, range);
        var z = Draw(-range, range);
        portalObject.Transform.Position = new Vector3(x, portalObject.Transform.Position.Y, z);
    }

    /// <summary>True when some listed place is strictly within the distance on both the x and the z axis.</summary>
    public static bool PortalIsNearOtherPortals(SceneObject portalObject, List<Vector3> positions, int minDistance)
    {
        var p = portalObject.Transform.Position;
        for (var i = 0; i < positions.Count; i++)
        {
            var q = positions[i];
            if (q.X - minDistance < p.X && p.X < q.X + minDistance && q.Z - minDistance < p.Z && p.Z < q.Z + minDistance)
            {
                return true;
            }
        }

        return false;
    }

    private static Portal? PortalOf(SceneObject? portalObject) =>
        portalObject is null ? null : portalObject.GetComponent<Portal>() ?? portalObject.GetComponentInChildren<Portal>(includeInactive: true);

    private int Draw(int min, int max) => RandomRange?.Invoke(min, max) ?? Rand.Range(min, max);

    private void SetPortalObjects(bool active)
    {
        for (var i = 0; i < portalsToSpawn.Length; i++)
        {
            portalsToSpawn[i]?.SetActive(active);
        }
    }
}
