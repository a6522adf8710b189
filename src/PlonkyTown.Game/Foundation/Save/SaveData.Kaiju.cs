/*
 * Exposes the hero mode's saved numbers and flags as static properties over the entries declared
 * in SaveData. Rubies, consumables, XP and the two power-attack unlocks store the new value first
 * and then raise an event, so a handler that reads the property back gets the new value. The
 * level, the career counters, the tutorial flag and the upgrade levels are stored silently.
 * Handlers live in the session's SaveDataState, reached through S, and not in static fields.
 */
namespace PlonkyTown.Game.Foundation.Save;

// The hero mode's progress, consumables and career counters.
public static partial class SaveData
{
    /// <summary>
    /// Add and remove look up S at the time of the call, so a handler must be removed while the
    /// same state is current as when it was added.
    /// </summary>
    public static event Action? RubiesUpdated { add => S.RubiesUpdated += value; remove => S.RubiesUpdated -= value; }

    /// <summary>
    /// One event serves revives, rampages, rampage ultras and cloaks. It carries no argument, so a
    /// handler can't tell which count changed and has to reread those it shows.
    /// </summary>
    public static event Action? KaijuConsumablesUpdated { add => S.KaijuConsumablesUpdated += value; remove => S.KaijuConsumablesUpdated -= value; }

    public static event Action? KaijuModeXPUpdated { add => S.KaijuModeXPUpdated += value; remove => S.KaijuModeXPUpdated -= value; }

    public static event Action? KaijuModeAttackTwoUpdated { add => S.KaijuModeAttackTwoUpdated += value; remove => S.KaijuModeAttackTwoUpdated -= value; }

    public static event Action? KaijuModeAttackThreeUpdated { add => S.KaijuModeAttackThreeUpdated += value; remove => S.KaijuModeAttackThreeUpdated -= value; }

    /// <summary>
    /// Raises no event. A KaijuModeXPUpdated handler that also reads the level sees the new one
    /// only if the level was written before the XP.
    /// </summary>
    public static int KaijuModeLevel { get => kaijuModeLevel.Value; set => kaijuModeLevel.Value = value; }

    public static int Rubies
    {
        get => rubies.Value;
        set
        {
            // Nothing compares or clamps here: writing the same number raises the event again, and
            // a negative number is stored as it is.
            rubies.Value = value;
            S.RubiesUpdated?.Invoke();
        }
    }

    /// <summary>Raises the consumables' event like the other three, so a revive a rank pays shows at once.</summary>
    public static int KaijuModeRevives
    {
        get => kaijuModeRevives.Value;
        set
        {
            kaijuModeRevives.Value = value;
            S.KaijuConsumablesUpdated?.Invoke();
        }
    }

    public static int KaijuModeRampages
    {
        get => kaijuModeRampages.Value;
        set
        {
            kaijuModeRampages.Value = value;
            S.KaijuConsumablesUpdated?.Invoke();
        }
    }

    public static int KaijuModeRampageUltras
    {
        get => kaijuModeRampageUltras.Value;
        set
        {
            kaijuModeRampageUltras.Value = value;
            S.KaijuConsumablesUpdated?.Invoke();
        }
    }

    public static int KaijuModeInvisibilityCloaks
    {
        get => kaijuModeInvisibilityCloaks.Value;
        set
        {
            kaijuModeInvisibilityCloaks.Value = value;
            S.KaijuConsumablesUpdated?.Invoke();
        }
    }

    public static int KaijuModeXP
    {
        get => kaijuModeXP.Value;
        set
        {
            kaijuModeXP.Value = value;
            S.KaijuModeXPUpdated?.Invoke();
        }
    }

    public static bool KaijuModePowerAttackTwoUnlocked
    {
        get => Flag(kaijuModePowerAttackTwoUnlocked);
        set
        {
            // The event follows any write, including one that stores false, so handlers should
            // read the flag and not assume an unlock.
            SetFlag(kaijuModePowerAttackTwoUnlocked, value);
            S.KaijuModeAttackTwoUpdated?.Invoke();
        }
    }

    public static bool KaijuModePowerAttackThreeUnlocked
    {
        get => Flag(kaijuModePowerAttackThreeUnlocked);
        set
        {
            SetFlag(kaijuModePowerAttackThreeUnlocked, value);
            S.KaijuModeAttackThreeUpdated?.Invoke();
        }
    }

    /// <summary>
    /// Career counters hold no logic of their own: the caller adds to them, so a count of 4 goes to
    /// 5 by reading 4 and writing 5.
    /// </summary>
    public static int KaijuModeKaijuDefeated { get => kaijuModeKaijuDefeated.Value; set => kaijuModeKaijuDefeated.Value = value; }

    public static int KaijuModeBossesDefeated { get => kaijuModeBossesDefeated.Value; set => kaijuModeBossesDefeated.Value = value; }

    public static int KaijuModeTimesDefeated { get => kaijuModeTimesDefeated.Value; set => kaijuModeTimesDefeated.Value = value; }

    public static int KaijuModeTimesRevived { get => kaijuModeTimesRevived.Value; set => kaijuModeTimesRevived.Value = value; }

    public static int KaijuModeRampagesUsed { get => kaijuModeRampagesUsed.Value; set => kaijuModeRampagesUsed.Value = value; }

    public static int KaijuModeCloaksUsed { get => kaijuModeCloaksUsed.Value; set => kaijuModeCloaksUsed.Value = value; }

    public static int KaijuModeUpgradesBought { get => kaijuModeUpgradesBought.Value; set => kaijuModeUpgradesBought.Value = value; }

    public static int KaijuModeUltraAttacksUsed { get => kaijuModeUltraAttacksUsed.Value; set => kaijuModeUltraAttacksUsed.Value = value; }

    public static bool KaijuTutorialCompleted { get => Flag(kaijuTutorialCompleted); set => SetFlag(kaijuTutorialCompleted, value); }

    /// <summary>Hero upgrade levels.</summary>
    public static int AttackUpgrades { get => attackUpgrades.Value; set => attackUpgrades.Value = value; }

    /// <summary>
    /// No upper limit is enforced on an upgrade level here; a cap has to be applied by the caller
    /// before writing.
    /// </summary>
    public static int HealthUpgrades { get => healthUpgrades.Value; set => healthUpgrades.Value = value; }

    public static int SpeedUpgrades { get => speedUpgrades.Value; set => speedUpgrades.Value = value; }

    public static int ArmourUpgrades { get => armourUpgrades.Value; set => armourUpgrades.Value = value; }
}
