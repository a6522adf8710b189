namespace PlonkyTown.Game.Hero;

// What the kaiju ask of the director beyond its public face.
public sealed partial class KaijuManager
{
    /// <summary>The first-visit lessons are running: kaiju then only turn to face the hero.</summary>
    internal static bool TutorialRunning => TutorialPending;
}
