/*
 * Checks the screen that reveals monsters given to the player, from queueing them to returning to
 * the main menu. ShowReveal puts one egg screen on the menu stack per gift and saves it as
 * pending; opening the egg unlocks and selects the monster, and Play moves on to the next egg. The
 * tests follow that order through HatchGame, whose KillAndRestart shows which of these steps
 * survive on flushed data alone.
 */
using System.Numerics;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;
using static PlonkyTown.GameTests.Progression.HatchGame;

namespace PlonkyTown.GameTests.Progression;

public sealed class HatchRevealTests
{
    [Fact]
    public void TwoMonstersGivenAtOnce_TheSecondWithAPartner_PlayInOrder_ThenTheMainMenu()
    {
        using var hatch = new HatchGame(store => store.SetInt("CompletedControlTutorial", 1));
        var run = hatch.Game.Run;
        var bear = run.GetCharacterPrefabForId("bear");
        var yeti = run.GetCharacterPrefabForId("yeti");
        var polar = run.GetCharacterPrefabForId("polarbear");
        // The partner is set on the character the run itself holds, before any reveal, so that
        // opening the yeti's egg also unlocks the polar bear.
        yeti.alsoUnlocks = [polar];

        MenuHatchPurchasedCharacter.ShowReveal("bear", false);
        MenuHatchPurchasedCharacter.ShowReveal("yeti", false);
        // One menu object serves both gifts, so the count is of its entries on the stack, not of
        // separate screens.
        Assert.Equal(2, hatch.RevealScreens);
        Assert.Equal(MenuHatchPurchasedCharacter.TapText, hatch.Gift.tapToHatchText!.Value);

        hatch.OpenEgg(Reveal);
        Assert.Equal(bear.characterName, hatch.Gift.tapToHatchText.Value);
        Assert.True(SaveData.CharacterUnlocked("bear"));
        // Queueing a gift does not unlock it. The yeti stays locked until its own egg is opened,
        // even though its reveal is already waiting.
        Assert.False(SaveData.CharacterUnlocked("yeti"));
        Assert.Equal("bear", SaveData.CurrentCharacter);
        Assert.Equal(bear.characterSelectLines[0], hatch.Gift.line1!.Value);

        hatch.Game.Click(Reveal + "/Play");
        hatch.Gift.PlayBtnOnClick(); // a second click lands on the next egg, still closed
        Assert.Equal(1, hatch.RevealScreens);
        Assert.Equal("yeti", hatch.Gift.currentCharacter);
        Assert.Equal(MenuHatchPurchasedCharacter.TapText, hatch.Gift.tapToHatchText.Value);

        hatch.OpenEgg(Reveal);
        Assert.Equal(yeti.characterName + " & " + polar.characterName, hatch.Gift.tapToHatchText.Value);
        Assert.True(SaveData.CharacterUnlocked("yeti"));
        Assert.True(SaveData.CharacterUnlocked("polarbear"));
        Assert.Equal("yeti", SaveData.CurrentCharacter);
        // With a partner, two models stand side by side, so the second must be 4 units along X
        // from the first and level with it.
        var apart = hatch.Gift.previousMonster2!.Transform.LocalPosition - hatch.Gift.previousMonster!.Transform.LocalPosition;
        Assert.Equal(4f, apart.X, 0.01f);
        Assert.Equal(0f, apart.Y, 0.01f);

        hatch.Game.Click(Reveal + "/Play");
        Assert.Equal(0, hatch.RevealScreens);
        Assert.Empty(hatch.Gift.characterUnlockRefNameQueue);
        Assert.Empty(SaveData.PendingReveals);
        Assert.True(hatch.Game.Main.PanelActive);
    }

    [Theory]
    [InlineData("dragonfire", true)]
    [InlineData("bear", false)]
    public void ADragonHatchesFromTheDragonEgg_AnyOtherFromTheNormalOne(string monster, bool dragon)
    {
        using var hatch = new HatchGame();
        MenuHatchPurchasedCharacter.ShowReveal(monster, dragon);
        Assert.Equal(dragon, hatch.Gift.dragonEggAnimator!.SceneObject.ActiveSelf);
        Assert.Equal(!dragon, hatch.Gift.eggAnimator!.SceneObject.ActiveSelf);
        Assert.Equal(dragon ? "DRAGON EGG!" : "SURPRISE EGG!", hatch.Gift.ribbonText!.Value);
    }

