using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The free-gift box, drawn over the current screen: tap the present, it bursts into coins that are paid at once,
/// then a video may double them.
/// </summary>
public sealed partial class MenuGiftBox : NMenu
{
    public const string VideoPlacement = "GiftDoubleUp";

    public Text? text;
    public GiftBox? giftBox;
    public Button? buttonResume;
    public Button? buttonDoubleUp;
    public Button? buttonOpenGift;

    /// <summary>The amount of the gift on show.</summary>
    public int prevAmount;

    /// <summary>The present has been opened in this showing.</summary>
    public bool opened;

    /// <summary>Coin range per gift number (the eighth and every later gift use the last).</summary>
    public readonly int[] lowerAmounts = [100, 100, 89, 50, 90, 50, 80, 70];
    public readonly int[] upperAmounts = [120, 120, 90, 70, 110, 70, 100, 120];

    private readonly WaitForRealSeconds half = new(0.5f);
    private Action? videoWatched;
    private Action? videoFailed;

    /// <summary>Set when this showing's double-up has been asked for: a second click or a second answer pays nothing.</summary>
    private bool doubleRequested;

    public override void Show()
    {
        AudioManager.MuteAllGameSounds();
        opened = false;
        doubleRequested = false;
        text?.SceneObject.SetActive(false);
        buttonResume?.SceneObject.SetActive(false);
        buttonDoubleUp?.SceneObject.SetActive(false);
        base.Show();
        AnimateAmount();
    }

    /// <summary>The coin range (upper bound excluded) of gift number <paramref name="giftNumber"/> (1 = the first ever).</summary>
    public (int Lower, int Upper) RangeOf(int giftNumber)
    {
        var i = giftNumber < lowerAmounts.Length ? Math.Max(0, giftNumber - 1) : lowerAmounts.Length - 1;
        return (lowerAmounts[i], upperAmounts[i]);
    }

    /// <summary>Counts this gift and draws its amount; runs as the screen shows, so a tap never pays an old amount.</summary>
    public int AnimateAmount()
    {
        giftBox?.ResetStuff();
        SaveData.GiftCount += 1;
        var (lower, upper) = RangeOf(SaveData.GiftCount);
        prevAmount = Runtime.Random.Range(lower, upper);
        if (text is not null)
        {
            text.Value = string.Format(CultureInfo.InvariantCulture, "You Earned {0} Coins", prevAmount);
        }

        TQFirebaseManager.Analytics.LogPageView("Gift_Screen");
        return prevAmount;
    }

    public void TouchAreaOnClick()
    {
        if (opened || !PanelActive)
        {
            return;
        }

        opened = true;
        giftBox?.Open(prevAmount);
        StartRoutine(Continue());
        SaveData.Coins += prevAmount;
        var audio = AudioManager.Instance;
        audio?.PlaySound(audio.openGiftSound, true, 1f);
        audio?.PlaySound(audio.openGiftCoinSound, true, 1f);
    }

    public void DoubleClick()
    {
        AudioManager.PlayUIClick(true);
        if (doubleRequested || !opened)
        {
            return;
        }

        doubleRequested = true;
        TQAdMobManager.Rewarded.Show(VideoPlacement, videoWatched, videoFailed);
    }

    public void VideoWatched(RewardedVideoType type)
    {
        if (type != RewardedVideoType.GiftDoubleRewards || buttonDoubleUp is null || !buttonDoubleUp.SceneObject.ActiveSelf)
        {
            return;
        }

        buttonDoubleUp.SceneObject.SetActive(false);
        SaveData.Coins += prevAmount;
        if (text is not null)
        {
            text.Value = string.Format(CultureInfo.InvariantCulture, "You Earned {0} Coins (x2)", prevAmount);
        }
    }

    public void ResumeBtnOnClick()
    {
        AudioManager.PlayUIClick(true);
        AudioManager.UnMuteAllGameSounds();
        NMenuManager.Instance?.PopMenu(false);
    }

    public override void OnBackButtonPressed()
    {
        if (buttonResume is not null && buttonResume.SceneObject.ActiveSelf)
        {
            ResumeBtnOnClick();
        }
    }

    protected override void Start()
    {
        videoWatched = () => VideoWatched(RewardedVideoType.GiftDoubleRewards);
        videoFailed = () => doubleRequested = false;
        buttonResume?.Click.AddListener(ResumeBtnOnClick);
        buttonDoubleUp?.Click.AddListener(DoubleClick);
        buttonOpenGift?.Click.AddListener(TouchAreaOnClick);
    }

    private IEnumerable<Wait?> Continue()
    {
        text?.SceneObject.SetActive(true);
        yield return half;
        if (TQAdMobManager.Rewarded.IsReady())
        {
            buttonDoubleUp?.SceneObject.SetActive(true);
            yield return half;
        }

        buttonResume?.SceneObject.SetActive(true);
    }
}
