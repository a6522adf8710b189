/*
 * Collects the game's sound recipes and gets their clips from the shared bank. RenderAll prepares
 * both lists ahead of use: All with one clip per recipe, Varied with several seeds per recipe.
 * Assign then fills the audio manager's fields from the same bank, and AudioAuthoring calls it
 * before it builds the music loops. Clip and Clips give other code the same access for sounds that
 * have no field on the manager. The class keeps no clips itself, so the recipe objects and the
 * variation count are what tie rendering and lookup together.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Audio.Synth;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>Every recipe of the game, rendered once into the shared bank, and the audio manager's clips from them.</summary>
public static class GameSounds
{
    /// <summary>
    /// These recipes are rendered as one clip each. A recipe whose field takes several seeds
    /// belongs in Varied instead, and a new recipe has to be added to one of the two lists for
    /// RenderAll to reach it.
    /// </summary>
    public static IReadOnlyList<AudioRecipe> All { get; } =
    [
        RunSounds.Coin, RunSounds.Pain, RunSounds.PenguinAttack, RunSounds.RaptarBeam, RunSounds.Electricity, RunSounds.Eat,
        RunSounds.Missile, RunSounds.UIClick, RunSounds.Death, RunSounds.Cow, RunSounds.ScoreTally,
        SmashSounds.CarExplosion, SmashSounds.BigExplosion, SmashSounds.MissileExplosion, SmashSounds.RocketExplosion,
        SmashSounds.NukeExplosion, SmashSounds.Squash,
        MenuSounds.OpenGift, MenuSounds.OpenGiftCoin, MenuSounds.NewHatch, MenuSounds.BeforeHatch, MenuSounds.NewspaperSpin,
        MenuSounds.NewspaperLand, MenuSounds.KaijuRankUp, MenuSounds.KaijuBuy,
        MinigameSounds.Flap, MinigameSounds.AmmoCollect, MinigameSounds.DragonShoot, MinigameSounds.BulletHit,
        BankSmashSounds.SmallExplosion, BankSmashSounds.BigExplosion, BankSmashSounds.Coin, BankSmashSounds.Cow,
        BankSmashSounds.Siren, BankSmashSounds.Hit, BankSmashSounds.AlarmBells, BankSmashSounds.Scream,
        WhackAWormSounds.Explosion, WhackAWormSounds.Worm, WhackAWormSounds.Coin, WhackAWormSounds.Hit,
        HeroSounds.KaijuBossDeath, HeroSounds.HeliodorDeath, HeroSounds.HeliodorStepLeft, HeroSounds.HeliodorStepRight,
        HeroSounds.PowerOneShout, HeroSounds.PowerOneStrike, HeroSounds.PowerTwoShout, HeroSounds.PowerTwoStrike,
        HeroSounds.PowerThreeCharge, HeroSounds.PowerThreeBlast, HeroSounds.PowerThreeRumble,
        MusicLoops.CityAmbience, MusicLoops.HeroMode, MusicLoops.ModeChooser,
    ];

    /// <summary>Recipes whose lists hold a few seeds of the same sound.</summary>
    public static IReadOnlyList<AudioRecipe> Varied { get; } =
    [
        HeroSounds.KaijuBossAttack, HeroSounds.KaijuAttack, HeroSounds.KaijuDeath, HeroSounds.KaijuTakeDamage,
        HeroSounds.HeliodorPunch, HeroSounds.HeliodorTakeDamage, SmashSounds.AttackHit,
    ];

    /// <summary>
    /// Looks up the shared bank on each use, so rendering and assignment work on the same one.
    /// </summary>
    private static SoundBank Bank => SoundBank.Shared;

    /// <summary>Renders everything not yet rendered (once per process), on all cores.</summary>
    public static void RenderAll()
    {
        Bank.RenderAll(All);
        foreach (var recipe in Varied)
        {
            // Uses the same count as Variants below, so what is prepared here matches what Assign
            // asks for. Change the count through HeroSounds.Variations rather than in one place.
            Bank.GetVariants(recipe, HeroSounds.Variations);
        }
    }

    /// <summary>Gives the audio manager every clip and clip list it plays.</summary>
    public static void Assign(AudioManager audio)
    {
        // Each single-clip field gets its recipe's one rendering. The recipes of BankSmashSounds,
        // WhackAWormSounds and SmashSounds have no field set here and can be fetched through Clip
        // or Clips.
        audio.coinSound = Bank.Get(RunSounds.Coin);
        audio.painSound = Bank.Get(RunSounds.Pain);
        audio.penguinAttackSound = Bank.Get(RunSounds.PenguinAttack);
        audio.raptarBeamSound = Bank.Get(RunSounds.RaptarBeam);
        audio.electricitySound = Bank.Get(RunSounds.Electricity);
        audio.eatSound = Bank.Get(RunSounds.Eat);
        audio.openGiftSound = Bank.Get(MenuSounds.OpenGift);
        audio.openGiftCoinSound = Bank.Get(MenuSounds.OpenGiftCoin);
        audio.newHatchSound = Bank.Get(MenuSounds.NewHatch);
        audio.beforeHatchSound = Bank.Get(MenuSounds.BeforeHatch);
        audio.newspaperSpinSound = Bank.Get(MenuSounds.NewspaperSpin);
        audio.newspaperLandSound = Bank.Get(MenuSounds.NewspaperLand);
        audio.missileSound = Bank.Get(RunSounds.Missile);
        audio.uiClick = Bank.Get(RunSounds.UIClick);
        audio.deathSound = Bank.Get(RunSounds.Death);
        audio.cowSound = Bank.Get(RunSounds.Cow);
        audio.flap = Bank.Get(MinigameSounds.Flap);
        audio.AmmoCollect = Bank.Get(MinigameSounds.AmmoCollect);
        audio.DragonShoot = Bank.Get(MinigameSounds.DragonShoot);
        audio.BulletHit = Bank.Get(MinigameSounds.BulletHit);
        audio.scoreTally = Bank.Get(RunSounds.ScoreTally);
        audio.kaijuBossDeath = Bank.Get(HeroSounds.KaijuBossDeath);
        // AudioAuthoring.Build reads this field straight after Assign to make the hero-mode music
        // loop, so it has to be set by then.
        audio.kaijuBackgroundMusic = Bank.Get(MusicLoops.HeroMode);
        audio.kaijuRankUp = Bank.Get(MenuSounds.KaijuRankUp);
        audio.kaijuBuySound = Bank.Get(MenuSounds.KaijuBuy);
        audio.heliodorDeath = Bank.Get(HeroSounds.HeliodorDeath);
        audio.heliodorStepLeft = Bank.Get(HeroSounds.HeliodorStepLeft);
        audio.heliodorStepRight = Bank.Get(HeroSounds.HeliodorStepRight);

        // These lists hold interchangeable takes of one sound, three each, differing by seed.
        audio.kaijuBossAttacks = Variants(HeroSounds.KaijuBossAttack);
        audio.kaijuAttacks = Variants(HeroSounds.KaijuAttack);
        audio.kaijuDeaths = Variants(HeroSounds.KaijuDeath);
        audio.kaijuTakeDamage = Variants(HeroSounds.KaijuTakeDamage);
        // Unlike the lists around it, this one holds different sounds in a fixed order: the shout
        // at index 0 and the strike at index 1. Swapping them changes what each index means.
        audio.heliodorPowerAttackOne = [Bank.Get(HeroSounds.PowerOneShout), Bank.Get(HeroSounds.PowerOneStrike)];
        audio.heliodorPowerAttackTwo = [Bank.Get(HeroSounds.PowerTwoShout), Bank.Get(HeroSounds.PowerTwoStrike)];
        // The charge, blast and rumble have their delays built in (0, 0.7 and 0.75 s), so they
        // line up when started at the same moment.
        audio.heliodorPowerAttackThree =
            [Bank.Get(HeroSounds.PowerThreeCharge), Bank.Get(HeroSounds.PowerThreeBlast), Bank.Get(HeroSounds.PowerThreeRumble)];
        audio.heliodorPunches = Variants(HeroSounds.HeliodorPunch);
        audio.heliodorTakeDamage = Variants(HeroSounds.HeliodorTakeDamage);
    }

    /// <summary>A few seeds of one recipe from the shared bank.</summary>
    public static List<AudioClip> Clips(AudioRecipe recipe, int count) => [.. Bank.GetVariants(recipe, count)];

    /// <summary>One recipe's clip from the shared bank.</summary>
    public static AudioClip Clip(AudioRecipe recipe) => Bank.Get(recipe);

    /// <summary>
    /// Copies the bank's variants into a new list, so each field owns its list and changing one
    /// leaves the others alone.
    /// </summary>
    private static List<AudioClip> Variants(AudioRecipe recipe) => [.. Bank.GetVariants(recipe, HeroSounds.Variations)];
}
