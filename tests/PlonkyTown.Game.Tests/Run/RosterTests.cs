/*
 * Checks that the roster table is complete and consistent, and that templates built from its rows
 * carry the row's data. A row missing here would leave a monster that cannot be built or chosen.
 */
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.Run;

public sealed class RosterTests
{
    [Fact]
    public void EveryMonsterHasExactlyOneRow_AndTheDefaultComesFirst()
    {
        var ids = Enum.GetValues<CharacterIDs>().Where(id => id != CharacterIDs.None).ToArray();
        Assert.Equal(66, ids.Length);
        // Both sides are sorted, so a missing or doubled row fails while the row order stays free,
        // except that the default must be first.
        Assert.Equal(ids.Order(), RosterTable.Entries.Select(e => e.Id).Order());
        Assert.Equal(RosterTable.DefaultReferenceName, RosterTable.Entries[0].ReferenceName);
    }

    [Fact]
    public void ReferenceNames_AreUnique_OnlyTheDefaultIsOwnedFromTheStart()
    {
        var names = RosterTable.Entries.Select(e => e.ReferenceName).ToArray();
        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());
        // The "unlocked" prefix marks a monster owned from the start, so a second name beginning
        // with it fails here.
        Assert.Single(names, n => n.StartsWith("unlocked", StringComparison.Ordinal));
        Assert.All(RosterTable.Entries, e =>
        {
            Assert.False(string.IsNullOrWhiteSpace(e.Name));
            Assert.NotEmpty(e.Lines);
        });
    }

    [Fact]
    public void Templates_CarryTheRowsIdentityAndFlags()
    {
        var ufo = RosterTemplates.Build(RosterTable.Of(CharacterIDs.Ufo));
        Assert.Equal(("UFO", "ufo", PlayerController.Rarity.Epic), (ufo.characterName, ufo.unlockReferenceName, ufo.rarity));
        Assert.True(ufo.CanSpawnCows);
        Assert.True(ufo.explodesOnDeath);
        Assert.NotNull(ufo.animationHolder);
        Assert.NotNull(ufo.body);

        var dragon = RosterTemplates.Build(RosterTable.Of(CharacterIDs.DragonFire));
        // These values differ from the saucer's row, which shows that they come from each row.
        Assert.Equal(PlayerController.Environment.Fantasy, dragon.environment);
        Assert.False(dragon.hatchable);
        Assert.True(dragon.meteorShowerRampage);
    }
}
