using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Run;

// Stand-in holding only what the run state reads; the run controller is completed elsewhere.
public class GameController : Component
{
    public PlayerController? playerController;
}
