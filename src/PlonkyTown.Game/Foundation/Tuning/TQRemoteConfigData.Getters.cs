/*
 * Serves the game's tuning numbers as typed static properties. A number goes through Whole or
 * Real, which fetch it with Value, parse its text and test it against the bounds given in the
 * property; a failure goes to Reject for logging and comes back as DefaultValue's number. A table
 * goes through the Get of its static TuningList field, which carries the key, shape and bounds,
 * and the named Heliodor properties then pick single entries out of those arrays by position.
 * CheckFetched and UnloadLists each name the lists one by one, so a list added here has to be
 * added to both by hand.
 */
namespace PlonkyTown.Game.Foundation.Tuning;

// The typed getters. Scalars are not cached: each call asks the remote source. Every value has its range: a remote
// value outside it (or not a number at all) reads as the built-in default, with one log line.
public sealed partial class TQRemoteConfigData
{
    /// <summary>The most any price or payment of the tables can be.</summary>
    private const int MaxPrice = 10_000_000;

    /// <summary>The most any stat, damage or drop of the tables can be.</summary>
    private const int MaxStat = 100_000;

    /// <summary>The longest wait or cooldown of the tables, in seconds.</summary>
    private const int MaxSeconds = 3600;

    /// <summary>
    /// The five cost lists share the UpgradeCost shape and the bounds 0 to MaxPrice. Zero has to
    /// stay inside the range because the entry for the top level is 0.
    /// </summary>
    private static readonly TuningList<int> rampageUpgradeCost = new(RemoteConfigType.UPGRADES_RAMPAGECOST, TuningListShape.UpgradeCost, 0, MaxPrice);
    private static readonly TuningList<int> speedUpgradeCost = new(RemoteConfigType.UPGRADES_SPEEDCOST, TuningListShape.UpgradeCost, 0, MaxPrice);
    private static readonly TuningList<int> strengthUpgradeCost = new(RemoteConfigType.UPGRADES_STRENGTHCOST, TuningListShape.UpgradeCost, 0, MaxPrice);
    private static readonly TuningList<int> recoveryUpgradeCost = new(RemoteConfigType.UPGRADES_RECOVERYCOST, TuningListShape.UpgradeCost, 0, MaxPrice);
    private static readonly TuningList<int> defenceUpgradeCost = new(RemoteConfigType.UPGRADES_DEFENCECOST, TuningListShape.UpgradeCost, 0, MaxPrice);
    /// <summary>
    /// The lower bound is 1, unlike the other int tables indexed by rarity, so a charge of 0 is
    /// outside the range. The upper bound int.MaxValue sets no limit beyond that of the type
    /// itself.
    /// </summary>
    private static readonly TuningList<int> scoreToRampage = new(RemoteConfigType.SCORETORAMPAGE, TuningListShape.Plain, 1, int.MaxValue);
    private static readonly TuningList<int> dnaForDuplicate = new(RemoteConfigType.DNAFORDUPLICATE, TuningListShape.Plain, 0, MaxPrice);
    /// <summary>
    /// The base lists are indexed by rarity and the added lists below by upgrade level, so the two
    /// must not be indexed alike: a stat is its base at the rarity combined with its gain at the
    /// level.
    /// </summary>
    private static readonly TuningList<int> rampageBaseStats = new(RemoteConfigType.BASESTAT_RAMPAGE, TuningListShape.Plain, 0, MaxStat);
    private static readonly TuningList<int> speedBaseStats = new(RemoteConfigType.BASESTAT_SPEED, TuningListShape.Plain, 0, MaxStat);
    private static readonly TuningList<int> strengthBaseStats = new(RemoteConfigType.BASESTAT_STRENGTH, TuningListShape.Plain, 0, MaxStat);
    private static readonly TuningList<int> recoveryBaseStats = new(RemoteConfigType.BASESTAT_RECOVERY, TuningListShape.Plain, 0, MaxStat);
    /// <summary>
    /// Defence is a fraction from 0 to 1, not points up to MaxStat like its four neighbours, hence
    /// the float list and the bounds of its own. The same goes for its added list.
    /// </summary>
    private static readonly TuningList<float> defenceBaseStats = new(RemoteConfigType.BASESTAT_DEFENCE, TuningListShape.Plain, 0f, 1f);
    /// <summary>
    /// AddedStat lists start with 0 for level 0, so a monster without upgrades keeps exactly its
    /// base value and the upgrade level can be used directly as the index.
    /// </summary>
    private static readonly TuningList<int> rampageAddedStats = new(RemoteConfigType.ADDEDSTAT_RAMPAGE, TuningListShape.AddedStat, 0, MaxStat);
    private static readonly TuningList<int> speedAddedStats = new(RemoteConfigType.ADDEDSTAT_SPEED, TuningListShape.AddedStat, 0, MaxStat);
    private static readonly TuningList<int> strengthAddedStats = new(RemoteConfigType.ADDEDSTAT_STRENGTH, TuningListShape.AddedStat, 0, MaxStat);
    private static readonly TuningList<int> recoveryAddedStats = new(RemoteConfigType.ADDEDSTAT_RECOVERY, TuningListShape.AddedStat, 0, MaxStat);
    private static readonly TuningList<float> defenceAddedStats = new(RemoteConfigType.ADDEDSTAT_DEFENCE, TuningListShape.AddedStat, 0f, 1f);
    private static readonly TuningList<float> vendingMachinePrizeChances = new(RemoteConfigType.VENDINGMACHINE_PRIZECHANCES, TuningListShape.Plain, 0f, 100f);

