/*
 * Covers the gift timer in RetentionSaveData and the per-character levels in CharacterSaveData.
 * The wait depends on how many gifts were collected and runs from LastGiftTime, which is stored as
 * text in seconds. Tests set those two values or claim gifts, move the host's clock, and compare
 * the remaining time with the expected wait.
 */
using System.Globalization;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.GameTests.Foundation;

public sealed class RetentionSaveDataTests : FoundationFixture
{
    /// <summary>
    /// Seconds since the Unix epoch on the host's own clock, the scale LastGiftTime uses, so
    /// writing it means a gift was claimed this instant.
    /// </summary>
    private double Now => (Host.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// The first two gifts have no wait, then it is 180 seconds after two and 300 after three.
    /// Seven and twenty give the same 21600, so the wait stops growing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 180)]
    [InlineData(3, 300)]
    [InlineData(7, 21600)]
    [InlineData(20, 21600)]
    public void WaitForTheNextGift_GrowsWithGiftsCollected(int collected, double wait)
    {
        RetentionSaveData.giftsCollected = collected;
        RetentionSaveData.LastGiftTime = Now;
        Assert.Equal(wait, RetentionSaveData.GetTimeToNextGift(), precision: 6);
        Assert.Equal(wait <= 0, RetentionSaveData.IsGiftReady());
    }

    [Fact]
    public void Claims_OnAFreshStore_FirstTwoAreReadyAtOnce_TheThirdAfterThreeMinutes()
    {
        Assert.True(RetentionSaveData.IsGiftReady());
        RetentionSaveData.ClaimGift();
        Assert.True(RetentionSaveData.IsGiftReady());
        Assert.True(RetentionSaveData.RecievedFirstGift);

        RetentionSaveData.ClaimGift();
        // Two gifts collected mean a wait of 180 seconds; 60 of them pass here, which leaves 120.
        Host.RunSeconds(60f);
        Assert.Equal(120, RetentionSaveData.GetTimeToNextGift(), precision: 3);
        Assert.False(RetentionSaveData.IsGiftReady());
        Assert.Equal(2, RetentionSaveData.giftsCollected);
        Assert.Equal(1, Store.GetInt("RecievedFirstGift"));
    }

    [Fact]
    public void NextGiftTime_IsTheClaimPlusTheWait_InTheEngineClocksLocalTime()
    {
        // A result left in UTC would be two hours out, so the offset exposes a missing conversion.
        // Four gifts give a wait of 1200 seconds.
        Host.Clock.UtcOffset = TimeSpan.FromHours(2);
        var claimedAt = Host.Clock.Now;
        RetentionSaveData.giftsCollected = 4;
        RetentionSaveData.LastGiftTime = Now;
        Assert.Equal(claimedAt.AddSeconds(1200), RetentionSaveData.GetNextGiftTime());
    }

    /// <summary>
    /// NaN parses as a double without error, so it has to be turned away separately from text that
    /// is no number.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("")]
    [InlineData("NaN")]
    public void LastGiftTime_Unreadable_CountsAsZero_SoTheGiftIsReady(string stored)
    {
        Store.SetString("LastGiftTime", stored);
        RetentionSaveData.giftsCollected = 6;
        Assert.Equal(0, RetentionSaveData.LastGiftTime);
        Assert.True(RetentionSaveData.IsGiftReady());
        // One message is expected in total, although the readiness check follows the direct read.
        Assert.Equal(1, LogLines.Count("RetentionSaveData:: LastGiftTime"));
    }

    [Fact]
    public void LastGiftTime_KeepsItsDecimalPoint_UnderACommaCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so text made with the current culture would
        // not match the expected string.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            RetentionSaveData.LastGiftTime = 1772445600.25;
            Assert.Equal("1772445600.25", Store.GetString("LastGiftTime"));
            Assert.Equal(1772445600.25, RetentionSaveData.LastGiftTime);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void CharacterSaveData_KeepsLevelsUnderTheReferenceNameAndStat()
    {
        var data = new CharacterSaveData();
        data.InitialiseCharacterData("unlockeddefault");
        data.rampageLevel = 3;
        data.defenceLevel = 1;

        Assert.True(data.initialised);
        Assert.Equal(3, Store.GetInt("unlockeddefaultRampageLevel"));
        Assert.Equal(1, Store.GetInt("unlockeddefaultDefenceLevel"));
        Assert.False(data.monsterPreviewed);

        // The stored 2 shows that the preview flag does not depend on the value being exactly 1.
        Store.SetInt("Previewed yeti", 2);
        var yeti = new CharacterSaveData();
        yeti.InitialiseCharacterData("yeti");
        Assert.True(yeti.monsterPreviewed);
        Assert.Equal(0, yeti.rampageLevel);
    }
}
