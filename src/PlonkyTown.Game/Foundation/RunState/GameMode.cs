namespace PlonkyTown.Game.Foundation.RunState;

public enum GameMode
{
    Endless = 0,

    /// <summary>The hero mode.</summary>
    Kaiju = 1,
    Ghosts = 2,
}
