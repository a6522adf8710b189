namespace PlonkyTown.Game.Hero;

// Until the director's own lists land: the kaiju now in play.
public sealed partial class KaijuManager
{
    /// <summary>Grunts and boss clones now in play; never the boss himself.</summary>
    public List<Kaiju> activeKaiju = [];
}
