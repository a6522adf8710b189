using System.Numerics;

namespace PlonkyTown.Game.Run.World;

/// <summary>Something a chained explosion reaches: it reacts once the blast has travelled to it.</summary>
public interface IBlastTarget
{
    void BlowUp(Vector3 position);
}
