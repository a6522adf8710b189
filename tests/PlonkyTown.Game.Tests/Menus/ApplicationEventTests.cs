/*
 * Checks how the menus react to application events: a pause schedules notifications, a resume
 * cancels them, losing focus flushes the save store, and advert listeners are registered once.
 * Each test changes the static save data or reports a platform event, runs a frame on the
 * fixture's host, then reads what ServiceProbe or the counting store recorded. A new MenuFixture
 * is built for each test and installs the probe again.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Menus;

public sealed class ApplicationEventTests : IDisposable
{
    private static readonly DateTime EventStart = new(2026, 2, 1, 9, 0, 0);
    private readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The gift notification (id 0) is absent at a gift count of 2 and present at 3, while an
    /// active event adds ids 3 and 4. The ids are joined in the order they were scheduled, so a
    /// change of order fails too.
    /// </summary>
    [Theory]
    [InlineData(2, false, "")]
    [InlineData(3, false, "0")]
    [InlineData(0, true, "3,4")]
    [InlineData(5, true, "0,3,4")]
    public void Pause_SchedulesTheNotificationsThatApply(int giftCount, bool eventActive, string ids)
    {
        SaveData.GiftCount = giftCount;
        SaveData.MonthlyEventActive = eventActive;
        SaveData.MonthlyEventStartDate = EventStart;

        Pause(true);

        var scheduled = ServiceProbe.Notifications;
        Assert.Equal(ids, string.Join(",", scheduled.Select(n => n.Id)));
        Assert.All(scheduled, n => Assert.Equal("Plonky Town", n.Title));
        foreach (var n in scheduled)
        {
            switch (n.Id)
            {
                case 0:
                    Assert.Contains(n.Text, NMenuManager.GiftTexts);
                    Assert.Equal(RetentionSaveData.GetNextGiftTime(), n.Time, TimeSpan.FromMilliseconds(1));
                    break;
                case 3:
                    Assert.Equal("Monthly Event ending soon!", n.Text);
                    // 716 hours is 29 days and 20 hours, so from 1 February 09:00 this falls on 3
                    // March at 05:00. The other event notice, at 792 hours, is exactly 33 days on,
                    // 6 March at 09:00.
                    Assert.Equal(EventStart.AddHours(716), n.Time, TimeSpan.FromMilliseconds(1));
                    break;
                case 4:
                    Assert.Equal("Monthly Event ready to start!", n.Text);
                    Assert.Equal(EventStart.AddHours(792), n.Time, TimeSpan.FromMilliseconds(1));
                    break;
            }
        }
    }

    [Fact]
    public void PauseResumePause_TheResumeCancelsAndTheSecondPauseSchedulesAgain()
    {
        SaveData.GiftCount = 3;
        Pause(true);
        // Read after the first pause, so that only cancels made by the resume are counted.
        var cancelsBefore = ServiceProbe.NotificationCancels;
        Pause(false);
        Assert.Equal(cancelsBefore + 1, ServiceProbe.NotificationCancels);
        Assert.Empty(ServiceProbe.Notifications);
        Pause(true);
        Assert.Single(ServiceProbe.Notifications);
    }

    [Fact]
    public void FocusLoss_FlushesTheStore_PauseAloneDoesNot()
    {
        var before = f.Store.Flushes;
        Pause(true);
        Assert.Equal(before, f.Store.Flushes);

        f.Host.Runtime.Platform.ReportFocus(false);
        f.Host.RunFrame();
        Assert.Equal(before + 1, f.Store.Flushes);

        f.Host.Runtime.Platform.ReportFocus(true);
        f.Host.RunFrame();
        Assert.Equal(before + 1, f.Store.Flushes);
    }

    [Fact]
    public void CreateAdverts_Twice_RegistersTheListenersOnce()
    {
        var blocker = new SceneObject("Blocker");
        blocker.SetActive(false);
        f.Manager.advertBlocker = blocker;

        NMenuManager.CreateAdverts();
        NMenuManager.CreateAdverts();
        Assert.True(NMenuManager.hasCreatedAds);

        ServiceProbe.RaisePaidImpression(new TQPaidAdImpressionData(3, 1200, 0.0012, "USD", "unit", "network"));
        // A listener registered by both calls would log this impression twice, which Assert.Single
        // rejects.
        Assert.Single(ServiceProbe.Analytics, s => s.StartsWith("paid|network|unit|USD", StringComparison.Ordinal));

        ServiceProbe.RaiseAdvertBlocker(true);
        Assert.True(blocker.ActiveSelf);
        ServiceProbe.RaiseAdvertBlocker(false);
        Assert.False(blocker.ActiveSelf);
    }

    private void Pause(bool paused)
    {
        f.Host.Runtime.Platform.ReportPause(paused);
        f.Host.RunFrame();
    }
}
