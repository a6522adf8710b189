namespace PlonkyTown.Game.Hero;

// Until the kaiju's own death lands: a kill takes all its health at once.
public sealed partial class Kaiju
{
    public void Kill() => DealDamage(CurrentHealth + 1f);
}
