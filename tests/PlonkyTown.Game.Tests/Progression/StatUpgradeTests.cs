/*
 * Checks the upgrade panel of the character select screen: prices, purchases, the guidance, the
 * notice badge and the free upgrade for a watched video. The tests that need an open panel without
 * guidance or videos go through OpenPanel, which writes the store, sets the monster's levels,
 * opens the screen and lets the panel slide in. The others build CharacterSelectGame themselves,
 * with their own flags or a rewarded video. Widgets are addressed by path, using the row name that
 * belongs to an UpgradeType, while balances are read from the static SaveData. Levels live on the
 * character prefab, so they have to be set before the screen opens.
 */
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.Monster;
using static PlonkyTown.GameTests.Progression.CharacterSelectGame;

namespace PlonkyTown.GameTests.Progression;

public sealed class StatUpgradeTests
{
    /// <summary>
    /// Widget names of the rows, indexed by the numeric value of UpgradeType. The order must match
    /// the enum, or a test would click one stat's row and check another's.
    /// </summary>
    private static readonly string[] Rows = ["RAMPAGE", "SPEED", "STRENGTH", "RECOVERY", "ARMOUR"];

    // stat, level → price shown, paid in coins, buy button shown (with the default cost lists)
    [Theory]
    [InlineData(UpgradeType.Rampage, 0, "500", false, true)]
    [InlineData(UpgradeType.Rampage, 4, "4,000", false, true)]
    [InlineData(UpgradeType.Rampage, 5, "200", true, true)]
    [InlineData(UpgradeType.Rampage, 6, "500", true, true)]
    [InlineData(UpgradeType.Rampage, 7, "0", true, false)]
    [InlineData(UpgradeType.Speed, 3, "2,500", false, true)]
    [InlineData(UpgradeType.Strength, 1, "800", false, true)]
    [InlineData(UpgradeType.Recovery, 0, "900", false, true)]
    [InlineData(UpgradeType.Recovery, 4, "5,000", false, true)]
    [InlineData(UpgradeType.Armour, 2, "2,500", false, true)]
    [InlineData(UpgradeType.Armour, 6, "500", true, true)]
    public void Row_ShowsTheNextLevelsPrice_InDnaUpToLevelFour_ThenInCoins(UpgradeType stat, int level, string price, bool coins, bool buyShown)
    {
        // The price belongs to the step after the current level. Levels 0 to 4 cost DNA, 5 and 6
        // cost coins, and 7 is full: the price falls to "0" and the Max mark replaces the button.
        using var cs = OpenPanel(monster => Set(monster, stat, level));
        var row = Upgrades + "/" + Rows[(int)stat];

        Assert.Equal(price, cs.Game.Ui.GetText(row + "/Buy/Label"));
        Assert.Equal($"Level {level}", cs.Game.Ui.GetText(row + "/Level"));
        Assert.Same(coins ? GameIcons.Default.Coin : GameIcons.Default.Dna, cs.Game.Ui.Get<Image>(row + "/Buy/Currency").Sprite);
        Assert.Equal(buyShown, cs.Game.IsVisible(row + "/Buy"));
        Assert.Equal(!buyShown, cs.Game.IsVisible(row + "/Max"));
        // The bar is the share of the seven levels reached, so level 4 fills 4 / 7, about 0.571;
        // the comparison keeps three decimals.
        Assert.Equal(level / 7f, cs.Game.Ui.GetFill(row + "/Bar/Fill Area/Fill"), 3);
    }

