namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>One leaderboard as the game services know it.</summary>
public sealed class TQLeaderboardID
{
    public string name = string.Empty;
    public string androidID = string.Empty;
    public string amazonID = string.Empty;
    public string iOSID = string.Empty;

    public override string ToString() => $"{name} ({androidID})";
}
