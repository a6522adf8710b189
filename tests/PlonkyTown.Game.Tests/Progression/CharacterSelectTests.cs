/*
 * Checks the monster selection screen in the whole game: tutorial guidance, eggs, equipping, the
 * turning preview and the roster. Each test builds a CharacterSelectGame whose save is written by
 * Flags before the game starts, then calls Open to arrive through the main menu. From there it
 * clicks widgets by path and compares their visibility with SaveData, the current menu and the
 * run's player. Entering the screen has effects of its own, such as equipping Kong or unlocking
 * monsters, so state that should influence it has to be set before Open.
 */
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.Monster;
using static PlonkyTown.GameTests.Progression.CharacterSelectGame;

namespace PlonkyTown.GameTests.Progression;

public sealed class CharacterSelectTests
{
    /// <summary>
    /// The order matters: the visible widgets are listed in this order and compared as a sequence,
    /// so the names in each Guidance row must follow it too.
    /// </summary>
    private static readonly string[] GuidedWidgets =
        ["Upgrade", "Hatch", "Hatch/Price/Free", "Hatch/Price/Cost", "Tasks", "TutorialMask", "UpgradeGuide", "HatchGuide", "HatchMore"];

    // state, token tutorial, upgrade tutorial, hatch tutorial, DNA → Kong equipped, what shows
    public static TheoryData<string, bool, bool, bool, int, bool, string> Guidance => new()
    {
        { "new player", false, false, false, 900, true, "Tasks" },
        { "token tutorial done, too little DNA", true, false, false, 499, true, "Tasks" },
        { "ready for the first upgrade", true, false, false, 500, true, "Upgrade TutorialMask UpgradeGuide" },
        { "first egg waiting", true, true, false, 0, false, "Upgrade Hatch Hatch/Price/Free Tasks TutorialMask HatchGuide" },
        { "both done", true, true, true, 0, false, "Upgrade Tasks HatchMore" },
    };

    /// <summary>
    /// The rows at 499 and 500 DNA pin the price at which the upgrade guide appears. Kong is owned
    /// in each row but is equipped only while the upgrade tutorial is open. In the egg row there
    /// are no coins, yet Hatch shows because the first egg is free.
    /// </summary>
    [Theory]
    [MemberData(nameof(Guidance))]
    public void Entering_LeadsANewPlayerThroughTheFirstUpgradeAndTheFirstEgg(string state, bool token, bool upgrade, bool hatch, int dna, bool kong, string shown)
    {
        using var cs = new CharacterSelectGame(Flags(token, upgrade, hatch, dna, 0, "kong"));
        cs.Open();

        Assert.True(kong == (SaveData.CurrentCharacter == "kong"), state + ": Kong equipped");
        var expected = shown.Split(' ');
        Assert.Equal(expected, GuidedWidgets.Where(cs.Visible).ToArray());
    }

