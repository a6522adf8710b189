using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A heap of rubble left where a building fell; it stays until the building's tile gives it back.</summary>
public sealed class RubbleHeap : Component
{
}
