/*
 * Checks how a monster's stats follow from its rarity and its five upgrade levels, and where those
 * levels are kept. Each test builds a monster from a roster row, overrides its rarity and
 * reference name, sets levels through its properties and reads the stats back. Levels go to the
 * save store under the reference name, so the services installed by the constructor must be in
 * place before any monster is used.
 */
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Monster;
using R = PlonkyTown.Game.Run.Monster.PlayerController.Rarity;

namespace PlonkyTown.GameTests.Run;

public sealed class MonsterStatsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public MonsterStatsTests() => ServiceProbe.Install(host.Runtime);

    public void Dispose() => host.Dispose();

    /// <summary>With the default tuning tables: rarity and the five levels → every stat.</summary>
    [Theory]
    [InlineData(R.Common, 0, 0, 0, 0, 0, 3, 20, 60, 1, 1.0f, 100f, 84)]
    [InlineData(R.Common, 7, 7, 7, 7, 7, 10, 35, 100, 11, 0.6f, 130f, 160)]
    [InlineData(R.Legendary, 7, 7, 7, 7, 7, 12, 50, 140, 15, 0.6f, 785f, 221)]
    [InlineData(R.Epic, 1, 1, 0, 0, 0, 5, 37, 90, 4, 1.0f, 276f, 136)]
    [InlineData(R.Exotic, 0, 0, 0, 0, 5, 4, 30, 80, 3, 0.7f, 185f, 120)]

    // Exactly half way (2.5 + 84): to the even neighbour.
    [InlineData(R.Common, 0, 0, 0, 0, 4, 3, 20, 60, 1, 0.75f, 103f, 86)]

    // 1 - 0.85f is 0.1499999762 in double precision: 85.4999997 rounds to 85 (single precision would make it 86).
    [InlineData(R.Common, 0, 0, 0, 0, 2, 3, 20, 60, 1, 0.85f, 102f, 85)]
    public void Stats_FromRarityAndLevels(
        R rarity, int rampage, int speed, int strength, int recovery, int defence,
        int rampageStat, int speedStat, int strengthStat, int recoveryStat, float defenceStat, float health, int overall)
    {
        var monster = Monster(rarity);
        monster.RampageLevel = rampage;
        monster.SpeedLevel = speed;
        monster.StrengthLevel = strength;
        monster.RecoveryLevel = recovery;
        monster.DefenceLevel = defence;

        // A higher defence level lowers DefenceStat, from 1.0 at level 0 to 0.6 at level 7, while
        // the other stats rise with their levels.
        Assert.Equal(rampageStat, monster.RampageStat);
        Assert.Equal(speedStat, monster.SpeedStat);
        Assert.Equal(strengthStat, monster.StrengthStat);
        Assert.Equal(recoveryStat, monster.RecoveryStat);
        Assert.Equal(defenceStat, monster.DefenceStat, 6);
        Assert.Equal(health, monster.HealthStat);
        // The overall value is the sum of rampage, speed, strength and recovery plus ten times (1
        // - DefenceStat), rounded. For the Exotic row that is 4 + 30 + 80 + 3 + 3 = 120. Health is
        // not part of it.
        Assert.Equal(overall, monster.OverallStat);
    }

    [Fact]
    public void Levels_LiveInTheSaveRecord_SharedByEveryInstanceOfTheMonster()
    {
        var a = Monster(R.Rare, "bigfoot");
        var b = Monster(R.Rare, "bigfoot");
        a.SpeedLevel = 3;
        Assert.Equal(3, b.SpeedLevel);
        // The store key is the reference name followed by the level's name, so two instances with
        // one name share a level and "kong" still reads 0.
        Assert.Equal(3, host.Store.GetInt("bigfootSpeedLevel"));
        Assert.Equal(0, Monster(R.Rare, "kong").SpeedLevel);
    }

    /// <summary>
    /// Strength is 0 and 7 for each tutorial state to show that it has no effect on the limit.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 400000)]
    [InlineData(false, 7, 400000)]
    [InlineData(true, 0, 2000000)]
    [InlineData(true, 7, 2000000)]
    public void RampageLimit_TutorialValueUntilTheRampageTutorialIsComplete(bool complete, int strength, int limit)
    {
        SaveData.RampageTutorialComplete = complete;
        var monster = Monster(R.Rare);
        monster.StrengthLevel = strength;
        Assert.Equal(limit, monster.rampageLimit);
    }

    [Theory]
    [InlineData(R.Common, "Common")]
    [InlineData(R.Rare, "Rare")]
    [InlineData(R.Exotic, "Exotic")]
    [InlineData(R.Epic, "Epic")]
    [InlineData(R.Legendary, "")]
    public void GetRarity_LegendaryHasNoText(R rarity, string text) => Assert.Equal(text, Monster(rarity).GetRarity());

    [Theory]
    [InlineData(CharacterIDs.Gorvanth, false)]
    [InlineData(CharacterIDs.Zombie, false)]
    [InlineData(CharacterIDs.Volmir, true)]
    [InlineData(CharacterIDs.Ozzo, true)]
    [InlineData(CharacterIDs.GreyBaron, true)]
    [InlineData(CharacterIDs.Krovask, true)]
    public void TheFourHeroModeKaiju(CharacterIDs id, bool kaiju) =>
        Assert.Equal(kaiju, RosterTemplates.Build(RosterTable.Of(id)).IsOneOfThoseFourDudes());

    /// <summary>
    /// The Bear row only supplies a complete template. The reference name must be set before any
    /// level is written, because it forms the save key.
    /// </summary>
    private static PlayerController Monster(R rarity, string reference = "testmonster")
    {
        var monster = RosterTemplates.Build(RosterTable.Of(CharacterIDs.Bear));
        monster.rarity = rarity;
        monster.unlockReferenceName = reference;
        return monster;
    }
}