    // The spawner holds its step at the list's last entry, so a schedule of any length is safe.
    private static readonly TuningList<int> mahattanProjectStart = new(RemoteConfigType.MANHATTAN_PROJECT, TuningListShape.Plain, 1, MaxSeconds, minimumLength: 1);
    /// <summary>
    /// The four Heliodor stat lists mix stats and prices: entries 2 and 3 are upgrade costs, yet
    /// they share the MaxStat bound with the stats. A cost here is therefore held to 100,000, not
    /// to the 10,000,000 of MaxPrice.
    /// </summary>
    private static readonly TuningList<float> heliodorAttackStats = new(RemoteConfigType.HELIODOR_ATTACK, TuningListShape.Plain, 0f, MaxStat);
    private static readonly TuningList<float> heliodorHealthStats = new(RemoteConfigType.HELIODOR_HEALTH, TuningListShape.Plain, 0f, MaxStat);
    private static readonly TuningList<float> heliodorSpeedStats = new(RemoteConfigType.HELIODOR_SPEED, TuningListShape.Plain, 0f, MaxStat);
    private static readonly TuningList<float> heliodorArmourStats = new(RemoteConfigType.HELIODOR_ARMOUR, TuningListShape.Plain, 0f, MaxStat);
    private static readonly TuningList<float> heliodorPowerAttackCooldowns = new(RemoteConfigType.HELIODOR_POWERATTACKCOOLDOWNS, TuningListShape.Plain, 0f, MaxSeconds);
    private static readonly TuningList<float> heliodorKillDrops = new(RemoteConfigType.HELIODOR_KILLDROP, TuningListShape.Plain, 0f, MaxStat);

    /// <summary>
    /// Booleans skip Whole and Real, so nothing is rejected or logged for them. Where the value was
    /// built by RemoteConfigDataFile.FromText, text that bool.TryParse does not accept, such as
    /// "1", gives false whatever the default is.
    /// </summary>
    public static bool DeathShowFourButtons => Value(RemoteConfigType.DEATH_FOURBUTTONS).BooleanValue;

    /// <summary>
    /// The text is fetched, parsed and checked again on each read, so a caller that needs one
    /// steady number through a calculation should read it once and keep it.
    /// </summary>
    public static double EnemyRamDamage => Real(RemoteConfigType.ENEMYDAMAGE_RAM, 0, MaxStat);

    public static double EnemyMissileDamage => Real(RemoteConfigType.ENEMYDAMAGE_MISSILE, 0, MaxStat);

    public static double EnemyRocketDamage => Real(RemoteConfigType.ENEMYDAMAGE_ROCKET, 0, MaxStat);

    public static double EnemyNukeDamage => Real(RemoteConfigType.ENEMYDAMAGE_NUKE, 0, MaxStat);

    /// <summary>DNA earned per point of score.</summary>
    public static double DNAEarnAmount => Real(RemoteConfigType.DNAEARNAMOUNT, 0, 1);

