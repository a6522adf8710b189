/*
 * Checks the hero mode's panels: shop, rank-up, revive, boss unlocked, boss intro and the back
 * key's order. Each test gets a fresh HeroPanelsFixture with the tutorial done, opens a panel
 * through the HUD's methods, and presses the panel's buttons by canvas path. Results are read from
 * the HUD's own fields and from the static SaveData and GameData. Many checks also read the time
 * scale, since some panels stop or slow the game and must restore it on closing. Tuples are
 * compared whole, so one failure shows all the values of a step.
 */
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;
using static PlonkyTown.Game.Hero.KaijuRanks;
using static PlonkyTown.Game.Hero.HeroModeHud;
using static PlonkyTown.GameTests.Hero.HeroPanelsFixture;

namespace PlonkyTown.GameTests.Hero;

public sealed class HeroPanelsTests : IDisposable
{
    private const string RankUp = Panels + "/RankUp/Card";
    private const string Revive = Panels + "/Revive/Card";

    /// <summary>A boss's name in mixed case, as a template may spell it.</summary>
    private const string BossName = "Grumbo the Great";

    private readonly HeroPanelsFixture f = new();

    private HeroModeHud Hud => f.Hud;

    /// <summary>
    /// The same object seen through its interface, used to open the rank-up and revive screens.
    /// </summary>
    private IHeroModeHud HeroHud => Hud;

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData("Revive", 25)]
    [InlineData("Rampage", 20)]
    [InlineData("RampageUltra", 40)]
    [InlineData("Cloak", 30)]
    public void Shop_ExactPriceBuysOne_OneShortBuysNothing_AndOwnedFollows(string offer, int price)
    {
        Hud.KaijuShopOpen(true);
        var buy = Shop + "/" + offer + "/Buy";
        var owned = OwnedText(offer);
        Assert.Equal((price.ToString(System.Globalization.CultureInfo.InvariantCulture), "Owned: 0"), (Text(PriceText(offer)), Text(owned)));

        // One ruby short must leave both the rubies and the stock alone. The exact price then has
        // to go through and leave 0, which pins the limit from both sides.
        SaveData.Rubies = price - 1;
        f.Game.Click(buy);
        Assert.Equal((price - 1, 0), (SaveData.Rubies, Count(offer)));

        SaveData.Rubies = price;
        f.Game.Click(buy);

        Assert.Equal((0, 1, "Owned: 1"), (SaveData.Rubies, Count(offer), Text(owned)));
        // Items bought here are not counted as upgrades.
        Assert.Equal(0, SaveData.KaijuModeUpgradesBought);
    }

    /// <summary>
    /// Counted rewards are written as name and amount, with a comma in thousands. Attack unlocks
    /// have no text and use their own holder, so their row has null there and their amount plays no
    /// part. With Rubies and PowerAttackTwo, the first holder and the Halvex holder are the two
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Rubies, 100, RewardType.None, 0, "Rubies x100", null, "Ruby", null)]
    [InlineData(RewardType.Rubies, 1000, RewardType.Revive, 1, "Rubies x1,000", "Revive x1", "Ruby", "Revive")]
    [InlineData(RewardType.RampageUltra, 2, RewardType.InvisibilityCloak, 1, "Rampage Ultra x2", "Invisibility Cloak x1", "RampageUltra", "Cloak")]
    [InlineData(RewardType.Rampage, 2, RewardType.Rubies, 40, "Rampage x2", "Rubies x40", "Rampage", "Ruby")]
    [InlineData(RewardType.Rubies, 10, RewardType.PowerAttackTwo, 0, "Rubies x10", null, "Ruby", "Whirl")]
    [InlineData(RewardType.PowerAttackThree, 0, RewardType.None, 0, null, null, "Beam", null)]
    public void RankUp_WritesEachRewardByItsKind(RewardType one, int oneAmount, RewardType two, int twoAmount, string? oneText, string? twoText, string oneSprite, string? twoSprite)
    {
        SaveData.KaijuModeXP = 150;
        // Reading GetRank does work: it steps the stored rank up to the XP. The read comes before
        // the panel opens so that 150 XP shows as rank 2.
        _ = GetRank;
        HeroHud.KaijuDisplayRankUp(one, oneAmount, two, twoAmount);
        f.Game.RunFrames(1);

        Assert.Equal(("Rank 2", "2"), (Text(Hud.kaijuRankUpRankText), Text(Hud.kaijuRankUpRankNumberText)));
        Assert.Equal(oneText is not null, Shown(Hud.kaijuRankUpRewardOneHolder));
        Assert.Equal(twoText is not null, Shown(Hud.kaijuRankUpRewardTwoHolder));
        // An attack's holder must appear whichever of the two slots carries the unlock.
        Assert.Equal(one == RewardType.PowerAttackTwo || two == RewardType.PowerAttackTwo, Shown(Hud.kaijuRankUpRewardHalvexHolder));
        Assert.Equal(one == RewardType.PowerAttackThree || two == RewardType.PowerAttackThree, Shown(Hud.kaijuRankUpRewardVorrithRayHolder));
        if (oneText is not null)
        {
            Assert.Equal(oneText, Text(Hud.kaijuRankUpRewardOneText));
        }

        if (twoText is not null)
        {
            Assert.Equal(twoText, Text(Hud.kaijuRankUpRewardTwoText));
        }

        Assert.Equal(oneSprite, Hud.kaijuRankUpRewardOneImage!.Sprite!.Name);
        if (twoSprite is not null)
        {
            Assert.Equal(twoSprite, Hud.kaijuRankUpRewardTwoImage!.Sprite!.Name);
        }

        // One reward stands in the card's middle; two stand either side of it.
        var shown = new[] { Hud.kaijuRankUpRewardOneHolder, Hud.kaijuRankUpRewardTwoHolder, Hud.kaijuRankUpRewardHalvexHolder, Hud.kaijuRankUpRewardVorrithRayHolder }
            .Where(Shown).Select(h => RectTransform.Of(h!).AnchoredPosition.X).ToArray();
        // The array order is also the order from left to right, so two visible holders stand at
        // -275 and 275, and a single one at 0.
        Assert.Equal(shown.Length == 1 ? [0f] : [-275f, 275f], shown);
    }

    [Fact]
    public void RankUp_DuringAPowerAttack_WaitsForItToEnd_ThenFreezesUntilClosed()
    {
        // Playing the animation marks attack two as running, which holds the panel back for these
        // five frames. Clearing the flag by hand stands for its end, and the next frame opens the
        // panel and stops time.
        f.Hero.PlayPlayerAnimation(PlayerAutoController.AnimationState.PowerAttack2, true);
        HeroHud.KaijuDisplayRankUp(RewardType.Rubies, 10, RewardType.None, 0);
        f.Game.RunFrames(5);
        Assert.False(Shown(Hud.kaijuRankUpPanel));

        f.Hero.PowerAttackAnimTwoPlaying = false;
        f.Game.RunFrames(1);
        Assert.Equal((true, 0f), (Shown(Hud.kaijuRankUpPanel), f.TimeScale));

        f.Game.Click(RankUp + "/Great");
        Assert.Equal((false, 1f), (Shown(Hud.kaijuRankUpPanel), f.TimeScale));
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void RankUp_EarnedByTheLastKill_ShowsBeforeTheNextDistrictFadesIn()
    {
        var director = KaijuManager.Manager!;
        f.Game.RunSeconds(4);
        var level = SaveData.KaijuModeLevel;

        // The slam that earns the rank also kills the district's last grunt.
        f.Hero.PlayPlayerAnimation(PlayerAutoController.AnimationState.PowerAttack2, true);
        // The rank-up is queued while the attack still plays and the level change is asked for
        // right after, so both are pending when the attack ends.
        HeroHud.KaijuDisplayRankUp(RewardType.Rubies, 10, RewardType.None, 0);
        director.ContinueToNextLevel();
        f.Game.RunFrames(5);
        f.Hero.PowerAttackAnimTwoPlaying = false;
        f.Game.RunSeconds(4);
        // The change has begun, as Loading shows, but the fade has not started while the panel is
        // up. FadeAlpha is 0 again at the end, so it is Loading and the level that tell the two
        // states apart.
        Assert.Equal((true, 0f, true), (Shown(Hud.kaijuRankUpPanel), director.FadeAlpha, director.Loading));

        f.Game.Click(RankUp + "/Great");
        f.Game.RunSeconds(5);
        Assert.Equal((level + 1, 0f, false), (SaveData.KaijuModeLevel, director.FadeAlpha, director.Loading));
    }

    [Fact]
    public void RankPayingARevive_UpdatesEveryOwnedTextAtOnce()
    {
        Hud.KaijuShopOpen(true);
        SaveData.KaijuModeXP = 900;
        // Settles the ranks reached by 900 XP first, so the next read crosses just the step into
        // rank 5.
        _ = GetRank;

        // Past 1000 XP the table steps into rank 5, which pays 20 rubies and a revive.
        SaveData.KaijuModeXP = 1001;
        Assert.Equal(5, GetRank);

        // No frame has run since the reward, so reading the rank must itself have refreshed the
        // shop's text and the revive panel's.
        Assert.Equal("Owned: 1", Text(Hud.kaijuReviveOwnedText));
        Assert.Equal("Owned: 1", Text(Hud.kaijuRevivePanelOwnedText));
    }

    [Fact]
    public void Revive_WithNone_SaysSoAndChangesNothing()
    {
        HeroHud.KaijuShowReviveScreen();
        Assert.True(Hud.KaijuReviveScreenShowing());

        f.Game.Click(Revive + "/Use");
        f.Game.RunFrames(2);

        // A message opens, no counter moves and the revive screen stays up, so the player can
        // still choose.
        Assert.True(TQMsgBox.IsShowingDialog());
        Assert.Equal((0, 0, 0), (SaveData.KaijuModeTimesRevived, SaveData.KaijuModeTimesDefeated, SaveData.KaijuModeRevives));
        Assert.True(Hud.KaijuReviveScreenShowing());
    }

    /// <summary>
    /// Of two revives, Use leaves one and counts a revival, while GiveUp keeps both and counts a
    /// defeat. Either button closes the screen.
    /// </summary>
    [Theory]
    [InlineData("Use", 1, 0, 1)]
    [InlineData("GiveUp", 0, 1, 2)]
    public void Revive_UseSpendsOne_CloseCountsADefeat(string button, int revived, int defeated, int left)
    {
        SaveData.KaijuModeRevives = 2;
        HeroHud.KaijuShowReviveScreen();
        Assert.Equal("Owned: 2", Text(Hud.kaijuRevivePanelOwnedText));

        f.Game.Click(Revive + "/" + button);

        Assert.Equal((revived, defeated, left, false), (SaveData.KaijuModeTimesRevived, SaveData.KaijuModeTimesDefeated, SaveData.KaijuModeRevives, Hud.KaijuReviveScreenShowing()));
    }

    [Fact]
    public void BossUnlocked_ShowsTheFiguresOfTheMonsterFullyUpgraded_AndFreezesUntilClosed()
    {
        // Takes the first legendary monster, or the last prefab if there is none.
        var monster = Array.Find(f.Game.Run.characterPrefabs, m => m.rarity == PlayerController.Rarity.Legendary) ?? f.Game.Run.characterPrefabs[^1];
        Hud.KaijuOpenBossUnlockedPanel(monster);

        // The levels are raised here after the panel has written its texts, so the panel cannot
        // have taken its figures from these assignments and must have worked out the upgraded ones
        // itself.
        monster.RampageLevel = monster.SpeedLevel = monster.StrengthLevel = monster.RecoveryLevel = monster.DefenceLevel = KaijuUnlockedStatLevel;
        Assert.Equal(monster.HealthStat.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-GB")), Text(Hud.kaijuBossUnlockedHealthText));
        Assert.Equal(monster.OverallStat.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-GB")), Text(Hud.kaijuBossUnlockedOverallText));
        Assert.Equal(monster.characterName, Text(Hud.kaijuBossUnlockedText));
        Assert.Equal("You can now play as <color=\"red\">" + monster.characterName + "</color> in endless mode", Text(Hud.kaijuBossUnlockedPlayText));
        Assert.Equal((true, 0f), (Hud.BossUnlockedPanelActive, f.TimeScale));

        f.Game.Click(Panels + "/BossUnlocked/Card/Awesome");
        Assert.Equal((false, 1f), (Hud.BossUnlockedPanelActive, f.TimeScale));
    }

    [Fact]
    public void BossIntro_NamesTheBossInCapitals_ForThreeSecondsOfGameTime_ThenEndsHisIntro()
    {
        var director = KaijuManager.Manager!;
        // The boss is made once the district has loaded; the wait gives up after 900 frames.
        f.Game.RunUntil(() => !director.Loading, 900, "the district loads");
        // Both lists are renamed, so the expected texts hold whichever template is picked.
        foreach (var template in director.kaijuBossPrefabs.Concat(director.ultraBossPrefabs))
        {
            (template.charName, template.charDescription) = (BossName, "Stomps twice as hard.");
        }

        director.CreateKaijuBoss();
        var boss = director.kaijuBossObject!;

        Assert.True(Shown(Hud.kaijuBossIntroPanel));
        // The title keeps the template's spelling, and the capitals are applied in the sentence
        // below it.
        Assert.Equal((BossName, "Defeat GRUMBO THE GREAT to continue!", "INFO: Stomps twice as hard."), (Text(Hud.kaijuBossIntroTitle), Text(Hud.kaijuBossIntroSubTitle), Text(Hud.kaijuBossIntroDescription)));
        // 2.9 and then 3.1 seconds bracket the intro's length of three. The panel's closing and
        // the end of the boss's cutscene must come together.
        f.Game.RunSeconds(2.9f);
        Assert.True(Shown(Hud.kaijuBossIntroPanel));

        f.Game.RunSeconds(0.2f);
        Assert.Equal((false, false), (Shown(Hud.kaijuBossIntroPanel), boss.InCutscene));
    }

    [Fact]
    public void BackKey_ClosesTheTopmostPanelFirst()
    {
        Hud.KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, true);
        Hud.KaijuShopOpen(true);

        // The shop was opened last and closes first. The upgrades panel stays and keeps time at
        // half speed until the second press, which must return to play and not open the pause
        // menu.
        f.Game.Press(Key.Escape);
        Assert.Equal((false, true, 0.5f), (Shown(Hud.kaijuShopPanel), Shown(Hud.upgradesPanel), f.TimeScale));

        f.Game.Press(Key.Escape);
        Assert.Equal((false, 1f, PlayerState.Playing), (Shown(Hud.upgradesPanel), f.TimeScale, GameData.playerState));
    }

    /// <summary>
    /// The last arm takes any other name, so a misspelt offer would read the cloaks here and in the
    /// two lookups below.
    /// </summary>
    private static int Count(string offer) => offer switch
    {
        "Revive" => SaveData.KaijuModeRevives,
        "Rampage" => SaveData.KaijuModeRampages,
        "RampageUltra" => SaveData.KaijuModeRampageUltras,
        _ => SaveData.KaijuModeInvisibilityCloaks,
    };

    private Engine.UI.Text? OwnedText(string offer) => offer switch
    {
        "Revive" => Hud.kaijuReviveOwnedText,
        "Rampage" => Hud.kaijuRampageOwnedText,
        "RampageUltra" => Hud.kaijuRampageUltraOwnedText,
        _ => Hud.kaijuCloaksOwnedText,
    };

    private Engine.UI.Text? PriceText(string offer) => offer switch
    {
        "Revive" => Hud.kaijuShopReviveCost,
        "Rampage" => Hud.kaijuShopRampageCost,
        "RampageUltra" => Hud.kaijuShopRampageUltraCost,
        _ => Hud.kaijuShopInvisibilityCost,
    };
}
