using System.Globalization;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>The free-gift timer, whose wait grows with every gift collected, and two flags about the player's history.</summary>
public static class RetentionSaveData
{
    /// <summary>Wait in seconds before the next gift, by gifts collected so far; the last applies to every later gift.</summary>
    public static readonly double[] giftTimes = [0, 0, 180, 300, 1200, 3600, 10800, 21600];

    private static readonly TQSaveInt _giftsCollected = TQSaveInt.Count("GiftsCollected");
    private static readonly TQSaveString _lastGiftTime = new("LastGiftTime", "0");
    private static readonly TQSaveInt _recievedFirstGift = new("RecievedFirstGift", 0);
    private static readonly TQSaveInt _hasUpgraded = new("HasUpgraded", 0);

    public static int giftsCollected { get => _giftsCollected.Value; set => _giftsCollected.Value = value; }

    /// <summary>Moment of the last claim in seconds since 1 January 1970 UTC; unreadable text counts as 0 (gift ready).</summary>
    public static double LastGiftTime
    {
        get
        {
            var text = _lastGiftTime.Value;
            if (double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, GameCulture.Culture, out var seconds)
                && double.IsFinite(seconds))
            {
                return seconds;
            }

            var state = GameSession.Current.Get<SaveDataState>();
            if (text != state.lastBadGiftTimeText)
            {
                state.lastBadGiftTimeText = text;
                Log.Warning($"RetentionSaveData:: LastGiftTime '{text}' is not a number; reading 0");
            }

            return 0;
        }
        set => _lastGiftTime.Value = value.ToString(GameCulture.Culture);
    }

    public static bool RecievedFirstGift { get => _recievedFirstGift.Value == 1; set => _recievedFirstGift.Value = value ? 1 : 0; }

    /// <summary>Set when the upgrade panel is first opened.</summary>
    public static bool HasUpgraded { get => _hasUpgraded.Value == 1; set => _hasUpgraded.Value = value ? 1 : 0; }

    private static double CurrentWait => giftTimes[Math.Clamp(giftsCollected, 0, giftTimes.Length - 1)];

    /// <summary>Seconds until the next free gift; 0 or less means ready.</summary>
    public static double GetTimeToNextGift() => LastGiftTime + CurrentWait - GameClock.UnixSecondsNow;

    public static bool IsGiftReady() => GetTimeToNextGift() <= 0;

    /// <summary>Local time at which the next gift becomes ready, for the notification.</summary>
    public static DateTime GetNextGiftTime() => GameClock.ToLocal(GameClock.UnixEpoch.AddSeconds(LastGiftTime + CurrentWait));

    public static void ClaimGift()
    {
        RecievedFirstGift = true;
        LastGiftTime = GameClock.UnixSecondsNow;
        giftsCollected += 1;
    }
}
