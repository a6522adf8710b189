/*
 * Checks which monster a coin egg gives: who is eligible, how rarity weights the draw, when
 * starters come first, and what a duplicate pays. The tests call EggDraw directly on small rosters
 * built by Template and Roster, and pass a function in place of the random numbers, so each
 * outcome can be worked out by hand. Ownership is the shared state: Own writes it to the host's
 * store, and the draw rules go by it.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.Monster;
using R = PlonkyTown.Game.Run.Monster.PlayerController.Rarity;

namespace PlonkyTown.GameTests.Progression;

/// <summary>The coin egg's rules on small rosters, with the random numbers chosen by the test.</summary>
public sealed class EggDrawTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own host, and so starts with no monster marked as owned.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Weighted_ItsRunningSumMustExceedR_SoEveryValueOfRCountsOnceAndWeightZeroNeverComesOut()
    {
        var roster = Roster(("gold", R.Legendary), ("first", R.Common), ("gold2", R.Legendary), ("second", R.Rare));
        var totals = new List<int>();
        // A Common weighs 10, a Rare 7 and a Legendary 0, so the total is 17. Values 0 to 9 give
        // "first" and 10 to 16 give "second". At r = 0 the sum after "gold" is 0, which does not
        // exceed r, so it is passed over.
        for (var r = 0; r < 17; r++)
        {
            var drawn = EggDraw.Weighted(roster, 3, "nobody", max =>
            {
                totals.Add(max);
                return r;
            });
            Assert.Equal(r < 10 ? "first" : "second", drawn?.unlockReferenceName);
        }

        Assert.All(totals, total => Assert.Equal(17, total));
    }

    [Fact]
    public void Weighted_OnlyWeightlessMonstersLeft_DrawsNothing_AndTheEggFallsBackToAHatchableOne()
    {
        // The Legendary weighs nothing and the Epic is not hatchable, so the total weight is 0.
        // Draw must still hand out a monster, and "gold" is the hatchable one.
        List<PlayerController> roster = [Template("gold", R.Legendary, true), Template("quorl", R.Epic, false)];
        Assert.Null(EggDraw.Weighted(roster, 3, "nobody", _ => 0));
        Assert.Equal("gold", EggDraw.Draw(roster, "nobody", _ => 0)?.unlockReferenceName);
    }

    // (hatchable, reference name, owned, owned hatchable count, equipped) → may the weighted draw give it.
    [Theory]
    [InlineData(true, "bear", false, 3, "", true)]
    [InlineData(false, "dragonfire", false, 3, "", false)]
    [InlineData(true, "unlockeddefault", false, 7, "", false)]
    [InlineData(true, "bear", true, 6, "", false)]
    [InlineData(true, "bear", true, 7, "", true)]
    [InlineData(true, "bear", false, 3, "bear", false)]
    [InlineData(true, "bear", true, 9, "bear", false)]
    public void Eligible_Table(bool hatchable, string name, bool owned, int ownedCount, string equipped, bool eligible)
    {
        var template = Template(name, R.Common, hatchable);
        // The count is passed in by hand, so only this monster's own flag is needed. An owned
        // monster is refused at a count of 6 and allowed again from 7.
        if (owned)
        {
            Own(name);
        }

        Assert.Equal(eligible, EggDraw.Eligible(template, ownedCount, equipped));
    }

    // The hero mode's four kaiju, owned by everyone who has opened character select, count for nothing: with them and
    // the default lizard, a new player still owns one monster an egg can give.
    [Theory]
    [InlineData(new string[0], 0, "wolfman")]
    [InlineData(new string[0], 2, "lobster")]
    [InlineData(new[] { "wolfman" }, 0, "crocodile")]
    [InlineData(new[] { "wolfman" }, 1, "lobster")]
    [InlineData(new[] { "wolfman", "crocodile" }, 0, "zebra")]
    [InlineData(new[] { "bear" }, 1, "crocodile")]
    [InlineData(new[] { "wolfman", "crocodile", "bear" }, 10, "lobster")]
    public void Draw_StartersWhileFewerThanThreeCountedMonstersAreOwned_KaijuNotCounted(string[] owned, int pick, string expected)
    {
        // Roster order matters once three monsters count as owned, because the weighted draw then
        // applies. With wolfman, crocodile and bear owned, zebra covers 0 to 9 and lobster 10 to
        // 19, so a pick of 10 gives lobster. Below three, the pick is an index into the starters
        // not yet owned.
        var roster = Roster(
            ("unlockeddefault", R.Common), ("zebra", R.Common), ("wolfman", R.Common), ("bear", R.Common),
            ("crocodile", R.Common), ("lobster", R.Common));
        roster.AddRange(Kaiju());
        Own([.. owned, .. roster.Where(m => m.IsOneOfThoseFourDudes()).Select(m => m.unlockReferenceName)]);

        Assert.Equal(expected, EggDraw.Draw(roster, "unlockeddefault", _ => pick)?.unlockReferenceName);
    }

    [Fact]
    public void Draw_AboveSixOwned_OwnedMonstersComeAgain_ButNeverTheEquippedOne()
    {
        var roster = Roster(("a", R.Common), ("b", R.Common), ("c", R.Common), ("d", R.Common), ("e", R.Common), ("f", R.Common), ("g", R.Common));
        Own("a", "b", "c", "d", "e", "f", "g");
        // Six monsters remain beside the equipped "c", each with weight 10, so the values 0 to 59
        // cover the whole range once.
        var drawn = Enumerable.Range(0, 60).Select(r => EggDraw.Draw(roster, "c", _ => r)?.unlockReferenceName).ToHashSet();
        Assert.Equal(["a", "b", "d", "e", "f", "g"], drawn.Order());
    }

    [Theory]
    [InlineData(R.Common, 300)]
    [InlineData(R.Rare, 500)]
    [InlineData(R.Exotic, 750)]
    [InlineData(R.Epic, 1000)]
    [InlineData(R.Legendary, 1250)]
    public void DuplicateDna_ByRarity(R rarity, int dna) => Assert.Equal(dna, EggDraw.DuplicateDna(rarity));

    private static List<PlayerController> Roster(params (string Name, R Rarity)[] entries) =>
        [.. entries.Select(e => Template(e.Name, e.Rarity, true))];

    /// <summary>
    /// The sequence is lazy and builds new monsters on each pass; the caller goes through it once,
    /// with AddRange, and then works on the roster.
    /// </summary>
    private static IEnumerable<PlayerController> Kaiju() =>
        new[] { CharacterIDs.Volmir, CharacterIDs.Ozzo, CharacterIDs.GreyBaron, CharacterIDs.Krovask }.Select(id =>
        {
            var kaiju = Template("kaiju" + id, R.Legendary, true);
            kaiju.charID = id;
            return kaiju;
        });

    private static PlayerController Template(string name, R rarity, bool hatchable)
    {
        var template = SceneObject.CreateDetached(name).AddComponent<PlayerController>();
        template.unlockReferenceName = name;
        template.rarity = rarity;
        template.hatchable = hatchable;
        return template;
    }

    /// <summary>
    /// Sets the ownership flags straight in the store, without going through an unlock, so nothing
    /// else about the player changes.
    /// </summary>
    private void Own(params string[] names)
    {
        foreach (var name in names)
        {
            host.Store.SetInt("CharacterUnlocked" + name, 1);
        }
    }
}
