/*
 * Supplies fixed wording per stat: HelpOnClick shows the title and text in a message box, and
 * ApplyUpgrade logs the label. Armour has no arm of its own in either switch but takes the
 * default, so a new upgrade type would be described and logged as armour until it is given one.
 */
namespace PlonkyTown.Game.Progression;

// What each stat's help box and analytics event say.
public sealed partial class UpgradePanel
{
    public static (string Title, string Text) HelpText(UpgradeType type) => type switch
    {
        UpgradeType.Rampage => ("Upgrade Rampage", "This upgrades how long the monster stays in rampage"),
        UpgradeType.Speed => ("Upgrade Speed", "This upgrades how fast the monster moves"),
        UpgradeType.Strength => ("Upgrade Strength", "This upgrades how fast the monster can destroy buildings"),
        UpgradeType.Recovery => ("Upgrade Recover", "This upgrades how fast the monster recovers its health"),
        _ => ("Upgrade Armour", "This upgrades the monsters defence against enemy vehicles and missiles"),
    };

    public static string AnalyticsLabel(UpgradeType type) => type switch
    {
        UpgradeType.Rampage => "RAMPAGE_Upgraded",
        UpgradeType.Speed => "SPEED_Upgraded",
        UpgradeType.Strength => "STRENGTH_Upgraded",
        UpgradeType.Recovery => "RECOVERY_Upgraded",
        _ => "DEFENSE_Upgraded",
    };
}