    [Fact]
    public void ExactBalance_BuysTheLevel_AndLeavesNothing_CountingForTheDailyTasks()
    {
        // 500 DNA is exactly the first Rampage price, which proves that an equal balance is
        // enough.
        using var cs = OpenPanel(dna: 500, tasks: "4,3,0,False>4,5,1,False>2,20,0,False");
        cs.Game.Click(Upgrades + "/RAMPAGE/Buy");

        Assert.Equal(0, SaveData.DNA);
        Assert.Equal(1, cs.Menu.SelectedTemplate!.RampageLevel);
        Assert.Equal("Level 1", cs.Game.Ui.GetText(Upgrades + "/RAMPAGE/Level"));
        Assert.Equal("800", cs.Game.Ui.GetText(Upgrades + "/RAMPAGE/Buy/Label"));
        // The next step costs 800 and nothing is left, so the row has to refresh after the
        // purchase and lock its button.
        Assert.False(cs.Game.Ui.Get<Button>(Upgrades + "/RAMPAGE/Buy").Interactable);
        // The first two saved tasks share the leading 4 and each gain one, 0 to 1 and 1 to 2. The
        // third starts with 2 and stays at 0.
        Assert.Equal([1, 2, 0], DailyTasks.Manager!.Tasks.Select(t => t.Progress));
        // The level must also be on the prefab that a run looks up by id, not only on the menu's
        // selection.
        Assert.Equal(1, cs.Game.Run.GetCharacterPrefabForId("unlockeddefault").RampageLevel);
    }

    [Fact]
    public void CoinLevels_ArePaidInCoins_AndLeaveTheDna()
    {
        // At level 5 the next step costs 200 coins, so 250 leaves 50. The large DNA balance shows
        // that it isn't touched.
        using var cs = OpenPanel(monster => monster.SpeedLevel = 5, dna: 9000, coins: 250);
        cs.Game.Click(Upgrades + "/SPEED/Buy");

        Assert.Equal((9000, 50, 6), (SaveData.DNA, SaveData.Coins, cs.Menu.SelectedTemplate!.SpeedLevel));
    }

    [Fact]
    public void TooLittleCurrency_ChangesNothing_AndSaysSo()
    {
        // One DNA short of the 500 price.
        using var cs = OpenPanel(dna: 499);
        var row = cs.Menu.upgradeRampagePanel;
        Assert.False(row.upgradeButton!.Interactable);

        // A disabled button would swallow a click, so the handler is called directly to show that
        // it checks the balance itself.
        row.OnClick();
        cs.Game.RunFrames(2);

        Assert.Equal((499, 0), (SaveData.DNA, cs.Menu.SelectedTemplate!.RampageLevel));
        Assert.Equal("You don't have enough currency! Smash the city to earn more!", cs.Game.Box.MainTextLabel!.Value);
    }

    /// <summary>
    /// Both stats are affordable with 2000 DNA, so the guidance ends or stays because of which stat
    /// was bought, not because a purchase failed.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Rampage, true)]
    [InlineData(UpgradeType.Speed, false)]
    public void OnlyTheFirstRampageUpgrade_CompletesTheUpgradeGuidance(UpgradeType stat, bool completes)
    {
        using var cs = new CharacterSelectGame(Flags(true, false, false, 2000, 0, "kong"));
        cs.Open();
        cs.Game.Click(Screen + "/Upgrade");
        // The frames let the panel finish sliding; until then its buttons ignore clicks.
        cs.Game.RunFrames(30);
        Assert.True(cs.Game.IsVisible(Upgrades + "/RAMPAGE/Guide"));

        cs.Game.Click(Upgrades + "/" + Rows[(int)stat] + "/Buy");

        Assert.Equal(completes, SaveData.CompletedCharacterUpgradeTutorial);
        Assert.Equal(!completes, cs.Game.IsVisible(Upgrades + "/RAMPAGE/Guide"));
        Assert.Equal(!completes, cs.Visible("TutorialMask"));
    }

