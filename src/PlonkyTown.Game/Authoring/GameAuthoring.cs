namespace PlonkyTown.Game.Authoring;

public static class GameAuthoring
{
}
