using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>Ammo: the flyer's gun goes up a level.</summary>
public sealed class AmmoPickup : RududivuvuPickup
{
    public override void Collect()
    {
        base.Collect();
        AudioManager.Instance?.PlaySound(AudioManager.Instance.AmmoCollect, false, 1f);
    }
}