    /// <summary>
    /// Zero is inside the range and so reads as no wait at all, while a negative number falls back
    /// to the default.
    /// </summary>
    public static int RewardedVideoInterstitialCooldown => Whole(RemoteConfigType.REWARDEDVID_INTERS_COOLDOWN, 0, MaxSeconds);

    /// <summary>Runs played before the event is first offered.</summary>
    public static int DragonEventFirstShow => Whole(RemoteConfigType.DRAGON_EVENT_FIRST_SHOW, 0, 1000);

    public static int HeliodorReviveCost => Whole(RemoteConfigType.HELIODOR_REVIVECOST, 0, MaxPrice);

    public static int HeliodorRampageCost => Whole(RemoteConfigType.HELIODOR_RAMPAGECOST, 0, MaxPrice);

    public static int HeliodorRampageUltraCost => Whole(RemoteConfigType.HELIODOR_RAMPAGEULTRACOST, 0, MaxPrice);

    public static int HeliodorInvisibilityCost => Whole(RemoteConfigType.HELIODOR_INVISIBILITYCOST, 0, MaxPrice);

    public static bool DefaultUseJoystick => Value(RemoteConfigType.DEFAULT_USE_JOYSTICK).BooleanValue;

    public static bool HeliodorModeEnabled => Value(RemoteConfigType.HELIODOR_MODE_ENABLED).BooleanValue;

    /// <summary>Coins per upgrade level, then 0 (the cost shown at the top level).</summary>
    public static int[] RampageUpgradeCost => rampageUpgradeCost.Get();

    public static int[] SpeedUpgradeCost => speedUpgradeCost.Get();

    public static int[] StrengthUpgradeCost => strengthUpgradeCost.Get();

    public static int[] RecoveryUpgradeCost => recoveryUpgradeCost.Get();

    public static int[] DefenceUpgradeCost => defenceUpgradeCost.Get();

    /// <summary>Rampage charge needed, by rarity.</summary>
    public static int[] ScoreToRampage => scoreToRampage.Get();

    /// <summary>DNA paid for hatching a monster already owned, by rarity.</summary>
    public static int[] DNAForDuplicate => dnaForDuplicate.Get();

    /// <summary>A stat at level 0, by rarity.</summary>
    public static int[] RampageBaseStats => rampageBaseStats.Get();

    public static int[] SpeedBaseStats => speedBaseStats.Get();

    public static int[] StrengthBaseStats => strengthBaseStats.Get();

    public static int[] RecoveryBaseStats => recoveryBaseStats.Get();

    public static float[] DefenceBaseStats => defenceBaseStats.Get();

    /// <summary>What a stat gains over its base, by upgrade level, starting with 0 for level 0.</summary>
    public static int[] RampageAddedStats => rampageAddedStats.Get();

    public static int[] SpeedAddedStats => speedAddedStats.Get();

    public static int[] StrengthAddedStats => strengthAddedStats.Get();

    public static int[] RecoveryAddedStats => recoveryAddedStats.Get();

    /// <summary>Lowers the damage factor, by upgrade level, starting with 0 for level 0.</summary>
    public static float[] DefenceAddedStats => defenceAddedStats.Get();

    /// <summary>Relative weights of the vending machine's prize slots.</summary>
    public static float[] VendingMachinePrizeChances => vendingMachinePrizeChances.Get();

    /// <summary>Seconds between nuke planes, step by step; keeps its first parse for the life of the process.</summary>
    public static int[] MahattanProjectStart => mahattanProjectStart.Get();

    public static float[] HeliodorAttackStats => heliodorAttackStats.Get();

    /// <summary>
    /// The enum's numbers are the positions in the list, so reordering either one changes what
    /// these properties return. With the list 10, 2, 100, 50, the base is 10, the step 2, the first
    /// cost 100 and the cost step 50.
    /// </summary>
    public static float HeliodorAttackBase => HeliodorAttackStats[(int)HeliodorStatType.BaseLevel];

    public static float HeliodorAttackStep => HeliodorAttackStats[(int)HeliodorStatType.UpgradeStep];

    public static float HeliodorAttackCostBase => HeliodorAttackStats[(int)HeliodorStatType.BaseUpgradeCost];

    public static float HeliodorAttackCostStep => HeliodorAttackStats[(int)HeliodorStatType.UpgradeCostStep];

