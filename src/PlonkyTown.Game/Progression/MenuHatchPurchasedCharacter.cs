using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The reveal of a monster that was won or given; one is stacked per monster and they play in order. A normal egg
/// (or a dragon egg for an event dragon) opens at a tap, the monster and any partner of it are given and the first
/// is equipped.
/// </summary>
public sealed partial class MenuHatchPurchasedCharacter : NMenu
{
    public const string PageView = "Bought_Character_Unlock_Screen";
    public const string TapText = "Tap To hatch";

    /// <summary>The monsters waiting to be revealed, in order; the head is the one on screen.</summary>
    public readonly Queue<SetChar> characterUnlockRefNameQueue = new();

    /// <summary>The camera that draws the eggs' stage into the screen's picture.</summary>
    public SceneObject? hatchedCamera;

    public Button? buttonPlay;

    /// <summary>The tap area over the egg.</summary>
    public Button? buttonOpen;

    public Animator? eggAnimator;
    public Animator? dragonEggAnimator;
    public Animator? eggHolder;
    public SceneObject? starburstHolder;
    public Text? tapToHatchText;
    public Text? line1;
    public Text? line2;
    public Text? line3;

    /// <summary>The ribbon's text: the kind of egg on screen.</summary>
    public Text? ribbonText;

    /// <summary>The card behind the three lines, shown with them.</summary>
    public SceneObject? linesCard;

    public SceneObject? previousMonster;
    public SceneObject? previousMonster2;

    /// <summary>The unlock reference name of the monster being revealed.</summary>
    public string currentCharacter = string.Empty;

    public bool openedEgg;
    public bool isDragon;
    public float soundTime;

    public void SetCharacter(SetChar entry) => SetCharacter(entry.charID, entry.isDragon);

    public void SetCharacter(string charID, bool charIsDragon)
    {
        currentCharacter = charID;
        isDragon = charIsDragon;
    }

    public override void Show()
    {
        TQFirebaseManager.Analytics.LogPageView(PageView);
        hatchedCamera?.SetActive(true);
        ClearLines();
        starburstHolder?.SetActive(false);
        openedEgg = false;
        AudioManager.MuteAllGameSounds();

        SetCharacter(characterUnlockRefNameQueue.Count > 0 ? characterUnlockRefNameQueue.Peek() : new SetChar());

        base.Show();
        if (eggHolder is not null)
        {
            eggHolder.Enabled = true;
        }

        ShowEgg(eggAnimator, false);
        ShowEgg(dragonEggAnimator, false);
        var shown = ShownEgg;
        ShowEgg(shown, true);
        shown?.Play(MenuHatchCharacter.WobbleState, 0f);
        DailyTaskPanel.SetText(ribbonText, isDragon ? "DRAGON EGG!" : "SURPRISE EGG!");

        StopReveal();
        HatchFigure.Destroy(ref previousMonster);
        HatchFigure.Destroy(ref previousMonster2);
        DailyTaskPanel.SetText(tapToHatchText, TapText);
        buttonOpen?.SceneObject.SetActive(true);
        buttonPlay?.SceneObject.SetActive(false);
        soundTime = 0f;
    }

    public override void Hide()
    {
        base.Hide();
        hatchedCamera?.SetActive(false);
        AudioManager.UnMuteAllGameSounds();
        StopReveal();
        HatchFigure.Destroy(ref previousMonster);
    }

    /// <summary>No way back: the gift is opened and Play leaves.</summary>
    public override void OnBackButtonPressed()
    {
    }

    public override void MyUpdate()
    {
        if (!PanelActive)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        previousMonster?.Transform.Rotate(new Vector3(0f, MenuHatchCharacter.TurnSpeed * dt, 0f));
        if (!openedEgg)
        {
            soundTime -= dt;
            if (soundTime <= 0f)
            {
                AudioManager.Instance?.PlaySound(AudioManager.Instance.beforeHatchSound, true, 1f);
                soundTime = MenuHatchCharacter.EggSoundSeconds;
            }
        }

        starburstHolder?.Transform.Rotate(new Vector3(0f, 0f, -MenuHatchCharacter.TurnSpeed * dt));
    }

    protected override void Start()
    {
        buttonPlay?.Click.AddListener(PlayBtnOnClick);
        buttonOpen?.Click.AddListener(TouchAreaOnClick);
    }

    /// <summary>The egg of the monster on screen: the dragon egg for an event dragon.</summary>
    private Animator? ShownEgg => isDragon && dragonEggAnimator is not null ? dragonEggAnimator : eggAnimator;

    private static void ShowEgg(Animator? egg, bool shown)
    {
        if (egg is null)
        {
            return;
        }

        // Off and on again: a shown egg comes back whole, its clip from the start.
        egg.SceneObject.SetActive(false);
        egg.SceneObject.SetActive(shown);
        egg.Enabled = shown;
    }

    private void ClearLines()
    {
        DailyTaskPanel.SetText(line1, string.Empty);
        DailyTaskPanel.SetText(line2, string.Empty);
        DailyTaskPanel.SetText(line3, string.Empty);
        linesCard?.SetActive(false);
    }

    /// <summary>One queued reveal: the monster's unlock reference name and whether it hatches from a dragon egg.</summary>
    public sealed class SetChar
    {
        public string charID = string.Empty;
        public bool isDragon;

        public SetChar()
        {
        }

        public SetChar(string charID, bool isDragon)
        {
            this.charID = charID;
            this.isDragon = isDragon;
        }
    }
}
