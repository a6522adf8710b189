/*
 * Numbers the achievement kinds; TQAchievementManager accepts a name or a number from the "Keys"
 * resource, so renumbering changes what numeric entries mean.
 */
namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>The kinds of achievement the game reports.</summary>
public enum AchievementType
{
    None = 0,
    Distance = 1,
    Score = 2,
    Collect = 3,
    Other = 4,
    GetPoints = 5,
    UnlockCharacters = 6,
    SmashPoliceCars = 7,
    SmashSwatVans = 8,
    SmashTanks = 9,
    SmashHelicopters = 10,
    SmashIceCreamTrucks = 11,
}
