using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

/// <summary>One engine's latest results of <see cref="Vector3X"/> and <see cref="ColorX"/>.</summary>
internal sealed class ScratchValues
{
    public Vector3 cachedVector;

    public Color cachedColour;
}
