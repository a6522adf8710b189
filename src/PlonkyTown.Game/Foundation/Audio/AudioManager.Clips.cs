/*
 * Holds the sound slots that other code fills and then passes to PlaySound. An unset slot is null
 * and PlaySound ignores null, so a missing clip is silent; the lists start empty, which their
 * players also accept.
 */
using PlonkyTown.Engine.Audio;

namespace PlonkyTown.Game.Foundation.Audio;

// The clips and clip lists the game's parts pass to PlaySound, set by the authoring code.
public partial class AudioManager
{
    public AudioClip? coinSound;
    public AudioClip? painSound;
    public AudioClip? penguinAttackSound;
    public AudioClip? raptarBeamSound;
    public AudioClip? electricitySound;
    public AudioClip? eatSound;
    public AudioClip? openGiftSound;
    public AudioClip? openGiftCoinSound;
    public AudioClip? newHatchSound;
    public AudioClip? beforeHatchSound;
    public AudioClip? newspaperSpinSound;
    public AudioClip? newspaperLandSound;
    public AudioClip? missileSound;
    public AudioClip? uiClick;
    public AudioClip? deathSound;
    public AudioClip? cowSound;
    public AudioClip? flap;
    public AudioClip? AmmoCollect;
    public AudioClip? DragonShoot;
    public AudioClip? BulletHit;
    public AudioClip? scoreTally;
    public AudioClip? kaijuBossDeath;
    public AudioClip? kaijuBackgroundMusic;
    public AudioClip? kaijuRankUp;
    public AudioClip? kaijuBuySound;
    public AudioClip? heliodorDeath;
    public AudioClip? heliodorStepLeft;
    public AudioClip? heliodorStepRight;

    public List<AudioClip> kaijuBossAttacks = [];
    public List<AudioClip> kaijuAttacks = [];
    public List<AudioClip> kaijuDeaths = [];
    public List<AudioClip> kaijuTakeDamage = [];
    /// <summary>
    /// Order matters in this list and the next: entry 0 is the occasional wind-up and entry 1 the
    /// strike, and later entries are not played by PlayWindUpThenStrike.
    /// </summary>
    public List<AudioClip> heliodorPowerAttackOne = [];
    public List<AudioClip> heliodorPowerAttackTwo = [];
    /// <summary>
    /// Unlike the two lists above, its entries are all started together.
    /// </summary>
    public List<AudioClip> heliodorPowerAttackThree = [];
    public List<AudioClip> heliodorPunches = [];
    public List<AudioClip> heliodorTakeDamage = [];
}
