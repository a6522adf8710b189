namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>One achievement as the game services know it: its ids, kind and goal.</summary>
public sealed class TQAchievementID
{
    public string name = string.Empty;
    public string description = string.Empty;
    public string androidID = string.Empty;
    public string amazonID = string.Empty;
    public string iOSID = string.Empty;
    public int index;
    public int steps;

    /// <summary>An <c>AchievementType</c> value; -1 until loaded.</summary>
    public int type = -1;
    public long goal;
    public bool oneRun;
    public bool isComplete;
    public bool incremental;
    public bool isDirty;
    public long progress;

    public override string ToString() => $"{name} ({androidID}, type {type}, goal {goal})";
}
