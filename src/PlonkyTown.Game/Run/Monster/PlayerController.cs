using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.Monster;

// Stand-in holding only what the run state reads; the monster is completed elsewhere.
public class PlayerController : Component
{
    public virtual int rampageLimit => 0;
}
