using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>
/// Upgrade levels (kept in the monster's save record) and the stats derived from rarity and levels through the
/// tuning tables. Nothing is cached: the upgrade screen writes a level through one instance and every other
/// instance of the same monster reads it at once.
/// </summary>
public partial class PlayerController
{
    /// <summary>The rampage limit while the rampage tutorial is not complete: out of reach on purpose.</summary>
    public const int TutorialRampageLimit = 400000;

    private static readonly float[] BaseHealthByRarity = [100f, 125f, 150f, 250f, 250f];
    private static readonly float[] HealthStepByRarity = [0.86f, 3.89f, 6.91f, 12.97f, 15.29f];

    private CharacterSaveData? saveData;

    public int RampageLevel
    {
        get => SaveRecord.rampageLevel;
        set => SaveRecord.rampageLevel = value;
    }

    public int SpeedLevel
    {
        get => SaveRecord.speedLevel;
        set => SaveRecord.speedLevel = value;
    }

    public int StrengthLevel
    {
        get => SaveRecord.strengthLevel;
        set => SaveRecord.strengthLevel = value;
    }

    public int RecoveryLevel
    {
        get => SaveRecord.recoveryLevel;
        set => SaveRecord.recoveryLevel = value;
    }

    public int DefenceLevel
    {
        get => SaveRecord.defenceLevel;
        set => SaveRecord.defenceLevel = value;
    }

    /// <summary>Rampage duration in seconds.</summary>
    public int RampageStat => TQRemoteConfigData.RampageAddedStats[RampageLevel] + TQRemoteConfigData.RampageBaseStats[(int)rarity];

    /// <summary>Walking speed in units per second.</summary>
    public int SpeedStat => TQRemoteConfigData.SpeedAddedStats[SpeedLevel] + TQRemoteConfigData.SpeedBaseStats[(int)rarity];

    /// <summary>Damage per second to a building.</summary>
    public int StrengthStat => TQRemoteConfigData.StrengthAddedStats[StrengthLevel] + TQRemoteConfigData.StrengthBaseStats[(int)rarity];

    /// <summary>Health regained per second of recovery.</summary>
    public int RecoveryStat => TQRemoteConfigData.RecoveryAddedStats[RecoveryLevel] + TQRemoteConfigData.RecoveryBaseStats[(int)rarity];

    /// <summary>The factor applied to damage taken; lower is better.</summary>
    public float DefenceStat => TQRemoteConfigData.DefenceBaseStats[(int)rarity] - TQRemoteConfigData.DefenceAddedStats[DefenceLevel];

    public float HealthStatBaseHealth => BaseHealthByRarity[(int)rarity];

    public float HealthStatSteps => HealthStepByRarity[(int)rarity];

    /// <summary>Maximum health: computed in single precision, rounded half to even.</summary>
    public float HealthStat
    {
        get
        {
            float levels = RampageLevel + SpeedLevel + StrengthLevel + RecoveryLevel + DefenceLevel;
            var health = HealthStatBaseHealth + (HealthStatSteps * levels);
            return MathF.Round(health, MidpointRounding.ToEven);
        }
    }

    /// <summary>The rating on the character screen: rounded in double precision, half to even.</summary>
    public int OverallStat
    {
        get
        {
            var sum = ((1.0 - DefenceStat) * 10.0) + RampageStat + SpeedStat + StrengthStat + RecoveryStat;
            return (int)Math.Round(sum, MidpointRounding.ToEven);
        }
    }

    /// <summary>The rampage value at which the meter is full.</summary>
    public virtual int rampageLimit
    {
        get
        {
            if (!SaveData.RampageTutorialComplete)
            {
                return TutorialRampageLimit;
            }

            // Whole-number division: the factor stays 1 for every level a monster can reach.
            var factor = (StrengthLevel / 100) + 1;
            return (int)Math.Round((double)factor * TQRemoteConfigData.ScoreToRampage[(int)rarity], MidpointRounding.ToEven);
        }
    }

    public bool Previewed() => SaveRecord.monsterPreviewed;

    private CharacterSaveData SaveRecord
    {
        get
        {
            saveData ??= new CharacterSaveData();
            if (!saveData.initialised)
            {
                saveData.InitialiseCharacterData(unlockReferenceName);
            }

            return saveData;
        }
    }
}
