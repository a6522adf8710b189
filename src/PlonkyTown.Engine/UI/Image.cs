// Stand-in until the ui branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

public sealed class Image : Component
{
}
