namespace PlonkyTown.Game.Run.World;

/// <summary>How a prop goes when it is smashed.</summary>
public enum DestroyType
{
    Flatten = 0,
    Building = 1,
    Explodes = 2,
    Fountain = 3,
    Abduct = 4,
}