    /// <summary>
    /// The badge needs one stat whose next step is payable in that step's own currency. Level 5
    /// asks for 200 coins, so 199 coins fail even with 99,999 DNA, and full stats ask for nothing
    /// that could be bought.
    /// </summary>
    [Theory]
    [InlineData("all at 0, DNA short of 500", new[] { 0, 0, 0, 0, 0 }, 499, 0, false)]
    [InlineData("all at 0, DNA 500", new[] { 0, 0, 0, 0, 0 }, 500, 0, true)]
    [InlineData("one stat full, another affordable", new[] { 7, 0, 0, 0, 0 }, 500, 0, true)]
    [InlineData("coin levels with the coins", new[] { 5, 5, 5, 5, 5 }, 0, 200, true)]
    [InlineData("coin levels with only DNA", new[] { 5, 5, 5, 5, 5 }, 99999, 199, false)]
    [InlineData("every stat full", new[] { 7, 7, 7, 7, 7 }, 99999, 99999, false)]
    public void UpgradeBadge_ShowsWhenSomeNextLevelCanBePaid(string state, int[] levels, int dna, int coins, bool badge)
    {
        using var cs = new CharacterSelectGame(Flags(true, true, true, dna, coins));
        var monster = cs.Game.Run.GetCharacterPrefabForId("unlockeddefault");
        // Levels are set before the screen opens so that the badge is worked out from them.
        for (var i = 0; i < levels.Length; i++)
        {
            Set(monster, (UpgradeType)i, levels[i]);
        }

        cs.Open();
        // The rule and the badge on screen are checked separately, so a failure tells whether the
        // decision or its display is wrong.
        Assert.True(badge == MenuCharacterSelect.CanUpgrade(monster), state);
        Assert.True(badge == cs.Visible("Upgrade/Notice"), state + ": the badge");
    }

    /// <summary>
    /// Each refused case differs from the eligible one in a single value. The wait is strict: 300
    /// seconds are refused and 301 are accepted.
    /// </summary>
    [Theory]
    [InlineData("eligible", true, false, 301, true, true)]
    [InlineData("before the upgrade guidance", false, false, 301, true, false)]
    [InlineData("a hero-mode kaiju", true, true, 301, true, false)]
    [InlineData("exactly 5 minutes after the last", true, false, 300, true, false)]
    [InlineData("4 minutes after the last", true, false, 240, true, false)]
    [InlineData("no video ready", true, false, 301, false, false)]
    public void VideoUpgrade_IsOfferedOnlyAfterTheGuidance_NotForKaiju_FiveMinutesApart_WithAVideoReady(
        string state, bool tutorialDone, bool kaiju, int secondsSinceLast, bool ready, bool offered)
    {
        var now = new DateTime(2026, 3, 2, 10, 0, 0);
        Assert.True(offered == MenuCharacterSelect.VideoUpgradeAllowed(tutorialDone, kaiju, now.AddSeconds(-secondsSinceLast), now, ready), state);
    }

    [Fact]
    public void VideoUpgrade_NeverWatchedBefore_RaisesTheOfferedStatForFree_ThenWaitsFiveMinutes()
    {
        using var cs = new CharacterSelectGame(Flags(true, true, true, 0, 0), RewardedMode.Ready);
        // The video must be loaded before the panel opens, because an offer is made only when one
        // is ready.
        cs.LoadVideo();
        cs.Open();
        cs.Game.Click(Screen + "/Upgrade");
        cs.Game.RunFrames(30);

        // Exactly one row carries the offer, but which one is not fixed, so its widget name is
        // looked up from the stat it reports.
        var offering = cs.Menu.upgradePanelList.Where(r => r.CanVideoUpgrade).ToArray();
        var row = Assert.Single(offering);
        var name = Rows[(int)row.upgradeType!.Value];
        Assert.Equal("Watch Ad", cs.Game.Ui.GetText(Upgrades + "/" + name + "/Buy/Label"));
        Assert.True(cs.Game.IsVisible(Upgrades + "/" + name + "/Buy/Ad"));
        Assert.True(row.upgradeButton!.Interactable);

        cs.Game.Click(Upgrades + "/" + name + "/Buy");
        cs.Game.RunUntil(() => row.GetUpgradeLevel == 1, 600, "the watched video raises the stat");
        // Both balances started at zero and must still be there: the video is the whole price.
        Assert.Equal((0, 0), (SaveData.DNA, SaveData.Coins));
        Assert.Equal(cs.Game.Now, SaveData.MonsterUpgradesLastVideoUpgrade, TimeSpan.FromSeconds(2));
        Assert.DoesNotContain(cs.Menu.upgradePanelList, r => r.CanVideoUpgrade);

        // Waiting for another video rules out "none ready" as the reason; the offer missing on
        // reopening can then only come from the five-minute wait.
        cs.Game.RunUntil(() => TQAdMobManager.Rewarded.IsReady(), 600, "the next video loads");
        cs.Game.Click(Upgrades + "/Close");
        cs.Game.RunFrames(30);
        cs.Game.Click(Screen + "/Upgrade");
        Assert.DoesNotContain(cs.Menu.upgradePanelList, r => r.CanVideoUpgrade);
    }

