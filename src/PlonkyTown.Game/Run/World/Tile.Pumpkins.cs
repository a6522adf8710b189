using System.Numerics;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Run.World;

/// <summary>The ghost mode's pumpkins: one on every junction and a row along each road out of it.</summary>
public sealed partial class Tile
{
    private static readonly Direction[] PumpkinDirections = [Direction.North, Direction.South, Direction.East, Direction.West];

    private void LayPumpkins()
    {
        var fx = FXManager.Instance;
        if (fx is null)
        {
            return;
        }

        for (var i = 0; i < junctions.Count; i++)
        {
            var junction = junctions[i];
            PutPumpkin(fx, junction.location);
            for (var d = 0; d < PumpkinDirections.Length; d++)
            {
                var direction = PumpkinDirections[d];
                if (!junction.Has(direction) || GetNextJunction(direction, junction) is not { } next)
                {
                    continue;
                }

                var distance = Vector3.Distance(junction.location, next.location);
                foreach (var along in PumpkinSpots(direction, distance))
                {
                    PutPumpkin(fx, junction.location + (Step(direction) * along));
                }
            }
        }
    }

    /// <summary>
    /// Distances from a junction toward the next one, <see cref="pumpkinGap"/> apart; North and East take the
    /// middle of the road, South and West stop short of it, so two junctions facing each other share the road.
    /// </summary>
    public static IEnumerable<float> PumpkinSpots(Direction direction, float distance)
    {
        var count = (int)(distance / pumpkinGap);
        if (count == 0)
        {
            yield break;
        }

        var step = distance / count;
        var limit = direction is Direction.North or Direction.East ? (distance / 2f) + (step / 2f) : distance / 2f;
        for (var k = 1; k * step < limit; k++)
        {
            yield return k * step;
        }
    }

    private static Vector3 Step(Direction direction) => direction switch
    {
        Direction.North => Vector3.UnitZ,
        Direction.South => -Vector3.UnitZ,
        Direction.East => Vector3.UnitX,
        _ => -Vector3.UnitX,
    };

    private void PutPumpkin(FXManager fx, Vector3 position)
    {
        var pumpkin = fx.GetPumpkin();
        pumpkin.Transform.SetParent(Transform, false);
        pumpkin.Transform.Position = position;
    }
}
