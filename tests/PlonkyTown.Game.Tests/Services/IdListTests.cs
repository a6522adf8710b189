/*
 * Checks how the achievement and leaderboard lists are read from the JSON keys resource. Tests of
 * parsing and of errors first replace the resource through UseKeys, then load and look at the
 * static lists and the error log. The others load the shipped keys as they are. Loading appends to
 * the lists, so the number of Load calls in a test matters.
 */
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services.GameServices;

namespace PlonkyTown.GameTests.Services;

public sealed class IdListTests : ServicesFixture
{
    /// <summary>
    /// The fragments carry their own JSON quotes, so each value can be tried as a string and as a
    /// bare number or boolean. Kinds are accepted by name in any letter case or by number, and
    /// goals cover the whole range of long.
    /// </summary>
    [Theory]
    [InlineData("\"SmashTanks\"", "\"50\"", "\"False\"", 9, 50L, false)]
    [InlineData("\"9\"", "\"50\"", "\"false\"", 9, 50L, false)]
    [InlineData("\"smashtanks\"", "50", "true", 9, 50L, true)]
    [InlineData("\"GetPoints\"", "\"-1\"", "\"TRUE\"", 5, -1L, true)]
    [InlineData("11", "\"9223372036854775807\"", "\"true\"", 11, long.MaxValue, true)]
    public void Achievement_MembersParse_ByNameOrNumber(string type, string goal, string oneRun, int kind, long goalValue, bool oneRunValue)
    {
        // With two dollar signs only doubled braces insert a value; the single ones are part of
        // the JSON.
        UseKeys($$"""{ "GameServices": { "Achievements": [ { "Name": "Tin Can Opener", "Description": "Smash tanks", "Goal": {{goal}}, "AndroidID": "a", "AmazonID": "b", "iOSID": "c", "OneRun": {{oneRun}}, "Type": {{type}} } ] } }""");

        TQAchievementManager.LoadAchievements();

        var achievement = Assert.Single(TQAchievementManager.AchievementList);
        Assert.Equal((kind, goalValue, oneRunValue), (achievement.type, achievement.goal, achievement.oneRun));
        Assert.Equal(("Tin Can Opener", "Smash tanks", "a", "b", "c"), (achievement.name, achievement.description, achievement.androidID, achievement.amazonID, achievement.iOSID));
        // The keys say nothing about these members, so they must keep their default values.
        Assert.Equal((0, 0, false, false, false), (achievement.index, achievement.steps, achievement.isComplete, achievement.incremental, achievement.isDirty));
    }

    /// <summary>
    /// Loading is all or nothing: in the "lots" row the first entry has a valid goal, yet the list
    /// must end up empty. "42" is a number without a kind, and "Score, Other" is refused although
    /// .NET enum parsing accepts comma-separated names.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("""{ "GameServices": {} }""", "no \"GameServices/Achievements\"")]
    [InlineData("""{ "GameServices": { "Achievements": [ { "Goal": "1", "AndroidID": "a", "OneRun": "false", "Type": "Score" }, { "Goal": "lots", "AndroidID": "b", "OneRun": "false", "Type": "Score" } ] } }""", "is not a whole number")]
    [InlineData("""{ "GameServices": { "Achievements": [ { "Goal": "1", "AndroidID": "a", "OneRun": "maybe", "Type": "Score" } ] } }""", "is not true or false")]
    [InlineData("""{ "GameServices": { "Achievements": [ { "Goal": "1", "AndroidID": "a", "OneRun": "false", "Type": "42" } ] } }""", "is not an achievement kind")]
    [InlineData("""{ "GameServices": { "Achievements": [ { "Goal": "1", "AndroidID": "a", "OneRun": "false", "Type": "Score, Other" } ] } }""", "is not an achievement kind")]
    public void BrokenKeys_LogsAnError_AndLeavesTheListsEmpty(string? keys, string error)
    {
        UseKeys(keys);

        TQAchievementManager.LoadAchievements();
        TQLeaderboardManager.LoadLeaderboards();

        Assert.Empty(TQAchievementManager.AchievementList);
        // The prefix ties the error to the achievement loader, so an error from the leaderboard
        // loader cannot satisfy the check.
        Assert.Contains(LogLines.Errors, e => e.StartsWith("TQAchievementManager::", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void LoadingTwice_ListsEverythingTwice()
    {
        TQAchievementManager.LoadAchievements();
        TQAchievementManager.LoadAchievements();
        TQLeaderboardManager.LoadLeaderboards();
        TQLeaderboardManager.LoadLeaderboards();

        var once = TQAchievementManager.AchievementList.Count / 2;
        // Without this, two empty halves would compare as equal and the test would pass having
        // loaded nothing.
        Assert.True(once > 0);
        Assert.Equal(
            TQAchievementManager.AchievementList.Take(once).Select(a => a.androidID),
            TQAchievementManager.AchievementList.Skip(once).Select(a => a.androidID));
        // Four shipped boards loaded twice make eight.
        Assert.Equal(8, TQLeaderboardManager.leaderBoardList.Count);
    }

    [Fact]
    public void ShippedKeys_HaveEveryReportedKind_AndTheFourBoardsInOrder()
    {
        TQAchievementManager.LoadAchievements();
        TQLeaderboardManager.LoadLeaderboards();

        var kinds = TQAchievementManager.AchievementList.Select(a => (AchievementType)a.type).ToHashSet();
        AchievementType[] reported =
        [
            AchievementType.GetPoints, AchievementType.UnlockCharacters, AchievementType.SmashPoliceCars, AchievementType.SmashSwatVans,
            AchievementType.SmashTanks, AchievementType.SmashHelicopters, AchievementType.SmashIceCreamTrucks,
        ];
        // The first argument is the required subset: every reported kind needs an achievement,
        // while further kinds in the keys are allowed.
        Assert.Superset(reported.ToHashSet(), kinds);
        Assert.All(TQAchievementManager.AchievementList, a => Assert.True(a.goal > 0 && a.androidID.Length > 0, a.ToString()));
        // Unlocks are made by id, so two achievements sharing one could not be told apart.
        Assert.Equal(TQAchievementManager.AchievementList.Count, TQAchievementManager.AchievementList.Select(a => a.androidID).Distinct().Count());
        Assert.Equal(
            ["Best Score", "Best Cow Score", "Best Fantasy Town Score", "Best Pumpkin Score"],
            TQLeaderboardManager.leaderBoardList.Select(b => b.name));
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>
    /// Has to run before the lists are loaded. A null text makes the resource count as missing.
    /// </summary>
    private void UseKeys(string? text) => Runtime.Resources.Override(TQAchievementManager.ResourceName, text);
}
