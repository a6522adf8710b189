/*
 * Plays the egg hatching screen in the whole game and checks what an egg gives, what it pays for a
 * duplicate and how waiting eggs survive a restart. HatchGame starts the game on a chosen save,
 * opens eggs and can kill and restart it. Two numbers are watched throughout:
 * SaveData.PendingEggs, the saved count of unopened eggs, and EggScreens, how often the hatching
 * screen is on the menu stack. Opening an egg lowers the first; Play equips the monster and then
 * either shows the next egg on the same screen or leaves it.
 */
using System.Globalization;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.Monster;
using static PlonkyTown.GameTests.Progression.HatchGame;

namespace PlonkyTown.GameTests.Progression;

public sealed class EggHatchingTests
{
    /// <summary>
    /// The first two eggs of a new player must both come from this set.
    /// </summary>
    private static readonly string[] Starters = ["wolfman", "crocodile", "lobster"];

    [Fact]
    public void NewPlayer_FirstTwoEggsFromCharacterSelect_GiveTwoStarters_TheSecondAsksForARatingOnce()
    {
        // 100 coins are enough because the first egg is free: the balance stays at 100 after it
        // and falls to 0 with the second.
        using var hatch = new HatchGame(CharacterSelectGame.Flags(token: true, upgrade: true, hatch: false, coins: 100));
        var game = hatch.Game;
        var drawn = new List<string>();
        for (var egg = 1; egg <= 2; egg++)
        {
            hatch.CharacterSelect.Open();
            game.Click(CharacterSelectGame.Screen + "/Hatch");
            Assert.Same(hatch.Egg, hatch.Menus.CurrentMenu);
            // The egg is saved as pending before it is opened, so quitting here doesn't lose it.
            Assert.Equal(1, SaveData.PendingEggs);
            Assert.Equal(egg == 1 ? 100 : 0, SaveData.Coins);
            Assert.True(game.IsVisible(Hatch + "/TapHint"), "the closed egg asks for a tap");
            Assert.False(game.IsVisible(Hatch + "/Play"));

            // Runs 1.2 s after the tap, long enough for Play to appear.
            hatch.OpenEgg();
            var monster = hatch.Egg.characterPos;
            Assert.Contains(monster, Starters);
            Assert.DoesNotContain(monster, drawn);
            drawn.Add(monster);
            var template = game.Run.GetCharacterPrefabForId(monster);
            Assert.True(SaveData.CharacterUnlocked(monster));
            Assert.Equal(0, SaveData.PendingEggs);
            Assert.Equal(egg, SaveData.TimesHatchedCharacter);
            Assert.False(game.IsVisible(Hatch + "/Duplicate"));
            Assert.True(game.IsVisible(Hatch + "/Rarity"));
            Assert.Equal(template.characterName, hatch.Egg.tapToHatchText!.Value);
            Assert.Equal(template.characterSelectLines[0], hatch.Egg.line1!.Value);
            Assert.True(game.IsVisible(Hatch + "/Play"), "Play shows half a second after the egg opens");

            game.Click(Hatch + "/Play");
            Assert.Equal(monster, SaveData.CurrentCharacter);
            if (egg == 2)
            {
                // The second egg asks once for a rating; Play carries on when the window closes.
                var rate = hatch.Menus.rateMe!;
                Assert.True(rate.SceneObject.ActiveSelf);
                // Already set while the window is still open, so closing it without an answer
                // doesn't bring the question back.
                Assert.True(SaveData.Rated);
                // Play is held up: the egg screen stays current until the window closes.
                Assert.Same(hatch.Egg, hatch.Menus.CurrentMenu);
                rate.Close();
            }

            Assert.True(game.Main.PanelActive, "Play with no other egg waiting goes back to the main menu");
            Assert.Equal(0, hatch.EggScreens);
        }
    }

