/*
 * Covers the message box: its queue, its answers and what happens when it can't be shown. Show
 * only queues a box and a later frame displays it, so the tests run a frame before they press a
 * button method or tap Escape. Responses are collected in answers by the handlers passed to Show.
 * Once one box is answered, the next in the queue appears at once, without another frame.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Menus;

public sealed class MessageBoxTests : IDisposable
{
    private readonly MenuFixture f = new();
    private readonly List<string> answers = [];

    public void Dispose() => f.Dispose();

    [Fact]
    public void TwoBoxesQueuedInOneFrame_ShowInOrder_SecondReplacesFirstInTheSameFrame()
    {
        TQMsgBox.Show("first", "one", TQMsgBoxType.OK, r => answers.Add("1 " + r), false);
        TQMsgBox.Show("second", "two", TQMsgBoxType.YES_NO, r => answers.Add("2 " + r), true);
        Assert.False(TQMsgBox.IsShowingDialog());

        f.Host.RunFrame();
        // Titles are shown in capitals, while the text keeps its case, as "two" shows below.
        Assert.Equal("FIRST", f.Box.TitleLabel!.Value);
        Assert.True(f.Box.ButtonOk!.SceneObject.ActiveSelf);
        Assert.False(f.Box.ButtonYes!.SceneObject.ActiveSelf);
        Assert.False(f.Box.background!.ActiveSelf);

        f.Box.ButtonOk_OnClick();

        // Same frame: the panel never went off between the two.
        Assert.True(f.Box.PanelParent!.ActiveSelf);
        Assert.Equal("SECOND", f.Box.TitleLabel.Value);
        Assert.Equal("two", f.Box.MainTextLabel!.Value);
        Assert.True(f.Box.ButtonYes.SceneObject.ActiveSelf);
        Assert.True(f.Box.ButtonNo!.SceneObject.ActiveSelf);
        Assert.False(f.Box.ButtonOk.SceneObject.ActiveSelf);
        Assert.True(f.Box.background.ActiveSelf);

        f.Box.ButtonYes_OnClick();
        Assert.Equal(["1 OK", "2 YES"], answers);
        Assert.False(TQMsgBox.IsShowingDialog());
        Assert.False(f.Box.background.ActiveSelf);
    }

    [Fact]
    public void HandlerQueuesABox_ItGoesBehindThoseWaiting()
    {
        // By the time the handler of "a" queues "c", "b" is already waiting, so the order is A, B,
        // C.
        TQMsgBox.Show("a", "", TQMsgBoxType.OK, _ => TQMsgBox.Show("c", "", false), false);
        TQMsgBox.Show("b", "", false);
        f.Host.RunFrame();
        f.Box.ButtonOk_OnClick();
        Assert.Equal("B", f.Box.TitleLabel!.Value);
        f.Box.ButtonOk_OnClick();
        Assert.Equal("C", f.Box.TitleLabel.Value);
    }

    /// <summary>
    /// Escape gives the harmless answer for each type: OK for a notice and NO for a question.
    /// </summary>
    [Theory]
    [InlineData(TQMsgBoxType.OK, TQMsgBoxResponse.OK)]
    [InlineData(TQMsgBoxType.YES_NO, TQMsgBoxResponse.NO)]
    public void BackKey_AnswersTheBox_AndNotTheMenu(TQMsgBoxType type, TQMsgBoxResponse expected)
    {
        f.Manager.PushMenu(f.A);
        TQMsgBox.Show("Sure?", "text", type, r => answers.Add(r.ToString()), false);
        f.Host.RunFrame();
        f.Log.Clear();

        f.Host.Input.Tap(Engine.Inputs.Key.Escape);
        f.Host.RunFrame();

        Assert.Equal([expected.ToString()], answers);
        // The box consumes the key, so A gets no Back call, but it is still stepped while the box
        // is up.
        Assert.Equal(["Step A"], f.Log);
    }

    [Fact]
    public void BackKey_WithoutABox_GoesToTheTopMenuOnce()
    {
        f.Manager.PushMenu(f.A);
        f.Host.Input.Tap(Engine.Inputs.Key.Escape);
        f.Host.RunFrames(2);
        // One tap gives one Back, in the first of the two frames, while Step comes in both.
        Assert.Equal(["Show A", "Back A", "Step A", "Step A"], f.Log);
    }

    /// <summary>
    /// "Hello#World#ignored" gives the title Hello and the text World, and the rest is dropped. A
    /// request without a hash queues nothing, which is why no box follows after OK.
    /// </summary>
    [Fact]
    public void ExternalRequest_TitleAndTextBeforeTheFirstHashes()
    {
        f.Box.ShowOkDialogFromExternalRequest("Hello#World#ignored");
        f.Box.ShowOkDialogFromExternalRequest("no hash here");
        f.Host.RunFrame();
        Assert.Equal("HELLO", f.Box.TitleLabel!.Value);
        Assert.Equal("World", f.Box.MainTextLabel!.Value);
        f.Box.ButtonOk_OnClick();
        Assert.False(TQMsgBox.IsShowingDialog());
        Assert.Equal(0, f.Box.QueuedCount);
    }

    /// <summary>
    /// One missing reference makes the whole box unusable, even a button that a notice doesn't
    /// show. A notice is then answered OK inside Show, before any frame, whereas a question gets no
    /// answer and logs an error.
    /// </summary>
    [Theory]
    [InlineData(TQMsgBoxType.OK, "OK")]
    [InlineData(TQMsgBoxType.YES_NO, "")]
    public void IncompleteBox_NoticeIsAnsweredAtOnce_QuestionIsNeverAnsweredYes(TQMsgBoxType type, string expected)
    {
        f.Box.ButtonNo = null;
        TQMsgBox.Show("Quit", "Sure?", type, r => answers.Add(r.ToString()), true);

        Assert.Equal(expected, string.Join(",", answers));
        Assert.True(f.Host.LogLines.Contains("TQMsgBox: ButtonNo is null"));
        if (type == TQMsgBoxType.YES_NO)
        {
            Assert.Contains(f.Host.LogLines.Errors, e => e.StartsWith("TQMsgBox::", StringComparison.Ordinal));
        }

        f.Host.RunFrame();
        Assert.False(TQMsgBox.IsShowingDialog());
    }

    [Fact]
    public void QuitQuestion_WhenTheBoxCannotShow_DoesNotSendTheAppAway()
    {
        f.Box.TitleLabel = null;
        f.Manager.PushMenu(f.Main);
        f.Manager.PopMenu(true);
        f.Host.RunFrames(2);

        Assert.False(f.Host.Runtime.Platform.MinimiseRequested);
        // With no answer given, nothing rebuilds the main menu, so the stack stays empty after the
        // pop.
        Assert.Equal(string.Empty, f.Stack);
    }

    [Fact]
    public void NoBoxInTheScene_WarnsAndNeverCallsTheHandler()
    {
        SceneObject.Destroy(f.Box.SceneObject);
        // Lets the destruction take effect before Show looks for the box.
        f.Host.RunFrame();
        TQMsgBox.Show("x", "y", TQMsgBoxType.OK, r => answers.Add(r.ToString()), false);
        Assert.Empty(answers);
        Assert.True(f.Host.LogLines.Contains("TQMsgBox: Show() - _Instance is null!!!"));
    }

    /// <summary>
    /// Here the box is complete when queued and loses its reference before the frame that would
    /// display it. It is then removed from the queue without a call to its handler.
    /// </summary>
    [Fact]
    public void ReferenceLostAfterQueueing_BoxIsDroppedUnanswered()
    {
        TQMsgBox.Show("x", "y", TQMsgBoxType.YES_NO, r => answers.Add(r.ToString()), false);
        f.Box.ButtonOk = null;
        f.Host.RunFrames(2);
        Assert.Empty(answers);
        Assert.False(TQMsgBox.IsShowingDialog());
        Assert.Equal(0, f.Box.QueuedCount);
    }
}
