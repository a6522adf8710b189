// Stand-in until the services branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

public sealed class RateMe : Component
{
}