    [Fact]
    public void TwoEggsStacked_PlayGoesToTheSecond_DoubleClicksGiveNothingExtra()
    {
        // Marked as rated so that the rating window can't interrupt Play after the second egg.
        using var hatch = new HatchGame(store => store.SetInt("Rated", 1));
        MenuHatchCharacter.ShowEggs(2);
        Assert.Equal(1, hatch.EggScreens); // one screen, shown once per egg
        Assert.Equal(2, SaveData.PendingEggs);

        hatch.OpenEgg();
        // Stands for the second half of a double tap: the egg is already open, so it must not
        // hatch again or use up the other egg.
        hatch.Egg.OpenEgg();
        Assert.Equal(1, SaveData.TimesHatchedCharacter);
        Assert.Equal(1, SaveData.PendingEggs);
        var first = hatch.Egg.characterPos;

        hatch.Game.Click(Hatch + "/Play");
        // The second half of a double click on Play. A closed egg must ignore it, or the second
        // egg would be skipped unopened.
        hatch.Egg.PlayBtnOnClick(); // lands on the next egg, still closed
        Assert.Equal(1, hatch.EggScreens);
        Assert.False(hatch.Egg.openedEgg);
        Assert.Equal(first, SaveData.CurrentCharacter);
        Assert.True(hatch.Game.IsVisible(Hatch + "/TapHint"), "the second egg shows whole again");

        hatch.OpenEgg();
        Assert.NotEqual(first, hatch.Egg.characterPos);
        hatch.Game.Click(Hatch + "/Play");
        Assert.Equal(0, SaveData.PendingEggs);
        Assert.Equal(0, hatch.EggScreens);
        Assert.True(hatch.Game.Main.PanelActive);
    }

    [Fact]
    public void DuplicateEpic_PaysItsDnaOnTwoLines_AndPlayStillEquipsIt()
    {
        using var hatch = new HatchGame(store =>
        {
            store.SetInt("Rated", 1);
            // A balance that isn't zero shows that the 1000 is added and not set: 40 + 1000 =
            // 1040.
            store.SetInt("DNA", 40);
        });
        var roster = hatch.Game.Run.characterPrefabs;
        foreach (var monster in roster)
        {
            SaveData.UnlockCharacter(monster.unlockReferenceName);
        }

        // Every monster owned: the running sum of weights reaches the first Epic's range at this value.
        var owned = MenuCharacterSelect.CountOwnedHatchable(roster);
        // Ends as the sum of the weights before the first eligible Epic, which is the lowest draw
        // that picks it. With weights of 5 and 3 ahead of it, draws 0 to 7 go to those two and r
        // is 8.
        var r = 0;
        foreach (var monster in roster)
        {
            // Monsters that can't be drawn take up no range, so adding their weight would push r
            // past the Epic.
            if (!EggDraw.Eligible(monster, owned, SaveData.CurrentCharacter))
            {
                continue;
            }

            if (monster.rarity == PlayerController.Rarity.Epic)
            {
                break;
            }

            r += EggDraw.WeightOf(monster.rarity);
        }

        // Returns r whatever range is asked for, which makes the draw certain.
        hatch.Egg.drawNumbers = _ => r;
        MenuHatchCharacter.ShowEggs(1);
        hatch.OpenEgg();

        var epic = hatch.Game.Run.GetCharacterPrefabForId(hatch.Egg.characterPos);
        Assert.Equal(PlayerController.Rarity.Epic, epic.rarity);
        Assert.Equal(1040, SaveData.DNA);
        Assert.Equal("Duplicate Monster!\n1000 DNA Gained", hatch.Egg.tryAgainTxt!.Value);
        Assert.Equal("Epic", hatch.Egg.rarityText!.Value);
        Assert.True(hatch.Game.IsVisible(Hatch + "/Duplicate"));
        Assert.False(hatch.Egg.starburstHolder!.ActiveSelf, "no starburst for a monster already owned");
        hatch.Game.Click(Hatch + "/Play");
        // A duplicate pays out, but it is still the monster that Play equips.
        Assert.Equal(epic.unlockReferenceName, SaveData.CurrentCharacter);
    }

