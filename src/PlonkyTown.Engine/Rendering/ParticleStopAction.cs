namespace PlonkyTown.Engine.Rendering;

/// <summary>What happens to a particle system's object once it has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    None = 0,
    Disable = 1,
    Destroy = 2,
}
