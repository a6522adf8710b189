namespace PlonkyTown.Engine.Rendering;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>They move with the system's object.</summary>
    Local = 0,

    /// <summary>They stay where they were emitted.</summary>
    World = 1,
}
