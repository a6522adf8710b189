namespace PlonkyTown.Game.Foundation.RunState;

/// <summary>Steps of the hero-mode tutorial.</summary>
public enum KaijuTutorialStage
{
    None = 0,
    StageOne = 1,
    StageTwo = 2,
    StageThree = 3,
    StageFour = 4,
    Finished = 5,
}