    public static float[] HeliodorHealthStats => heliodorHealthStats.Get();

    public static float HeliodorHealthBase => HeliodorHealthStats[(int)HeliodorStatType.BaseLevel];

    public static float HeliodorHealthStep => HeliodorHealthStats[(int)HeliodorStatType.UpgradeStep];

    public static float HeliodorHealthCostBase => HeliodorHealthStats[(int)HeliodorStatType.BaseUpgradeCost];

    public static float HeliodorHealthCostStep => HeliodorHealthStats[(int)HeliodorStatType.UpgradeCostStep];

    public static float[] HeliodorSpeedStats => heliodorSpeedStats.Get();

    public static float HeliodorSpeedBase => HeliodorSpeedStats[(int)HeliodorStatType.BaseLevel];

    public static float HeliodorSpeedStep => HeliodorSpeedStats[(int)HeliodorStatType.UpgradeStep];

    public static float HeliodorSpeedCostBase => HeliodorSpeedStats[(int)HeliodorStatType.BaseUpgradeCost];

    public static float HeliodorSpeedCostStep => HeliodorSpeedStats[(int)HeliodorStatType.UpgradeCostStep];

    public static float[] HeliodorArmourStats => heliodorArmourStats.Get();

    public static float HeliodorArmourBase => HeliodorArmourStats[(int)HeliodorStatType.BaseLevel];

    public static float HeliodorArmourStep => HeliodorArmourStats[(int)HeliodorStatType.UpgradeStep];

    public static float HeliodorArmourCostBase => HeliodorArmourStats[(int)HeliodorStatType.BaseUpgradeCost];

    public static float HeliodorArmourCostStep => HeliodorArmourStats[(int)HeliodorStatType.UpgradeCostStep];

    /// <summary>Cooldown in seconds of power attacks one, two and three.</summary>
    public static float[] HeliodorPowerAttackCooldowns => heliodorPowerAttackCooldowns.Get();

    /// <summary>
    /// The attacks are counted from one but the list from zero: attack three is entry 2, so the
    /// list needs at least three entries for all of these to be readable.
    /// </summary>
    public static float HeliodorPowerAttackOneCooldown => HeliodorPowerAttackCooldowns[0];

    public static float HeliodorPowerAttackTwoCooldown => HeliodorPowerAttackCooldowns[1];

    public static float HeliodorPowerAttackThreeCooldown => HeliodorPowerAttackCooldowns[2];

    /// <summary>Experience and rubies for a grunt kill, then for a boss kill.</summary>
    public static float[] HeliodorKillDrops => heliodorKillDrops.Get();

    /// <summary>
    /// The order is fixed as grunt experience, grunt rubies, boss experience, boss rubies. The last
    /// property reads entry 3, so the list needs at least four entries.
    /// </summary>
    public static float HeliodorKillDropGruntXP => HeliodorKillDrops[0];

    public static float HeliodorKillDropGruntRuby => HeliodorKillDrops[1];

    public static float HeliodorKillDropBossXP => HeliodorKillDrops[2];

    public static float HeliodorKillDropBossRuby => HeliodorKillDrops[3];

    /// <summary>A whole number in [min, max]; text that is not one, or one outside, reads as the default.</summary>
    private static int Whole(RemoteConfigType type, int min, int max)
    {
        // Fetched once into a local, so the text that is tested is the same text that is reported.
        var value = Value(type);
        // Only the text form is used, because LongValue is 0 for text that does not parse and
        // would pass as a real 0. For a cooldown from 0 to 3600, "3600" is returned, while "3601",
        // "12.5" and null all go to the default.
        if (long.TryParse(value.StringValue, System.Globalization.NumberStyles.Integer, GameCulture.Culture, out var whole)
            && whole >= min && whole <= max)
        {
            // The cast loses nothing: the number has just been shown to lie between two int
            // bounds.
            return (int)whole;
        }

        // The default is returned without a range check, so a built-in default has to lie within
        // the bounds its property passes in.
        var fallback = (int)DefaultValue((int)type).LongValue;
        Reject(type, value.StringValue, $"a whole number from {min} to {max}", fallback);
        return fallback;
    }

