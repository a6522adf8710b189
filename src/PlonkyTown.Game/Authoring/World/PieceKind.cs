namespace PlonkyTown.Game.Authoring.World;

/// <summary>Which list of a design a piece goes in.</summary>
public enum PieceKind
{
    Ground = 0,
    Building = 1,
    Prop = 2,
}
