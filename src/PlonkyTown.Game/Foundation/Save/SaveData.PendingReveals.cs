namespace PlonkyTown.Game.Foundation.Save;

// Monsters given outright (event dragons, gifts) and not yet revealed: saved the moment they are given, so a quit
// or a crash before the egg opens shows the reveal again on the next start.
public static partial class SaveData
{
    /// <summary>Entries "referenceName:1" (a dragon egg) or "referenceName:0", separated by '|', oldest first.</summary>
    private static readonly TQSaveString pendingReveals = new("PendingReveals", string.Empty);

    /// <summary>The saved reveals, oldest first, as (reference name, dragon egg).</summary>
    public static IReadOnlyList<(string CharID, bool IsDragon)> PendingReveals
    {
        get
        {
            var text = pendingReveals.Value;
            if (text.Length == 0)
            {
                return [];
            }

            var entries = new List<(string, bool)>();
            foreach (var entry in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                var colon = entry.LastIndexOf(':');
                if (colon <= 0)
                {
                    // A damaged entry is dropped rather than shown as a monster that does not exist.
                    continue;
                }

                entries.Add((entry[..colon], entry[(colon + 1)..] == "1"));
            }

            return entries;
        }
    }

    /// <summary>Saves a reveal; a monster already waiting is not saved twice.</summary>
    public static void AddPendingReveal(string charID, bool isDragon)
    {
        if (string.IsNullOrEmpty(charID) || charID.Contains('|', StringComparison.Ordinal) || IsRevealPending(charID))
        {
            return;
        }

        var entry = charID + (isDragon ? ":1" : ":0");
        var text = pendingReveals.Value;
        pendingReveals.Value = text.Length == 0 ? entry : text + "|" + entry;
    }

    /// <summary>Forgets the saved reveal of this monster (its first entry), once the monster has been given.</summary>
    public static void RemovePendingReveal(string charID)
    {
        var entries = PendingReveals;
        var kept = new List<string>(entries.Count);
        var removed = false;
        for (var i = 0; i < entries.Count; i++)
        {
            if (!removed && entries[i].CharID == charID)
            {
                removed = true;
                continue;
            }

            kept.Add(entries[i].CharID + (entries[i].IsDragon ? ":1" : ":0"));
        }

        if (removed)
        {
            pendingReveals.Value = string.Join('|', kept);
        }
    }

    public static bool IsRevealPending(string charID)
    {
        var entries = PendingReveals;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].CharID == charID)
            {
                return true;
            }
        }

        return false;
    }
}
