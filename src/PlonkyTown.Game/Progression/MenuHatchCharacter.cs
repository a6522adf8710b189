using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The egg-hatching screen, shown once per coin egg. The egg wobbles until tapped, opens, and a monster grows
/// out of it: a new one is unlocked, one already owned pays DNA. Play equips it.
/// </summary>
public sealed partial class MenuHatchCharacter : NMenu
{
    public const string WobbleState = "wobble";
    public const string OpenState = "Open";
    public const string PageView = "Hatch_Character_Panel_coins";
    public const string DuplicateText = "Duplicate Monster!\n{0} DNA Gained";

    /// <summary>Seconds between the sounds of a closed egg.</summary>
    public const float EggSoundSeconds = 1.4f;

    /// <summary>Degrees a second the figure and the starburst turn.</summary>
    public const float TurnSpeed = 90f;

    /// <summary>Opened from the end-of-run screen.</summary>
    public bool fromDeath;

    public Button? buttonPlay;
    public Button? buttonBack;

    /// <summary>The tap area over the egg.</summary>
    public Button? buttonHatch;

    public Animator? eggAnimator;
    public Animator? eggHolder;
    public SceneObject? starburstHolder;
    public ParticleSystem? starParticles;

    /// <summary>The camera that draws the egg's stage into the screen's picture.</summary>
    public Camera? hatchCamera;

    public Text? tapToHatchText;
    public Text? rarityText;
    public Text? tryAgainTxt;
    public Text? line1;
    public Text? line2;
    public Text? line3;

    /// <summary>"TAP THE EGG!", shown while the egg is closed.</summary>
    public SceneObject? tapHint;

    /// <summary>The card behind the three lines, shown with them.</summary>
    public SceneObject? linesCard;

    /// <summary>The pill behind the rarity, tinted by rarity.</summary>
    public Image? rarityPill;

    /// <summary>The pill's colour per rarity, Common first.</summary>
    public Color[] rarityColours = [];

    public SceneObject? previousMonster;
    public bool openedEgg;
    public bool rateViaPlay;
    public float soundTime;

    /// <summary>Where the draw's numbers come from: an integer in [0, max); the game's seeded source when unset.</summary>
    public Func<int, int>? drawNumbers;

    /// <summary>The unlock reference name of the monster drawn.</summary>
    public string characterPos = string.Empty;

    public override void Show()
    {
        ClearLines();
        hatchCamera?.SceneObject.SetActive(true);
        starburstHolder?.SetActive(false);
        starParticles?.SceneObject.SetActive(false);
        AudioManager.MuteAllGameSounds();

        if (eggAnimator is not null)
        {
            // Off and on again: the egg comes back whole, its clip from the start.
            eggAnimator.SceneObject.SetActive(false);
            eggAnimator.SceneObject.SetActive(true);
            eggAnimator.Enabled = true;
        }

        if (eggHolder is not null)
        {
            eggHolder.Enabled = true;
        }

        rarityText?.SceneObject.SetActive(false);
        rarityPill?.SceneObject.SetActive(false);

        base.Show();
        buttonHatch?.SceneObject.SetActive(true);
        openedEgg = false;
        StopReveal();
        HatchFigure.Destroy(ref previousMonster);
        DailyTaskPanel.SetText(tapToHatchText, string.Empty);
        tapHint?.SetActive(true);
        buttonPlay?.SceneObject.SetActive(false);
        buttonBack?.SceneObject.SetActive(false);
        eggAnimator?.Play(WobbleState, 0f);
        tryAgainTxt?.SceneObject.SetActive(false);
        soundTime = 0f;
        TQFirebaseManager.Analytics.LogPageView(PageView);
    }

    public override void Hide()
    {
        base.Hide();
        hatchCamera?.SceneObject.SetActive(false);
        AudioManager.UnMuteAllGameSounds();
        StopReveal();
        HatchFigure.Destroy(ref previousMonster);
    }

    /// <summary>Back waits until the egg has opened and its buttons show.</summary>
    public override void OnBackButtonPressed()
    {
        if (buttonBack is { SceneObject.ActiveSelf: true })
        {
            BackBtnOnClick();
        }
    }

    public override void MyUpdate()
    {
        if (!PanelActive)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        previousMonster?.Transform.Rotate(new Vector3(0f, TurnSpeed * dt, 0f));
        if (!openedEgg)
        {
            soundTime -= dt;
            if (soundTime <= 0f)
            {
                AudioManager.Instance?.PlaySound(AudioManager.Instance.beforeHatchSound, true, 1f);
                soundTime = EggSoundSeconds;
            }
        }

        starburstHolder?.Transform.Rotate(new Vector3(0f, 0f, -TurnSpeed * dt));
    }

    protected override void Start()
    {
        buttonBack?.Click.AddListener(BackBtnOnClick);
        buttonHatch?.Click.AddListener(TouchAreaOnClick);
        buttonPlay?.Click.AddListener(PlayBtnOnClick);
        rateClosed = OnRateClosed;
        if (NMenuManager.Instance?.rateMe is { } rate)
        {
            rate.ClosedRateMe += rateClosed;
        }
    }

    protected override void OnDestroy()
    {
        if (rateClosed is not null && NMenuManager.Instance?.rateMe is { } rate)
        {
            rate.ClosedRateMe -= rateClosed;
        }
    }

    private void ClearLines()
    {
        DailyTaskPanel.SetText(line1, string.Empty);
        DailyTaskPanel.SetText(line2, string.Empty);
        DailyTaskPanel.SetText(line3, string.Empty);
        linesCard?.SetActive(false);
    }
}
