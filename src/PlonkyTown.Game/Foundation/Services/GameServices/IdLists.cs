using System.Text.Json.Nodes;
using PlonkyTown.Game.Foundation.Services;

namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>One engine's achievement and leaderboard lists and the document they were read from.</summary>
internal sealed class IdLists
{
    public readonly List<TQAchievementID> achievements = [];

    public readonly List<TQLeaderboardID> leaderboards = [];

    public JsonNode? keys;
}
