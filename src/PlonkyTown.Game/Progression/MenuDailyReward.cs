/*
 * Pays one prize a day from a calendar whose position is kept in SaveData as a day count and the
 * date of the last payment. Show restarts or continues the streak and then draws the slots. A
 * click on claim pays eggs at once, after closing the calendar, while other prizes go through
 * IAnimateReward, which pays when the icon lands. Both ways end in RewardPrize, the only place
 * here that moves the streak on. The claimed flag lasts from the click to the next Show, so one
 * showing pays once.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The daily reward: a fifteen-day calendar over the main menu. Each visit on a new day pays the next day's
/// prize, as long as no day is skipped; an egg day closes the calendar and hatches its eggs.
/// </summary>
public partial class MenuDailyReward : NMenu
{
    /// <summary>
    /// Day counts run from 0 to 14 here; a count of 15 means the calendar is complete and starts
    /// over.
    /// </summary>
    public const int DayCount = 15;

    public static MenuDailyReward? Manager { get => GameSession.Current.Find<MenuDailyReward>(); private set => GameSession.Current.Put(value); }

    public Sprite? coinSprite;
    public Sprite? dnaSprite;
    public Sprite? rampageJuiceSprite;
    public Sprite? eggSprite;
    public Text? dayText;
    public Text? DnaText;
    public Text? rampageJuiceText;
    public Text? coinsText;
    public Button? claimButton;
    public Transform? coinObject;
    public Transform? dnaObject;
    public Transform? rampageJuiceObject;
    public SceneObject? coinConfetti;
    public SceneObject? dnaConfetti;
    public SceneObject? rampageJuiceConfetti;
    public List<DailyReward> rewardList = [];

    /// <summary>The prize icon that flies to its counter (one, reused).</summary>
    public Image? flyingPrize;

    private readonly WaitForRealSeconds closeDelay = new(1f);
    /// <summary>
    /// Kept so that OnDestroy removes the same delegate that Start added.
    /// </summary>
    private Action? coinsChanged;
    /// <summary>
    /// The running prize animation; null when none runs, or once its closing delay is over.
    /// </summary>
    private Routine? animating;

    /// <summary>Set from the claim until the calendar shows again: a second click pays nothing.</summary>
    private bool claimed;

    /// <summary>Whether a streak last paid on <paramref name="lastOpen"/> carries on <paramref name="today"/>: the same or the next whole local date.</summary>
    public static bool StreakContinues(DateTime lastOpen, DateTime today)
    {
        // Only dates count: paid at 23:59 and opened at 00:01 continues, while a gap of two dates
        // or a clock set back to an earlier date does not. The MaxValue test comes first because
        // AddDays would throw on the last possible date.
        var last = lastOpen.Date;
        return last == today.Date || (last < DateTime.MaxValue.Date && last.AddDays(1) == today.Date);
    }

    public override void Show()
    {
        var now = Time.Now;
        if (!StreakContinues(SaveData.DailyRewardLastOpen, now))
        {
            SaveData.DailyRewardStartDate = now;
            SaveData.DailyRewardDayCount = 0;
        }

        // A streak that continues without a start date gets one and keeps its day count.
        if (SaveData.DailyRewardStartDate == DateTime.MinValue)
        {
            SaveData.DailyRewardStartDate = now;
        }
        else if (SaveData.DailyRewardDayCount > DayCount - 1)
        {
            // After the fifteenth prize the count is 15, so the next visit begins again at day 0.
            SaveData.DailyRewardStartDate = now;
            SaveData.DailyRewardDayCount = 0;
        }

        claimed = false;
        // An animation left from an earlier showing must not go on to pay or to pop the menu
        // during this one.
        StopRoutine(animating);
        animating = null;
        flyingPrize?.SceneObject.SetActive(false);
        claimButton?.SceneObject.SetActive(true);
        base.Show();
        DrawCalendar();
        WriteCounts();
    }

    /// <summary>No way back but claiming.</summary>
    public override void OnBackButtonPressed()
    {
    }

    public void ClaimOnClick()
    {
        AudioManager.PlayUIClick();
        if (claimed || !PanelActive)
        {
            return;
        }

        // A count past the end of the list pays the last slot: with 12 slots, a count of 14 gives
        // index 11.
        var day = Math.Clamp(SaveData.DailyRewardDayCount, 0, rewardList.Count - 1);
        if (day < 0)
        {
            return;
        }

        // Set before anything is paid or animated, since the animated prize arrives only after
        // several frames.
        claimed = true;
        var slot = rewardList[day];
        if (slot.prizeType == DailyRewardType.Egg)
        {
            // The calendar is popped before RewardPrize stacks the egg screens, so the pop does
            // not fall on one of them.
            NMenuManager.Instance?.PopMenu(true);
            RewardPrize(slot);
            return;
        }

        claimButton?.SceneObject.SetActive(false);
        animating = StartRoutine(IAnimateReward(slot));
    }

    /// <summary>Pays the slot and moves the streak on a day. Eggs are saved as pending (with the day) before their screens stack.</summary>
    public void RewardPrize(DailyReward slot)
    {
        // Eggs have no case here; they are handed out at the end, once the day is recorded.
        switch (slot.prizeType)
        {
            case DailyRewardType.Coin:
                SaveData.Coins += slot.prizeAmount;
                break;
            case DailyRewardType.Dna:
                SaveData.DNA += slot.prizeAmount;
                break;
            case DailyRewardType.RampageJuice:
                SaveData.RampageJuices += slot.prizeAmount;
                break;
        }

        // Date and count move together, and before ShowEggs, so the day is already counted when
        // the egg screens open.
        SaveData.DailyRewardLastOpen = Time.Now;
        SaveData.DailyRewardDayCount += 1;
        if (slot.prizeType == DailyRewardType.Egg)
        {
            MenuHatchCharacter.ShowEggs(slot.prizeAmount);
        }
    }

    /// <summary>The prize flies from its slot to its counter (about half a second), is paid, and the calendar closes a second later.</summary>
    public IEnumerable<Wait?> IAnimateReward(DailyReward slot)
    {
        // Coins are the fallback for both the counter and the confetti; eggs do not come this way
        // from ClaimOnClick.
        var target = slot.prizeType switch
        {
            DailyRewardType.Dna => dnaObject,
            DailyRewardType.RampageJuice => rampageJuiceObject,
            _ => coinObject,
        };
        var flyer = flyingPrize;
        // Without a prize image the flight starts at zero, and without a counter it ends where it
        // began; the prize is paid all the same.
        var start = slot.prizeImage?.Transform.Position ?? Vector3.Zero;
        var end = target?.Position ?? start;
        if (flyer is not null)
        {
            flyer.Sprite = slot.prizeImage?.Sprite;
            flyer.Transform.Position = start;
            flyer.SceneObject.SetActive(true);
        }

        var t = 0f;
        while (t < 1f)
        {
            // Doubling the unscaled frame time brings t to 1 in half a second, whatever the game's
            // time scale.
            t = MathF.Min(1f, t + (Time.UnscaledDeltaTime * 2f));
            if (flyer is not null)
            {
                flyer.Transform.Position = Arc(start, end, t);
            }

            yield return null;
        }

        slot.dayCompleteTick?.SetActive(true);
        flyer?.SceneObject.SetActive(false);
        // Nothing is saved until the flight ends, so a routine stopped before this line leaves
        // both the prize and the day unclaimed.
        RewardPrize(slot);
        AudioManager.Instance?.PlaySound(AudioManager.Instance.coinSound, false, 1f);
        WriteCounts();
        var confetti = slot.prizeType switch
        {
            DailyRewardType.Dna => dnaConfetti,
            DailyRewardType.RampageJuice => rampageJuiceConfetti,
            _ => coinConfetti,
        };
        // Switched off first so that confetti still active from an earlier claim starts afresh.
        confetti?.SetActive(false);
        confetti?.SetActive(true);
        yield return closeDelay;
        // Cleared before the pop, as nothing is left to stop.
        animating = null;
        NMenuManager.Instance?.PopMenu(true);
    }

    /// <summary>A lerp that lands exactly on the counter, lifted in a small arc on the way.</summary>
    public static Vector3 Arc(Vector3 start, Vector3 end, float t)
    {
        // Smoothstep: t of 0.25 gives about 0.16 and 0.5 gives 0.5, so the icon starts and lands
        // softly. The lift peaks halfway at 15% of the distance, 30 for a flight of 200, and is
        // practically zero at both ends.
        var eased = t * t * (3f - (2f * t));
        var lift = MathF.Sin(t * MathF.PI) * 0.15f * Vector3.Distance(start, end);
        return Vector3.Lerp(start, end, eased) + new Vector3(0f, lift, 0f);
    }

    public override void MyUpdate()
    {
        var today = SaveData.DailyRewardDayCount;
        // Only today's slot pulses, and it stops once claimed.
        if (!PanelActive || claimed || today < 0 || today >= rewardList.Count || rewardList[today].currentDayAnimator is not { } pulse)
        {
            return;
        }

        // Swings between 0.94 and 1.06 about once a second, on real time.
        var s = 1f + (0.06f * MathF.Sin(Time.RealSinceStart * 6f));
        pulse.LocalScale = new Vector3(s, s, 1f);
    }

    protected override void Awake() => Manager = this;

    protected override void Start()
    {
        claimButton?.Click.AddListener(ClaimOnClick);
        coinsChanged = WriteCoins;
        // Fills the text once, as the event reports only later changes.
        WriteCoins();
        SaveData.CurrencyUpdated += coinsChanged;
    }

    protected override void OnDestroy()
    {
        if (coinsChanged is not null)
        {
            SaveData.CurrencyUpdated -= coinsChanged;
        }

        // Another instance may have taken the slot since, and it must not be cleared.
        if (Manager == this)
        {
            Manager = null;
        }
    }

    private void DrawCalendar()
    {
        // With a count of 3, slots 0 to 2 get a tick, slot 3 the highlight, later ones neither,
        // and the text reads "Day 4".
        var today = SaveData.DailyRewardDayCount;
        for (var i = 0; i < rewardList.Count; i++)
        {
            var slot = rewardList[i];
            slot.SetUp(SpriteOf(slot.prizeType));
            if (i == today)
            {
                slot.currentDayHighlight?.SetActive(true);
            }
            else if (i < today)
            {
                slot.dayCompleteTick?.SetActive(true);
            }
        }

        if (dayText is not null)
        {
            dayText.Value = string.Format(CultureInfo.InvariantCulture, "Day {0}", today + 1);
        }
    }

    private Sprite? SpriteOf(DailyRewardType type) => type switch
    {
        DailyRewardType.Dna => dnaSprite,
        DailyRewardType.RampageJuice => rampageJuiceSprite,
        DailyRewardType.Egg => eggSprite,
        _ => coinSprite,
    };

    /// <summary>
    /// Coins are missing here because WriteCoins follows CurrencyUpdated; these two counters are
    /// written on Show and after a prize.
    /// </summary>
    private void WriteCounts()
    {
        if (rampageJuiceText is not null)
        {
            rampageJuiceText.Value = SaveData.RampageJuices.ToString("N0", CultureInfo.InvariantCulture);
        }

        if (DnaText is not null)
        {
            DnaText.Value = SaveData.DNA.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    private void WriteCoins()
    {
        if (coinsText is not null)
        {
            // The invariant culture groups digits the same way on every device: 12500 reads
            // "12,500".
            coinsText.Value = SaveData.Coins.ToString("N0", CultureInfo.InvariantCulture);
        }
    }
}
