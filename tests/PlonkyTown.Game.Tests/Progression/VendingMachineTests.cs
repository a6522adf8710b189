/*
 * Drives the token vending machine's screen through a GameDriver and checks both what the player
 * sees and what the save holds. Most tests build a game with MachineGame, given tokens, DNA or a
 * prize already pending, then click the buttons or call their handlers and run frames until the
 * prize is out. Stage tells them where the machine stands: 1 waits for a token, 2 to 4 carry it on
 * to its prize, and an ordinary claim goes back to 1. Some handlers are called again straight
 * after a click, so that paying or doubling twice would show in the counts.
 */
using System.Numerics;
using System.Reflection;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;
using static PlonkyTown.GameTests.Progression.VendingGame;

namespace PlonkyTown.GameTests.Progression;

public sealed class VendingMachineTests
{
    /// <summary>
    /// Only exactly 1 takes the singular, so 0 reads as a plural, and 1500 shows that thousands are
    /// grouped with a comma.
    /// </summary>
    [Theory]
    [InlineData(0, "You have 0 tokens")]
    [InlineData(1, "You have 1 token")]
    [InlineData(2, "You have 2 tokens")]
    [InlineData(1500, "You have 1,500 tokens")]
    public void TokenCount_SaysOneTokenInTheSingular(int tokens, string text) =>
        Assert.Equal(text, MenuVendingMachine.TokenCount(tokens));

    [Fact]
    public void EveryPartOfTheMachineAndTheExchangePanelIsWired()
    {
        using var game = new GameDriver();
        var menu = game.Menus.menuVendingMachine!;
        var exchange = menu.Transform.Find("Panel/TokenExchange")!.SceneObject.GetComponent<TokenExchange>()!;
        // The three named menu fields may be null at this point (prizeObject, for one, is null
        // again after a claim), while the exchange panel gets no exemptions. Unset returns field
        // names, so a failure says which ones are empty.
        Assert.Empty(Unset(menu, "prizeObject", "machineReward", "baseMachineReward").Concat(Unset(exchange)));
    }

    [Fact]
    public void Guidance_TheTokenGoesInAtOnceAndPaysExactly500Dna_ThenLeavesTheMachine()
    {
        // It is upgraded: false that brings the guidance on: in the camera test one token with the
        // default setting waits for a click on Insert.
        using var game = MachineGame(tokens: 1, dna: 40, upgraded: false);
        var menu = game.Menus.menuVendingMachine!;
        game.Menus.DisplayVendingMachineMenu(false);
        // No frame has run since the menu opened, so the token must be taken inside the opening
        // call itself.
        Assert.Equal(2, menu.Stage);
        Assert.Equal(0, SaveData.Tokens);

        RunToPrize(game, menu);
        Assert.Equal("x500 DNA", menu.prizeText!.Value);
        // The wait comes before both checks, because a hidden double-up button proves nothing
        // until the buttons have had time to come in.
        game.RunSeconds(1.2f);
        Assert.False(game.IsVisible(DoubleUp));
        Assert.True(game.IsVisible(Claim));

        game.Click(Claim);
        // A second claim on top of the click must pay nothing: 40 + 500 is 540, where a double
        // payment would give 1040.
        menu.ClaimPrizeOnClick();
        Assert.Equal(540, SaveData.DNA);
        Assert.True(SaveData.CompletedTokenTutorial);

        // On disk together: a crash now can neither lose the DNA nor offer the guidance's token again.
        var disk = Disk(game.Store);
        Assert.Equal((540, 1), (disk.GetInt("DNA"), disk.GetInt("CompletedTokenTutorial")));
        Assert.False(SaveData.HasPendingVending);
        // A claim under the guidance closes the machine, unlike the ordinary claim, which leaves
        // it open at stage 1.
        Assert.NotSame(menu, game.Menus.CurrentMenu);
        Assert.False(menu.PanelActive);
    }

    // The machine's own exchange: one token for 750 DNA, put in at once; a DNA short says so and changes nothing.
    [Theory]
    [InlineData(749, false)]
    [InlineData(750, true)]
    public void Exchange_BuysATokenOnlyWithEnoughDna(int dna, bool bought)
    {
        using var game = MachineGame(tokens: 0, dna: dna);
        var menu = game.Menus.menuVendingMachine!;
        game.Menus.DisplayVendingMachineMenu(false);
        Assert.False(game.IsVisible(Insert));
        game.Click(Buy);
        game.RunFrames(2);

        Assert.Equal(bought ? 0 : 749, SaveData.DNA);
        // Zero in both cases: a bought token goes straight into the machine and is never left in
        // the count.
        Assert.Equal(0, SaveData.Tokens);
        Assert.Equal(bought, menu.animating);
        // The pending prize is already saved while the machine is still animating, long before
        // there is anything to claim.
        Assert.Equal(bought, SaveData.HasPendingVending);
        Assert.Equal(!bought, TQMsgBox.IsShowingDialog());
        if (!bought)
        {
            Assert.Equal("VENDING MACHINE", game.Box.TitleLabel!.Value);
            Assert.Equal(MenuVendingMachine.NotEnoughDnaText, game.Box.MainTextLabel!.Value);
            Assert.Equal(1, menu.Stage);
        }
    }

