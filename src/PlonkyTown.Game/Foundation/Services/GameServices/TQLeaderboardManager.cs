using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.Services;

namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>
/// The leaderboard list, from the same "Keys" document. By position: 0 best score, 1 best cow score, 2 best
/// fantasy-town score, 3 best pumpkin score.
/// </summary>
public static class TQLeaderboardManager
{
    public const string LeaderboardsPath = "GameServices/Leaderboards";

    public static List<TQLeaderboardID> leaderBoardList => TQAchievementManager.Lists.leaderboards;

    /// <summary>Appends one record per element of the document's leaderboards, in order.</summary>
    public static void LoadLeaderboards()
    {
        try
        {
            var read = new List<TQLeaderboardID>();
            var array = TQAchievementManager.GetArray(LeaderboardsPath);
            for (var i = 0; i < array.Count; i++)
            {
                var where = $"leaderboard {i}";
                var element = array[i];
                read.Add(new TQLeaderboardID
                {
                    name = TQAchievementManager.Text(element, "Name", where),
                    androidID = TQAchievementManager.Text(element, "AndroidID", where, required: true),
                    iOSID = TQAchievementManager.Text(element, "iOSID", where),
                    amazonID = TQAchievementManager.Text(element, "AmazonID", where),
                });
            }

            leaderBoardList.AddRange(read);
        }
        catch (KeysException e)
        {
            EngineRuntime.Current.Log.Error($"TQLeaderboardManager:: {e.Message}; no leaderboards loaded");
        }
    }
}
