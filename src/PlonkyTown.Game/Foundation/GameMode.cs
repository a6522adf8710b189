// Stand-in until the foundation branch lands.
namespace PlonkyTown.Game.Foundation;

public enum GameMode
{
    Endless = 0,
    Kaiju = 1,
    Ghosts = 2,
}
