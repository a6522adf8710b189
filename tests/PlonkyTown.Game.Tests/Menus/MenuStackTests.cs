/*
 * Pins down the menu manager's stack: which menus an operation shows or hides, in what order, and
 * what is left. Most cases are short text scripts, which Run turns into manager calls on the
 * fixture's recording menus before the log and stack are compared with the expected text. Other
 * tests cover the daily reward's date check, the back key, the quit question and ResumeGame. An
 * empty stack is a valid state, in which the main menu counts as the current one.
 */
using System.Globalization;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Menus;

public sealed class MenuStackTests : IDisposable
{
    private readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Scripts of stack operations, one per line: push X, overlay X, stack X (hidden), stack X show, hidetop,
    /// pop (showing the menu underneath), pop keep (not showing it), clear, clear hidden, close X (the player shut
    /// the panel), with "-" for an absent menu. Then every Show/Hide call in order and the stack from the top down.
    /// </summary>
    public static TheoryData<string, string, string, string> Scripts => new()
    {
        { "push hides the menu below", "push A; push B", "Show A; Hide A; Show B", "B,A" },
        { "overlay leaves the menu below shown", "push A; overlay B", "Show A; Show B", "B,A" },
        { "pop keep hides the top and leaves the one below hidden", "push A; push B; pop keep", "Show A; Hide A; Show B; Hide B", "A" },
        { "pop shows the menu underneath", "push A; push B; pop", "Show A; Hide A; Show B; Hide B; Show A", "A" },
        { "hidetop pops nothing", "push A; hidetop", "Show A; Hide A", "A" },
        { "popping the only menu (not the main menu) rebuilds the main menu and leaves it shown", "push A; pop", "Show A; Show Main", "Main" },
        { "popping an empty stack rebuilds the main menu", "pop", "Show Main", "Main" },
        { "popping the only main menu leaves its panel up and the stack empty", "push Main; pop", "Show Main", "" },
        { "two hidden hatch screens: popping the menu above shows the upper one", "push Main; stack C; stack D; push A; pop", "Show Main; Hide D; Show A; Hide A; Show D", "D,C,Main" },
        { "stack with show shows at once", "push Main; stack C show", "Show Main; Show C", "C,Main" },
        { "clear hides only open panels, top first, once each", "push Main; push A; overlay B; close B; clear", "Show Main; Hide Main; Show A; Show B; Hide A; Show Main", "Main" },
        { "clear without showing leaves the main menu hidden at the bottom", "push A; overlay B; clear hidden", "Show A; Show B; Hide B; Hide A", "Main" },
        { "an absent menu below falls back to the main menu", "push -; push A; pop", "Show A; Hide A; Show Main", "Main" },
        { "an absent top hides nothing", "push A; push -; hidetop; push B", "Show A; Hide A; Show B", "B,-,A" },
    };

    /// <summary>
    /// No frame runs during a script, so the log holds no Step entries, and "push Main; pop" ends
    /// with an empty stack because the quit question is still unanswered. In "push Main; push A;
    /// overlay B; close B; clear", B is already shut and Main was hidden by the push of A, so the
    /// clear hides only A before it shows Main.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void StackScript_GivesShowHideLogAndFinalStack(string name, string script, string log, string stack)
    {
        // The name only labels the case in the test results.
        _ = name;
        Run(script);
        Assert.Equal(log, string.Join("; ", f.Log));
        Assert.Equal(stack, f.Stack);
    }

    /// <summary>The whole local date counts: the same day of another month is another day.</summary>
    [Theory]
    [InlineData("2026-03-05 08:00", "2026-03-05 22:00", false)]
    [InlineData("2026-03-04 23:59", "2026-03-05 00:01", true)]
    [InlineData("2026-01-31 12:00", "2026-02-01 12:00", true)]
    [InlineData("2026-03-05 12:00", "2026-04-05 12:00", true)]
    [InlineData("2025-04-05 12:00", "2026-04-05 12:00", true)]
    [InlineData(null, "2026-04-05 12:00", true)]
    public void ClearToMainMenu_OverlaysTheDailyRewardWhenTheDateChanged(string? lastOpen, string now, bool reward)
    {
        // The date under test must be the clock's start, so this test builds its own fixture in
        // place of the shared one.
        using var fixture = new MenuFixture(DateTime.Parse(now, CultureInfo.InvariantCulture));
        if (lastOpen is null)
        {
            // Undoes the date that the fixture's constructor assigned: the key is deleted first
            // and the save classes are reset after it, so the reward is judged with no stored
            // date.
            fixture.Store.DeleteKey("DailyRewardLastOpen");
            TQSaveUtility.ResetTQSaveClasses();
        }
        else
        {
            SaveData.DailyRewardLastOpen = DateTime.Parse(lastOpen, CultureInfo.InvariantCulture);
        }

        fixture.Manager.ClearToMainMenu(true);
        Assert.Equal(reward ? "Reward,Main" : "Main", fixture.Stack);
    }