    [Fact]
    public void FailedVideo_WithdrawsTheOffer_AndSaysSo()
    {
        using var cs = new CharacterSelectGame(Flags(true, true, true, 0, 0), RewardedMode.Ready);
        cs.LoadVideo();
        cs.Open();
        cs.Game.Click(Screen + "/Upgrade");
        cs.Game.RunFrames(30);

        // The failure callback is called directly, so no advert has to fail. The offer must go
        // from every row and no level may rise.
        cs.Menu.UpgradeVideoFailed();
        cs.Game.RunFrames(2);

        Assert.DoesNotContain(cs.Menu.upgradePanelList, r => r.CanVideoUpgrade);
        Assert.Equal("No advert available to show", cs.Game.Box.MainTextLabel!.Value);
        Assert.All(cs.Menu.upgradePanelList, r => Assert.Equal(0, r.GetUpgradeLevel));
    }

    [Fact]
    public void WhileThePanelSlides_TheScreensButtonsWait()
    {
        // 900 DNA would pay for the first Rampage level, so the refusal further down comes from
        // the slide and not from the price.
        using var cs = new CharacterSelectGame(Flags(true, true, true, 900, 0, "alienpurple"));
        cs.Open();
        cs.Game.Click(Screen + "/Upgrade");
        Assert.True(cs.Menu.m_Animating);

        // Both handlers are called mid-slide, one to change the monster and one to buy; the
        // selection and the DNA must stay as they were.
        cs.Menu.MonsterButtonClicked(cs.Menu.ButtonOf("alienpurple")!);
        cs.Menu.upgradeRampagePanel.OnClick();
        Assert.Equal("unlockeddefault", cs.Menu.SelectedTemplate!.unlockReferenceName);
        Assert.Equal(900, SaveData.DNA);

        cs.Game.RunSeconds(0.5f);
        Assert.False(cs.Menu.m_Animating);
        Assert.True(cs.Game.IsVisible(Upgrades + "/Close"));
        // The panel has to end at its stored resting position, compared to one decimal.
        Assert.Equal(cs.Menu.upgradePanelOrigPos.X, cs.Game.Ui.Get<RectTransform>(Upgrades).AnchoredPosition.X, 1);
    }

    /// <summary>
    /// Opens the panel with the tutorials done. The order matters: the store is filled before
    /// launch, and the levels are set on the prefab before the screen reads it.
    /// </summary>
    private static CharacterSelectGame OpenPanel(Action<PlayerController>? levels = null, int dna = 0, int coins = 0, string? tasks = null)
    {
        var cs = new CharacterSelectGame(store =>
        {
            Flags(true, true, true, dna, coins)(store);
            if (tasks is not null)
            {
                // The tasks are dated to the headless host's default start time, as if they had
                // been drawn at that moment.
                TasksGame.Saved(tasks, Engine.Hosting.HeadlessHost.DefaultStart)(store);
            }
        });
        levels?.Invoke(cs.Game.Run.GetCharacterPrefabForId("unlockeddefault"));
        cs.Open();
        cs.Game.Click(Screen + "/Upgrade");
        cs.Game.RunFrames(30);
        return cs;
    }

    private static void Set(PlayerController monster, UpgradeType stat, int level)
    {
        // Armour takes the default branch and is stored as DefenceLevel, so a stat added to the
        // enum without its own case would end up there too.
        switch (stat)
        {
            case UpgradeType.Rampage:
                monster.RampageLevel = level;
                break;
            case UpgradeType.Speed:
                monster.SpeedLevel = level;
                break;
            case UpgradeType.Strength:
                monster.StrengthLevel = level;
                break;
            case UpgradeType.Recovery:
                monster.RecoveryLevel = level;
                break;
            default:
                monster.DefenceLevel = level;
                break;
        }
    }
}