    /// <summary>A finite number in [min, max]; anything else reads as the default.</summary>
    private static double Real(RemoteConfigType type, double min, double max)
    {
        var value = Value(type);
        // Exponents and group separators are accepted here but not in Whole: "1e3" gives 1000. The
        // finite test turns away NaN and infinity, which double.TryParse can return as successful
        // parses.
        if (double.TryParse(value.StringValue, System.Globalization.NumberStyles.Float | System.Globalization.NumberStyles.AllowThousands, GameCulture.Culture, out var real)
            && double.IsFinite(real) && real >= min && real <= max)
        {
            return real;
        }

        var fallback = DefaultValue((int)type).DoubleValue;
        Reject(type, value.StringValue, $"a number from {min} to {max}", fallback);
        return fallback;
    }

    /// <summary>
    /// Only logs; the caller has already chosen the fallback. The parameter is a double so that
    /// Whole can pass its int as well, which converts exactly.
    /// </summary>
    private static void Reject(RemoteConfigType type, string? text, string expected, double fallback)
    {
        // Getters may run many times a second, so a complaint is keyed by both key and text: the
        // same bad text is logged once, and a different bad text for the same key is logged again.
        if (Tuning.reported.Add(KeyOf(type) + "=" + text))
        {
            PlonkyTown.Engine.Platform.Log.Warning(
                $"TQRemoteConfigData:: {KeyOf(type)} '{text}' is not {expected}; using the default {fallback.ToString(GameCulture.Culture)}");
        }
    }

    /// <summary>Reads every value but the nuke schedule (which keeps the parse of its first use).</summary>
    private static void CheckFetched()
    {
        // The reads themselves are the work: each property runs its check, so a bad number is
        // logged now and not in the middle of play. The three boolean switches are left out,
        // having no range to check.
        double[] scalars =
        [
            EnemyRamDamage, EnemyMissileDamage, EnemyRocketDamage, EnemyNukeDamage, DNAEarnAmount,
            RewardedVideoInterstitialCooldown, DragonEventFirstShow, HeliodorReviveCost, HeliodorRampageCost,
            HeliodorRampageUltraCost, HeliodorInvisibilityCost,
        ];
        // Array is the common base of int[] and float[], which lets both kinds of list be read in
        // one initialiser.
        Array[] lists =
        [
            RampageUpgradeCost, SpeedUpgradeCost, StrengthUpgradeCost, RecoveryUpgradeCost, DefenceUpgradeCost,
            ScoreToRampage, DNAForDuplicate, RampageBaseStats, SpeedBaseStats, StrengthBaseStats, RecoveryBaseStats,
            DefenceBaseStats, RampageAddedStats, SpeedAddedStats, StrengthAddedStats, RecoveryAddedStats,
            DefenceAddedStats, VendingMachinePrizeChances, HeliodorAttackStats, HeliodorHealthStats,
            HeliodorSpeedStats, HeliodorArmourStats, HeliodorPowerAttackCooldowns, HeliodorKillDrops,
        ];
        // The sum means nothing; it only makes use of the two arrays, which exist for the reads
        // that fill them.
        _ = scalars.Length + lists.Length;
    }

    /// <summary>
    /// Passing true leaves the nuke schedule as first parsed, so its steps do not change under a
    /// spawner already working through them; passing false unloads it with the rest.
    /// </summary>
    private static void UnloadLists(bool keepNukeSchedule)
    {
        rampageUpgradeCost.Unload();
        speedUpgradeCost.Unload();
        strengthUpgradeCost.Unload();
        recoveryUpgradeCost.Unload();
        defenceUpgradeCost.Unload();
        scoreToRampage.Unload();
        dnaForDuplicate.Unload();
        rampageBaseStats.Unload();
        speedBaseStats.Unload();
        strengthBaseStats.Unload();
        recoveryBaseStats.Unload();
        defenceBaseStats.Unload();
        rampageAddedStats.Unload();
        speedAddedStats.Unload();
        strengthAddedStats.Unload();
        recoveryAddedStats.Unload();
        defenceAddedStats.Unload();
        vendingMachinePrizeChances.Unload();
        heliodorAttackStats.Unload();
        heliodorHealthStats.Unload();
        heliodorSpeedStats.Unload();
        heliodorArmourStats.Unload();
        heliodorPowerAttackCooldowns.Unload();
        heliodorKillDrops.Unload();
        if (!keepNukeSchedule)
        {
            mahattanProjectStart.Unload();
        }
    }
}