    [Fact]
    public void Back_IsIgnoredFromTheTokenUntilItsPrizeIsClaimed()
    {
        // Two tokens, so that one is left after the play and the machine can be seen to wait for
        // it.
        using var game = MachineGame(tokens: 2, dna: 0);
        var menu = game.Menus.menuVendingMachine!;
        var city = game.Menus.normalGameCamera!;
        Assert.True(city.Enabled);
        game.Menus.DisplayVendingMachineMenu(false);
        Assert.False(city.Enabled);
        game.Click(Insert);
        Assert.True(menu.animating);
        // Back is tried at each stage by both routes, the Escape key and the button's handler, and
        // neither may change the current menu.
        foreach (var stage in new[] { 2, 3, 4 })
        {
            game.RunUntil(() => menu.Stage == stage, 600, "stage " + stage);
            game.Press(Key.Escape);
            menu.BackOnClick();
            Assert.Same(menu, game.Menus.CurrentMenu);
        }

        game.RunSeconds(1.2f);
        game.Click(Claim);
        Assert.Equal(1, SaveData.Tokens);
        Assert.False(menu.animating);
        // No prize was fixed for this game, so the test has to allow for an egg as well as for the
        // prizes that stay on the machine.
        if (game.Menus.CurrentMenu != menu)
        {
            // An egg: its hatching screen came over the machine; back from it is the machine, ready again.
            game.Menus.PopMenu(true);
        }

        Assert.Equal(1, menu.Stage);
        // The same key that was ignored above now leaves, which shows that the claim lifts the
        // block.
        game.Press(Key.Escape);
        Assert.True(game.Main.PanelActive);
        Assert.False(menu.PanelActive);
        Assert.False(menu.vendingSetHolder!.ActiveSelf);
        Assert.True(city.Enabled);
    }

