// Stand-in until the rendering branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Animation;

public sealed class Animator : Component
{
}
