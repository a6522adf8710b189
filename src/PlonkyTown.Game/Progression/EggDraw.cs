using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// What a coin egg gives. A new player's first eggs give starters; after that the draw is weighted by rarity, and
/// owned monsters come out again (as DNA) only once the collection is big. Every random number comes from
/// <c>next(max)</c>, an integer in [0, max), so the rules can be checked value by value.
/// </summary>
public static class EggDraw
{
    /// <summary>Below this many owned monsters an egg gives a starter.</summary>
    public const int StarterBelow = 3;

    /// <summary>Above this many owned monsters an egg may give one already owned.</summary>
    public const int DuplicatesAbove = 6;

    /// <summary>
    /// The starters in order: a lizard (everyone owns it from the start, so it is always passed over), a wolf, a
    /// crocodile and a lobster.
    /// </summary>
    public static readonly string[] StarterMonsters = ["unlockeddefault", "wolfman", "crocodile", "lobster"];

    /// <summary>How often a rarity comes out of a coin egg, against the others; Legendary never does.</summary>
    public static int WeightOf(PlayerController.Rarity rarity) => rarity switch
    {
        PlayerController.Rarity.Common => 10,
        PlayerController.Rarity.Rare => 7,
        PlayerController.Rarity.Exotic => 4,
        PlayerController.Rarity.Epic => 1,
        _ => 0,
    };

    /// <summary>DNA paid for an egg that gives a monster already owned (the tuned list, by rarity).</summary>
    public static int DuplicateDna(PlayerController.Rarity rarity)
    {
        var list = TQRemoteConfigData.DNAForDuplicate;
        return list.Length == 0 ? 0 : list[Math.Clamp((int)rarity, 0, list.Length - 1)];
    }

    /// <summary>
    /// Whether the weighted draw may give <paramref name="template"/>: a hatchable monster that is not owned from the
    /// start, not the equipped one, and not owned unless more than six are.
    /// </summary>
    public static bool Eligible(PlayerController template, int ownedHatchable, string equipped) =>
        template.hatchable
        && !template.unlockReferenceName.StartsWith("unlocked", StringComparison.Ordinal)
        && (ownedHatchable > DuplicatesAbove || !SaveData.CharacterUnlocked(template.unlockReferenceName))
        && template.unlockReferenceName != equipped;

    /// <summary>
    /// The whole rule for one egg: a starter while fewer than three are owned, else the weighted draw; when neither
    /// finds a monster, any hatchable one (an owned one pays DNA).
    /// </summary>
    public static PlayerController? Draw(IReadOnlyList<PlayerController> roster, string equipped, Func<int, int> next)
    {
        var owned = MenuCharacterSelect.CountOwnedHatchable(roster);
        return (owned < StarterBelow ? Starter(roster, next) : null)
            ?? Weighted(roster, owned, equipped, next)
            ?? AnyHatchable(roster, next);
    }

    /// <summary>One of the starters not yet owned, uniformly; null when every starter is owned.</summary>
    public static PlayerController? Starter(IReadOnlyList<PlayerController> roster, Func<int, int> next)
    {
        Span<int> unowned = stackalloc int[StarterMonsters.Length];
        var count = 0;
        for (var s = 0; s < StarterMonsters.Length; s++)
        {
            var index = IndexOf(roster, StarterMonsters[s]);
            if (index >= 0 && !SaveData.CharacterUnlocked(StarterMonsters[s]))
            {
                unowned[count++] = index;
            }
        }

        return count == 0 ? null : roster[unowned[next(count)]];
    }

    /// <summary>
    /// The rarity-weighted draw: r in [0, total) gives the first eligible monster whose running sum of weights is
    /// greater than r, so each comes out exactly as often as its weight says and a weight of 0 never does. Null when
    /// no eligible monster has any weight.
    /// </summary>
    public static PlayerController? Weighted(IReadOnlyList<PlayerController> roster, int ownedHatchable, string equipped, Func<int, int> next)
    {
        var total = 0;
        for (var i = 0; i < roster.Count; i++)
        {
            if (Eligible(roster[i], ownedHatchable, equipped))
            {
                total += WeightOf(roster[i].rarity);
            }
        }

        if (total == 0)
        {
            return null;
        }

        var r = next(total);
        var sum = 0;
        for (var i = 0; i < roster.Count; i++)
        {
            if (!Eligible(roster[i], ownedHatchable, equipped))
            {
                continue;
            }

            sum += WeightOf(roster[i].rarity);
            if (sum > r)
            {
                return roster[i];
            }
        }

        return null;
    }

    private static PlayerController? AnyHatchable(IReadOnlyList<PlayerController> roster, Func<int, int> next)
    {
        var count = 0;
        for (var i = 0; i < roster.Count; i++)
        {
            count += roster[i].hatchable ? 1 : 0;
        }

        if (count == 0)
        {
            return roster.Count > 0 ? roster[0] : null;
        }

        var pick = next(count);
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster[i].hatchable && pick-- == 0)
            {
                return roster[i];
            }
        }

        return null;
    }

    private static int IndexOf(IReadOnlyList<PlayerController> roster, string referenceName)
    {
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster[i].unlockReferenceName == referenceName)
            {
                return i;
            }
        }

        return -1;
    }
}