    [Fact]
    public void AMonsterAlreadyOwned_IsRevealedTheSameWay_WithoutDna()
    {
        using var hatch = new HatchGame(store =>
        {
            store.SetInt("CharacterUnlockedbear", 1);
            store.SetInt("DNA", 70);
        });
        MenuHatchPurchasedCharacter.ShowReveal("bear", false);
        hatch.OpenEgg(Reveal);
        // The egg is already open after the tap. Calling the handler again must neither pay DNA
        // for the owned monster nor hide the Play button.
        hatch.Gift.OpenEgg();
        Assert.Equal(70, SaveData.DNA);
        Assert.Equal("bear", SaveData.CurrentCharacter);
        Assert.True(hatch.Game.IsVisible(Reveal + "/Play"));
    }

    [Fact]
    public void KilledInTheMiddleOfTheRevealQueue_TheNextStartRevealsTheRestOnce()
    {
        using var hatch = new HatchGame(store => store.SetInt("CompletedControlTutorial", 1));
        MenuHatchPurchasedCharacter.ShowReveal("bear", false);
        MenuHatchPurchasedCharacter.ShowReveal("dragonwater", true);
        MenuHatchPurchasedCharacter.ShowReveal("bear", false); // the same gift again is not saved twice
        Assert.Equal([("bear", false), ("dragonwater", true)], SaveData.PendingReveals);
        // Only the first egg is opened and Play is not clicked, so the kill falls between the
        // bear's unlock and the move to the next gift.
        hatch.OpenEgg(Reveal);

        hatch.KillAndRestart();
        Assert.True(SaveData.CharacterUnlocked("bear"));
        // Opening the bear's egg must have flushed both its unlock and its removal from the
        // pending list; otherwise the restart would show two screens or lose the bear.
        Assert.Equal(1, hatch.RevealScreens);
        Assert.Equal("dragonwater", hatch.Gift.currentCharacter);
        // The egg kind is saved with the name, so the restored reveal still uses the dragon egg.
        Assert.True(hatch.Gift.isDragon);

        hatch.OpenEgg(Reveal);
        Assert.True(SaveData.CharacterUnlocked("dragonwater"));
        hatch.Game.Click(Reveal + "/Play");

        // The second restart proves that a finished reveal is gone from the flushed data and
        // cannot come back.
        hatch.KillAndRestart();
        Assert.Equal(0, hatch.RevealScreens);
        Assert.Empty(SaveData.PendingReveals);
    }

    [Fact]
    public void EveryScreenFieldIsWired()
    {
        using var hatch = new HatchGame();
        // These fields are nullable and filled when the screens are built, so one left unset would
        // otherwise show up only when some path first uses it.
        Assert.All(
            new object?[]
            {
                hatch.Egg.buttonPlay, hatch.Egg.buttonBack, hatch.Egg.buttonHatch, hatch.Egg.eggAnimator, hatch.Egg.eggHolder,
                hatch.Egg.starburstHolder, hatch.Egg.starParticles, hatch.Egg.hatchCamera, hatch.Egg.tapToHatchText,
                hatch.Egg.rarityText, hatch.Egg.tryAgainTxt, hatch.Egg.line1, hatch.Egg.line2, hatch.Egg.line3,
                hatch.Gift.hatchedCamera, hatch.Gift.buttonPlay, hatch.Gift.buttonOpen, hatch.Gift.eggAnimator,
                hatch.Gift.dragonEggAnimator, hatch.Gift.eggHolder, hatch.Gift.starburstHolder, hatch.Gift.tapToHatchText,
                hatch.Gift.line1, hatch.Gift.line2, hatch.Gift.line3,
            },
            Assert.NotNull);
        // A missing animator state would leave a wired egg unable to play its motion, so the
        // states are checked as well as the references.
        Assert.True(hatch.Egg.eggAnimator!.HasState(MenuHatchCharacter.WobbleState));
        Assert.True(hatch.Gift.dragonEggAnimator!.HasState(MenuHatchCharacter.OpenState));
        Assert.NotEqual(Vector3.Zero, hatch.Egg.eggAnimator.Transform.LocalScale);
    }
}
