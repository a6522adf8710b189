/*
 * Phases of the player's run; GameDataState starts at Dead, not zero.
 */
namespace PlonkyTown.Game.Foundation.RunState;

public enum PlayerState
{
    Playing = 0,
    Paused = 1,
    Resurrection = 2,
    Dead = 3,
}