    [Fact]
    public void Camera_LandsExactlyOnTheSlotAndBackHome()
    {
        using var game = MachineGame(tokens: 1, dna: 0);
        var menu = game.Menus.menuVendingMachine!;
        var camera = menu.cameraObject!;
        game.Menus.DisplayVendingMachineMenu(false);
        // The extra tenth of a second makes sure the move is over, since the position below is
        // compared exactly.
        game.RunSeconds(MenuVendingMachine.CameraMoveSeconds + 0.1f);
        Assert.Equal(menu.tokenCameraPoint!.LocalPosition, camera.LocalPosition);
        Assert.True(Quaternion.Dot(menu.tokenCameraPoint.LocalRotation, camera.LocalRotation) > 0.99999f);

        game.Click(Insert);
        RunToPrize(game, menu);
        // Once the prize is out the camera returns to its home pose, which is zero position and no
        // rotation in local terms.
        game.RunSeconds(MenuVendingMachine.CameraMoveSeconds);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped before comparing.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, camera.LocalRotation)) > 0.99999f);
    }

    // Angles turn the shorter way round and the pose lands on its end at the end, whatever the start.
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 270f, 1f, -90f)]
    [InlineData(90f, 180f, 0.5f, 135f)]
    public void LerpAngle_TakesTheShorterWay(float from, float to, float t, float expected)
    {
        // The result is not wrapped into 0 to 360. From 350 to 10 the shorter way is +20, so
        // halfway is 360 rather than 0; from 0 to 270 it is -90, so the end is -90.
        Assert.Equal(expected, MenuVendingMachine.LerpAngle(from, to, t), 3);
        // The end position is compared exactly, so neither overshoot nor a rounding remainder is
        // allowed at 1.6.
        var (position, _) = MenuVendingMachine.PoseAt(new Vector3(3f, 4f, 5f), Vector3.Zero, new Vector3(-7f, 1f, 2f), Vector3.Zero, 1.6f);
        Assert.Equal(new Vector3(-7f, 1f, 2f), position);
    }

    [Fact]
    public void DoubleUp_AVideoThatAnswersAtOnceDoublesOnce_AndTheClaimPaysOnce()
    {
        using var game = MachineGame(tokens: 0, dna: 0, pending: (Reward.Coins, 87, false), video: RewardedMode.Ready);
        var menu = game.Menus.menuVendingMachine!;
        // The pending prize is enough to have the machine as the current menu; the test makes no
        // call to open it and spends no token.
        Assert.Same(menu, game.Menus.CurrentMenu);
        Assert.Equal("x87 Coins", menu.prizeText!.Value);
        game.RunSeconds(0.7f);
        Assert.True(game.IsVisible(DoubleUp));

        game.Click(DoubleUp);
        game.RunUntil(() => !menu.doubling, 900, "the video answers");
        // A repeated answer, another tap and one more answer must all be ignored: 87 doubles to
        // 174 once, and a second doubling would make it 348.
        menu.VideoWatched();
        menu.DoublePrizeOnClick();
        menu.VideoWatched();
        Assert.Equal("x87 Coins(x2)", menu.prizeText.Value);
        // The pending amount is stored already doubled, while the text keeps the single amount and
        // adds (x2).
        Assert.Equal(174, SaveData.PendingVendingAmount);
        Assert.True(SaveData.PendingVendingDoubled);
        Assert.False(game.IsVisible(DoubleUp));

        game.RunSeconds(0.6f);
        game.Click(Claim);
        // The second claim finds nothing pending, so the coins stay at 174.
        menu.ClaimPrizeOnClick();
        Assert.Equal(174, SaveData.Coins);
        Assert.Equal(1, menu.Stage);
        Assert.True(game.IsVisible(Buy));
    }

    [Fact]
    public void DoubleUp_WithNoVideoSaysSoAndThePrizeStaysSingle()
    {
        using var game = MachineGame(tokens: 0, dna: 0, pending: (Reward.RampageJuice, 3, false), video: RewardedMode.Offline);
        var menu = game.Menus.menuVendingMachine!;
        game.RunSeconds(0.7f);
        game.Click(DoubleUp);
        game.RunUntil(() => TQMsgBox.IsShowingDialog(), 900, "the video gives up");
        Assert.Equal("VIDEO ADVERT", game.Box.TitleLabel!.Value);
        // The flag must drop when the video fails as well as when it succeeds, and the offer is
        // withdrawn either way.
        Assert.False(menu.doubling);
        Assert.False(game.IsVisible(DoubleUp));
        // The message is closed first, so that the click on Claim is made with no dialog over the
        // machine.
        game.Box.ButtonOk_OnClick();
        game.RunSeconds(0.6f);
        game.Click(Claim);
        Assert.Equal(3, SaveData.RampageJuices);
    }

    // Each kind pays into its own saved count; an egg becomes a pending egg with its hatching screen over the machine.
    [Theory]
    [InlineData(Reward.Coins, 60, "Coins")]
    [InlineData(Reward.RampageJuice, 4, "RampageJuices")]
    [InlineData(Reward.Dna, 2400, "DNA")]
    [InlineData(Reward.Revive, 1, "Revives")]
    [InlineData(Reward.SuperRevive, 1, "SuperRevives")]
    [InlineData(Reward.MaxRevive, 1, "MaxRevives")]
    [InlineData(Reward.Egg, 1, "PendingEggs")]
    public void Claim_PaysEachKindIntoItsSave(Reward kind, int amount, string key)
    {
        using var game = MachineGame(tokens: 0, dna: 0, pending: (kind, amount, false));
        var menu = game.Menus.menuVendingMachine!;
        Assert.NotNull(menu.prizeObject);
        // The prize model's first child carries the layer, so a prize built without it fails here.
        Assert.Equal(MenuVendingMachine.PrizeLayer, menu.prizeObject.Transform.GetChild(0).SceneObject.Layer);
        game.RunSeconds(1.2f);
        game.Click(Claim);
        game.RunFrames(2);

        // Read from the store by its raw key rather than through SaveData, so a renamed key or a
        // payment into the wrong count shows.
        Assert.Equal(amount, game.Store.GetInt(key));
        Assert.False(SaveData.HasPendingVending);
        Assert.Null(menu.prizeObject);
        if (kind == Reward.Egg)
        {
            Assert.Same(game.Menus.menuHatchCharacter, game.Menus.CurrentMenu);
            // The machine's set is hidden while the hatching screen covers it, though the machine
            // itself stays underneath and is current again after the pop.
            Assert.False(menu.vendingSetHolder!.ActiveSelf);
            game.Menus.PopMenu(true);
            Assert.Same(menu, game.Menus.CurrentMenu);
            Assert.Equal(1, menu.Stage);
        }
    }

    // The exchange panel opens at one token a side when the player can pay for one; a side that cannot pay does
    // nothing; the steppers never offer more than can be paid.
    [Theory]
    [InlineData(75, 2000, 1, 1)]
    [InlineData(74, 1999, 0, 0)]
    [InlineData(160, 4100, 1, 1)]
    public void TokenExchange_OffersWhatThePlayerCanPayFor(int coins, int dna, int coinTokens, int dnaTokens)
    {
        using var game = MachineGame(tokens: 0, dna: dna);
        // MachineGame is given no coins here, so they are set before the menu opens and the panel
        // works out its offer.
        SaveData.Coins = coins;
        game.Menus.DisplayVendingMachineMenu(false);
        game.Click(Screen + "/MoreTokens");
        var exchange = game.Menus.menuVendingMachine!.Transform.Find("Panel/TokenExchange")!.SceneObject.GetComponent<TokenExchange>()!;
        Assert.True(exchange.SceneObject.ActiveSelf);
        Assert.Equal((coinTokens, dnaTokens), (exchange.coinTokens, exchange.dnaTokens));
        Assert.Equal((coinTokens * 75).ToString("N0", GameCulture.Culture), exchange.coinsToExchange!.Value);

        // A step up past what can be paid is refused; a step down stops at nothing; opening again starts over.
        game.Click(Screen + "/TokenExchange/Card/Coins/More");
        game.Click(Screen + "/TokenExchange/Card/Dna/More");
        // With 160 coins and 4100 DNA a second token costs 150 and 4000 in all, so both sides step
        // to 2. With 75 and 2000 the step is refused and they stay at 1.
        Assert.Equal((coins >= 150 ? 2 : coinTokens, dna >= 4000 ? 2 : dnaTokens), (exchange.coinTokens, exchange.dnaTokens));
        // Three steps down from at most 2 means at least one press lands on a side already at
        // zero, which must not go negative.
        for (var i = 0; i < 3; i++)
        {
            game.Click(Screen + "/TokenExchange/Card/Coins/Less");
            game.Click(Screen + "/TokenExchange/Card/Dna/Less");
        }

        Assert.Equal((0, 0), (exchange.coinTokens, exchange.dnaTokens));
        game.Click(Screen + "/TokenExchange/Card/Close");
        game.Click(Screen + "/MoreTokens");
        Assert.Equal((coinTokens, dnaTokens), (exchange.coinTokens, exchange.dnaTokens));

        game.Click(Screen + "/TokenExchange/Card/Coins/Exchange");
        game.Click(Screen + "/TokenExchange/Card/Dna/Exchange");
        // Reopening has put each side back to one token at most, so 160 coins and 4100 DNA leave
        // 85 and 2100, with 2 tokens gained.
        Assert.Equal(coins - (coinTokens * 75), SaveData.Coins);
        Assert.Equal(dna - (dnaTokens * 2000), SaveData.DNA);
        Assert.Equal(coinTokens + dnaTokens, SaveData.Tokens);
        Assert.Equal((coinTokens + dnaTokens).ToString(GameCulture.Culture), exchange.tokensText!.Value);
        // After an exchange both sides rest at zero even if more could be paid for; only opening
        // the panel offers one again.
        Assert.Equal((0, 0), (exchange.coinTokens, exchange.dnaTokens));

        game.Click(Screen + "/TokenExchange/Card/Close");
        Assert.False(exchange.SceneObject.ActiveSelf);
        // Insert shows only when there is a token to put in, so the 74 and 1999 case leaves it
        // hidden.
        Assert.Equal(coinTokens + dnaTokens > 0, game.IsVisible(Insert));
    }

    [Fact]
    public void EndOfRunGift_TheFreeTokenGoesInWithoutATap()
    {
        using var game = MachineGame(tokens: 0, dna: 0);
        var menu = game.Menus.menuVendingMachine!;
        var death = game.Menus.menuDeath!;
        death.freeToken = true;
        death.GiftBtnOnClick();
        Assert.Same(menu, game.Menus.CurrentMenu);
        Assert.Equal(2, menu.Stage);
        // The free token goes straight into play and never appears in the saved count.
        Assert.Equal(0, SaveData.Tokens);
        Assert.False(game.IsVisible(Insert));
        RunToPrize(game, menu);
    }

    /// <summary>The reference fields an editor would have set that are still empty.</summary>
    private static IEnumerable<string> Unset(object component, params string[] runtime) =>
        component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string) && !runtime.Contains(f.Name) && f.GetValue(component) is null)
            .Select(f => f.Name);
}
