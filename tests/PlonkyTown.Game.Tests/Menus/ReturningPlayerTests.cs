/*
 * Plays the whole game by clicks on its buttons, starting from a save with TotalPlays at 4: it
 * claims the daily reward, starts an Endless run from the main menu and checks that no part of
 * that menu stays visible.
 */
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.GameTests.Menus;

/// <summary>A player coming back on another day: the daily reward is due when the main menu first shows.</summary>
public sealed class ReturningPlayerTests : IDisposable
{
    private const string Panel = "Canvas/MainMenu/Panel";
    private const string Reward = "Canvas/DailyRewardMenu/Panel";

    private readonly GameDriver game = new(saved: store => store.SetInt("TotalPlays", 4));

    public ReturningPlayerTests() => game.RunPastLoader();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Play_AfterTheDailyReward_LeavesNoMainMenuOverTheRun()
    {
        Assert.True(game.IsVisible(Reward + "/Claim"), "the daily reward opens over the main menu");
        game.Click(Reward + "/Claim");
        // The click only starts the closing, so the main menu clicks below wait until the reward
        // panel is gone.
        game.RunUntil(() => !game.IsVisible(Reward), 600, "the daily reward closes after its claim");

        game.Click(Panel + "/ModeSelect/Heliodor/Endless");
        game.Click(Panel + "/OtherModes/Endless/Play");

        Assert.True(game.Menus.PlayingGame());
        Assert.Equal(PlayerState.Playing, GameData.playerState);
        Assert.False(game.IsVisible(Panel + "/Title"));
        Assert.False(game.IsVisible(Panel + "/OtherModes/Endless/Play"));
    }
}