    // A kill after some of two stacked eggs were opened: the next start hatches the rest, and nothing more.
    [Trait("Speed", "Slow")]
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void KilledInTheMiddleOfAnEggStack_TheNextStartHatchesEachEggExactlyOnce(int openedBeforeKill)
    {
        using var hatch = new HatchGame(store => store.SetInt("Rated", 1));
        MenuHatchCharacter.ShowEggs(2);
        for (var i = 0; i < openedBeforeKill; i++)
        {
            hatch.OpenEgg();
            // Play is pressed only between two eggs. The last egg opened is left without it, so
            // the kill falls after the hatch but before Play.
            if (i == 0 && openedBeforeKill == 2)
            {
                hatch.Game.Click(Hatch + "/Play");
            }
        }

        var hatched = SaveData.TimesHatchedCharacter;
        Assert.Equal(openedBeforeKill, hatched);

        // Only flushed data survives, so the counts below also prove that each hatch was flushed
        // before the kill.
        hatch.KillAndRestart();
        Assert.Equal(2 - openedBeforeKill, SaveData.PendingEggs);
        // One screen serves all waiting eggs: 2 or 1 left give one screen, 0 left gives none.
        Assert.Equal(Math.Min(1, 2 - openedBeforeKill), hatch.EggScreens);
        Assert.Equal(openedBeforeKill, SaveData.TimesHatchedCharacter);
        while (hatch.EggScreens > 0)
        {
            hatch.OpenEgg();
            hatch.Game.Click(Hatch + "/Play");
        }

        Assert.Equal(2, SaveData.TimesHatchedCharacter);
        // Two eggs can add at most two monsters, so a total of 3 means that neither was a
        // duplicate and one was owned beforehand.
        Assert.Equal(3, MenuCharacterSelect.CountOwnedHatchable(hatch.Game.Run.characterPrefabs));

        // A second restart shows that the opened eggs are gone from the flushed save too.
        hatch.KillAndRestart();
        Assert.Equal(0, hatch.EggScreens);
        Assert.Equal(0, SaveData.PendingEggs);
    }

    [Fact]
    public void AnEggAlreadyWaitingSinceStartUp_GetsNoSecondScreenWhenItsGiverStacksIt()
    {
        using var hatch = new HatchGame(store => store.SetInt("PendingEggs", 1));
        Assert.Equal(1, hatch.EggScreens);
        // Only asks for a screen and adds no egg. The start-up already put one there for the saved
        // egg, so the stack must not grow.
        MenuHatchCharacter.StackScreens(1);
        Assert.Equal(1, hatch.EggScreens);

        hatch.OpenEgg();
        // The current egg is open and still waiting for Play, so its screen can't serve the new
        // egg and a second entry is stacked.
        MenuHatchCharacter.ShowEggs(1);
        Assert.Equal(2, hatch.EggScreens);
        // The opened egg has been used up, so only the new one is pending.
        Assert.Equal(1, SaveData.PendingEggs);
    }

    [Fact]
    public void SavedEggs_WaitUnderADueDailyReward_AndHatchWhenItCloses()
    {
        using var hatch = new HatchGame(store =>
        {
            store.SetInt("PendingEggs", 1);
            // Last opened three days before the start, which makes the daily reward due.
            store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.AddDays(-3).ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
        });
        Assert.Same(hatch.Menus.menuDailyReward, hatch.Menus.CurrentMenu);
        // The egg is already on the stack but its panel stays hidden while the reward lies on top.
        Assert.Equal(1, hatch.EggScreens);
        Assert.False(hatch.Egg.PanelActive);

        hatch.Game.Click("Canvas/DailyRewardMenu/Panel/Claim");
        // Gives the reward screen time to close by itself after the claim.
        hatch.Game.RunSeconds(2f);
        Assert.Same(hatch.Egg, hatch.Menus.CurrentMenu);
        Assert.True(hatch.Egg.PanelActive);
    }

    // Each egg shows on the one screen in turn: a saved count, however large, never decides how many screens are made.
    [Fact]
    public void AHugeSavedEggCount_IsRepaired_AndStacksOneScreen()
    {
        using var hatch = new HatchGame(store =>
        {
            store.SetInt("Rated", 1);
            // Far above the cap, so a screen for each egg would never finish loading.
            store.SetInt("PendingEggs", int.MaxValue);
        });
        Assert.Equal(SaveData.MaxPendingEggs, SaveData.PendingEggs);
        // The capped value is written back to the store as well, so the next start doesn't read
        // the huge one again.
        Assert.Equal(SaveData.MaxPendingEggs, hatch.Game.Store.GetInt("PendingEggs"));
        Assert.Equal(1, hatch.EggScreens);
        Assert.True(hatch.Menus.MenuStack.Count <= 3, "the main menu, at most a calendar, and one egg");

        // Three eggs are enough to show the pattern: each lowers the count by one from the cap,
        // and the same screen comes back with a closed egg.
        for (var egg = 1; egg <= 3; egg++)
        {
            hatch.OpenEgg();
            hatch.Game.Click(Hatch + "/Play");
            Assert.Equal(SaveData.MaxPendingEggs - egg, SaveData.PendingEggs);
            Assert.Equal(1, hatch.EggScreens);
            Assert.False(hatch.Egg.openedEgg);
        }
    }
}