    /// <summary>
    /// The upgrade tutorial is still open, which would equip Kong on entry, but the save owns just
    /// alienpurple, so the current monster has to stay.
    /// </summary>
    [Fact]
    public void BeforeTheUpgradeTutorial_AKongThePlayerDoesNotOwnIsNeverEquipped()
    {
        using var cs = new CharacterSelectGame(Flags(false, false, false, 0, 0, "alienpurple"));
        // Set between loading and Open, because entering the screen is the step that could replace
        // it.
        SaveData.CurrentCharacter = "alienpurple";
        cs.Open();

        Assert.Equal("alienpurple", SaveData.CurrentCharacter);
        Assert.True(cs.Visible("Smash"));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void EggButton_ShowsFromOneHundredCoins_AndAnEggCostsThem(int coins, bool shown)
    {
        // With all three tutorials done the egg is no longer free, so the coin price decides
        // whether the button shows.
        using var cs = new CharacterSelectGame(Flags(true, true, true, 0, coins));
        cs.Open();
        Assert.Equal(shown, cs.Visible("Hatch"));
        if (!shown)
        {
            return;
        }

        cs.Game.Click(Screen + "/Hatch");
        // The save held exactly 100 coins, so paying the price leaves none.
        Assert.Equal(0, SaveData.Coins);
        Assert.Same(cs.Game.Menus.menuHatchCharacter, cs.Game.Menus.CurrentMenu);
    }

    /// <summary>
    /// 40 coins would not buy an egg, so an unchanged balance together with the open hatch menu
    /// shows that this one was free.
    /// </summary>
    [Fact]
    public void FirstEgg_IsFree_AndEndsTheEggGuidance()
    {
        using var cs = new CharacterSelectGame(Flags(true, true, false, 0, 40));
        cs.Open();
        cs.Game.Click(Screen + "/Hatch");

        Assert.Equal(40, SaveData.Coins);
        Assert.True(SaveData.CompletedHatchCharacterTutorial);
        Assert.Same(cs.Game.Menus.menuHatchCharacter, cs.Game.Menus.CurrentMenu);
        Assert.False(cs.Visible("TutorialMask"));
        Assert.False(cs.Visible("HatchGuide"));
    }

    [Fact]
    public void EggWithTooFewCoins_SpendsNothing_AndSaysSo()
    {
        using var cs = new CharacterSelectGame(Flags(true, true, true, 0, 60));
        cs.Open();
        // Called directly because the button is hidden below 100 coins; the handler must check the
        // balance itself.
        cs.Menu.HatchCharOnClick();
        cs.Game.RunFrames(2);

        Assert.Equal(60, SaveData.Coins);
        Assert.Equal("You don't have enough COINS to do this!", cs.Game.Box.MainTextLabel!.Value);
        Assert.Same(cs.Menu, cs.Game.Menus.CurrentMenu);
    }

    [Fact]
    public void EquipThenSmash_StartsARunWithTheChosenMonster()
    {
        using var cs = new CharacterSelectGame(Flags(true, true, true, 0, 0, "alienpurple"));
        cs.Open();
        Assert.True(cs.Visible("Smash"));

        // Selecting an owned monster that isn't equipped swaps Smash for Equip, and equipping it
        // swaps them back.
        cs.Game.Click(cs.Button("alienpurple"));
        Assert.True(cs.Visible("Equip"));
        Assert.False(cs.Visible("Smash"));

        cs.Game.Click(Screen + "/Equip");
        Assert.Equal("alienpurple", SaveData.CurrentCharacter);
        Assert.True(cs.Visible("Smash"));

        cs.Game.Click(Screen + "/Smash");
        Assert.True(cs.Game.Menus.PlayingGame());
        Assert.Equal(CharacterIDs.AlienPurple, cs.Game.Run.playerController!.charID);
    }

    [Fact]
    public void Back_PutsTheNewlyEquippedMonsterInTheCity()
    {
        using var cs = new CharacterSelectGame(Flags(true, true, true, 0, 0, "alienpurple"));
        cs.Open();
        cs.Game.Click(cs.Button("alienpurple"));
        cs.Game.Click(Screen + "/Equip");
        // Leaving the screen is what carries the equipped monster over to the city's player, and
        // it also switches the preview camera off.
        cs.Game.Press(Key.Escape);

        Assert.True(cs.Game.Menus.IsMainMenuShowing());
        Assert.Equal(CharacterIDs.AlienPurple, cs.Game.Run.playerController!.charID);
        Assert.False(cs.Menu.characterSelectCamera!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TappingALockedMonsterAfterAnOwnedOne_HidesEquipSmashAndUpgrade()
    {
        using var cs = new CharacterSelectGame(Flags(true, true, true, 0, 0, "alienpurple"));
        cs.Open();
        // The owned monster is tapped first so that Equip is showing; the locked one must then
        // clear what the earlier selection left behind.
        cs.Game.Click(cs.Button("alienpurple"));
        cs.Game.Click(cs.Button("bear"));

        Assert.False(cs.Visible("Equip"));
        Assert.False(cs.Visible("Smash"));
        Assert.False(cs.Visible("Upgrade"));
        Assert.Equal("Grizzletop", cs.Menu.charNameText!.Value);
        Assert.True(cs.Visible("Roster/Grid/bear/Picture/Locked"));
        Assert.True(cs.Visible("Roster/Grid/bear/Selected"));
        Assert.False(cs.Visible("Roster/Grid/alienpurple/Selected"));
    }

    [Fact]
    public void Preview_IsACopyOfTheSelectedMonster_OnTheLayerOnlyThePreviewCameraDraws()
    {
        using var cs = new CharacterSelectGame(Flags(true, true, true));
        cs.Open();
        // Kept to prove that the old preview is destroyed when the selection changes, so figures
        // don't pile up in the holder.
        var first = cs.Menu.monsterObject!;
        cs.Game.Click(cs.Button("bear"));

        Assert.True(first.IsDestroyed);
        var figure = cs.Menu.monsterObject!;
        Assert.Same(cs.Menu.monsterHolder, figure.Transform.Parent);
        Assert.Equal(CharacterIDs.Bear, cs.Menu.currentController!.charID);
        // The figure carries a player controller, which is disabled so that the preview doesn't
        // act as a player.
        Assert.False(cs.Menu.currentController.Enabled);
        Assert.All(figure.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true), r => Assert.Equal(GameLayers.CharacterSelectLayer, r.SceneObject.Layer));
        // The mask has a single bit, so the camera draws the preview's layer alone; its target
        // texture is the one that the screen's picture shows.
        Assert.Equal(1 << GameLayers.CharacterSelectLayer, cs.Menu.characterSelectCamera!.CullingMask);
        Assert.Same(cs.Menu.renderTex, cs.Menu.characterSelectCamera.TargetTexture);
        Assert.Same(cs.Menu.renderTex, cs.Menu.monsterRenderTexture!.Texture);

        Assert.All(figure.GetComponentsInChildren<Engine.Physics.Collider>(true), c => Assert.False(c.Enabled, c.Name));
        // The animator needs frames to run before its state can be read.
        cs.Game.RunFrames(2);
        Assert.True(cs.Menu.currentController.playerAnimator!.IsInState("Walking"));

        // The holder turns with time, so half a minute isn't needed: 30 frames are enough to
        // change its rotation.
        var before = cs.Menu.monsterHolder!.LocalRotation;
        cs.Game.RunFrames(30);
        Assert.NotEqual(before, cs.Menu.monsterHolder.LocalRotation);
    }

    /// <summary>
    /// Opening the screen unlocks the four kaiju, so the total rises to 5, one hatchable monster
    /// plus four. The hatchable count stays at 1 because it skips them.
    /// </summary>
    [Fact]
    public void Entering_GivesTheHeroModeKaiju_WhichTheEggCountLeavesOut()
    {
        using var cs = new CharacterSelectGame(Flags(false, false, false));
        var roster = cs.Game.Run.characterPrefabs;
        Assert.Equal(1, MenuCharacterSelect.CountOwnedHatchable(roster));
        cs.Open();

        Assert.All(roster.Where(m => m.IsOneOfThoseFourDudes()), m => Assert.True(SaveData.CharacterUnlocked(m.unlockReferenceName), m.characterName));
        Assert.Equal(1, MenuCharacterSelect.CountOwnedHatchable(roster));
        Assert.Equal(5, SaveData.CharactersUnlocked);
        Assert.True(cs.Visible("Roster/Grid/HeroModeKaiju"));
    }

    /// <summary>
    /// Unlike bear, which shows while locked, an event dragon stays hidden until owned. The
    /// five-star object follows the fire dragon, and the water dragon is unowned in both rows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EventDragons_ShowOnlyOnceWon(bool ownFireDragon)
    {
        using var cs = new CharacterSelectGame(ownFireDragon ? Flags(true, true, true, 0, 0, "dragonfire") : Flags(true, true, true));
        cs.Open();

        Assert.Equal(ownFireDragon, cs.Visible("Roster/Grid/dragonfire/Picture"));
        Assert.False(cs.Visible("Roster/Grid/dragonwater/Picture"));
        Assert.Equal(ownFireDragon, cs.Menu.monstersLevelFiveStars!.ActiveSelf);
        Assert.True(cs.Visible("Roster/Grid/bear/Picture"));
    }

    [Fact]
    public void DailyTasksButton_OpensTheTasks_AndShowsTheBadgeForAClaimableTask()
    {
        using var cs = new CharacterSelectGame(Flags(true, true, true));
        // Full progress without a claim makes the task claimable, and it is set before Open so
        // that the badge is there on entry.
        DailyTasks.Manager!.Tasks[0].Progress = DailyTasks.Manager.Tasks[0].completionAmount;
        cs.Open();

        Assert.True(cs.Visible("Tasks/Notice"));
        cs.Game.Click(Screen + "/Tasks");
        Assert.Same(cs.Game.Menus.menuDailyTask, cs.Game.Menus.CurrentMenu);
        cs.Game.Click("Canvas/DailyTaskMenu/Panel/Back");
        // Back returns to the screen that opened the tasks, not to the main menu, and a preview
        // figure must be present again.
        Assert.Same(cs.Menu, cs.Game.Menus.CurrentMenu);
        Assert.NotNull(cs.Menu.monsterObject);
    }
}