    /// <summary>
    /// The scripts compare calls and stack entries; this checks the panels themselves, as A stays
    /// on the stack while its panel is off.
    /// </summary>
    [Fact]
    public void PopKeep_LeavesMenuBelowHidden()
    {
        Run("push A; push B; pop keep");
        Assert.False(f.A.PanelActive);
        Assert.False(f.B.PanelActive);
    }

    [Fact]
    public void EmptyStack_MainMenuIsCurrentAndSteppedAndGetsTheBackKey()
    {
        // With nothing on the stack CurrentMenu falls back to menuMain, and gives null when that
        // is missing too. The field is restored before the next step.
        Assert.Same(f.Main, f.Manager.CurrentMenu);
        f.Manager.menuMain = null;
        Assert.Null(f.Manager.CurrentMenu);
        f.Manager.menuMain = f.Main;

        // With a plain menu on top the top one is stepped instead.
        Run("push A");
        f.Host.Input.Tap(Engine.Inputs.Key.Escape);
        f.Host.RunFrame();
        // Within the frame the back key is delivered before the menu is stepped, and Main gets
        // neither call while A is on top.
        Assert.Equal(["Show A", "Back A", "Step A"], f.Log);
    }

    [Fact]
    public void PoppingTheMainMenu_QueuesTheQuitQuestion_NoRebuildsTheMainMenu()
    {
        // Yesterday's date makes the reward due, so the stack after No proves that the main menu
        // is rebuilt with its daily reward check.
        SaveData.DailyRewardLastOpen = f.Today.AddDays(-1);
        Run("push Main; pop");
        f.Host.RunFrame();

        Assert.True(TQMsgBox.IsShowingDialog());
        Assert.Equal("QUIT", f.Box.TitleLabel!.Value);
        Assert.Equal(NMenuManager.QuitText, f.Box.MainTextLabel!.Value);
        Assert.True(f.Box.background!.ActiveSelf);
        // The question appears over the main menu, whose panel stays up although it has left the
        // stack.
        Assert.True(f.Main.PanelActive);

        f.Box.ButtonNo_OnClick();
        Assert.False(f.Host.Runtime.Platform.MinimiseRequested);
        Assert.Equal("Reward,Main", f.Stack);
        Assert.False(TQMsgBox.IsShowingDialog());
    }

    [Fact]
    public void PoppingTheMainMenu_Yes_SendsTheAppToTheBackgroundAndRebuildsTheMainMenu()
    {
        Run("push Main; pop");
        f.Host.RunFrame();
        f.Box.ButtonYes_OnClick();

        Assert.True(f.Host.Runtime.Platform.MinimiseRequested);
        Assert.False(f.Host.Runtime.Platform.QuitRequested);
        // The fixture's reward date is today, so the rebuild after Yes adds no Reward on top.
        Assert.Equal("Main", f.Stack);
    }

    /// <summary>
    /// With A on top ResumeGame changes nothing. With the pause menu on top it pops it and shows A
    /// again, which the push had hidden.
    /// </summary>
    [Fact]
    public void ResumeGame_PopsOnlyThePauseMenu()
    {
        f.Manager.menuPause = f.Host.Runtime.Scenes.FindComponent<MenuPause>() ?? new Engine.Core.SceneObject("Pause").AddComponent<MenuPause>();
        Run("push A");
        f.Manager.ResumeGame();
        Assert.Equal("A", f.Stack);

        f.Manager.PushMenu(f.Manager.menuPause);
        f.Manager.ResumeGame();
        Assert.Equal("A", f.Stack);
        Assert.True(f.A.PanelActive);
    }

    /// <summary>
    /// Carries out the steps one by one; empty ones are dropped and an unknown verb throws. For pop
    /// and clear, the bare word passes true and any second word passes false, so "pop keep" leaves
    /// the menu below hidden.
    /// </summary>
    private void Run(string script)
    {
        foreach (var raw in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = raw.Split(' ');
            switch (words[0])
            {
                case "push":
                    f.Manager.PushMenu(f.Menu(words[1]));
                    break;
                case "overlay":
                    f.Manager.OverlayMenu(f.Menu(words[1]));
                    break;
                case "stack":
                    // A stacked menu stays hidden unless the step ends in "show", the reverse of
                    // pop and clear, where the extra word turns showing off.
                    f.Manager.StackMenu(f.Menu(words[1]), words.Length > 2 && words[2] == "show", null);
                    break;
                case "hidetop":
                    f.Manager.HideTopMenu();
                    break;
                case "pop":
                    f.Manager.PopMenu(words.Length == 1);
                    break;
                case "clear":
                    f.Manager.ClearToMainMenu(words.Length == 1);
                    break;
                case "close":
                    // Shuts the panel behind the manager's back, so no Hide is logged and the
                    // manager has to see for itself that the menu is closed.
                    f.Menu(words[1])!.Panel!.SetActive(false);
                    break;
                default:
                    throw new ArgumentException(raw);
            }
        }
    }
}
