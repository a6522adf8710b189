/*
 * Runs the panel on which the selected monster's stats are upgraded. Opening fills the rows and
 * starts a slide routine; closing runs the same routine in reverse, and both click handlers do
 * nothing while m_Animating is set. Filling the rows may pick one at random and offer it for a
 * video, remembered in panelToShowVideo until the advert's callback applies the upgrade or
 * withdraws the offer. CloseUpgradePanelNow skips the motion and puts the panel straight into its
 * closed state.
 */
using System.Numerics;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

// The stat-upgrade panel: its slide, its rows for the selected monster, and the video upgrade.
public sealed partial class MenuCharacterSelect
{
    public const string VideoPlacement = "UpgradeMonster";
    public const float SlideSeconds = 0.2f;
    public const float CloseButtonSeconds = 0.1f;

    /// <summary>A video upgrade is offered at most once in this long.</summary>
    public static readonly TimeSpan VideoUpgradeWait = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The last slide started, kept so that CloseUpgradePanelNow can stop it midway.
    /// </summary>
    private Engine.Routines.Routine? slide;
    /// <summary>
    /// Both callbacks are made on the first advert and reused for later ones.
    /// </summary>
    private Action? videoWatched;
    private Action? videoFailed;

    /// <summary>Whether a video upgrade may be offered: after the guidance, never for the hero-mode kaiju, 5 minutes after the last one, with a video ready.</summary>
    public static bool VideoUpgradeAllowed(bool upgradeTutorialDone, bool heroModeKaiju, DateTime lastVideoUpgrade, DateTime now, bool videoReady) =>
        upgradeTutorialDone && !heroModeKaiju && now - lastVideoUpgrade > VideoUpgradeWait && videoReady;

    public void UpgradesOnClick()
    {
        if (m_Animating || SelectedTemplate is not { } template)
        {
            return;
        }

        AudioManager.PlayUIClick();
        // The rows are filled before the slide makes the panel active, so it never appears with
        // another monster's values.
        SetUpUpgradePanels(template, true);
        slide = StartRoutine(Slide(open: true));
        upgradeButton?.SceneObject.SetActive(false);
        RetentionSaveData.HasUpgraded = true;
        upgradeButtonStarburst?.SetActive(false);
        // During the guidance the mask moves from the upgrade button to the rampage row, the next
        // thing to press.
        if (!SaveData.CompletedCharacterUpgradeTutorial)
        {
            upgradeButtonMask?.SetActive(false);
            rampageUpgradeMask?.SetActive(true);
        }
    }

    public void UpgradesCloseOnClick()
    {
        if (m_Animating)
        {
            return;
        }

        AudioManager.PlayUIClick();
        CloseUpgradePanel();
    }

    /// <summary>Fills the five rows for <paramref name="template"/>, and maybe offers one of them for a video.</summary>
    public void SetUpUpgradePanels(PlayerController template, bool canVideoUpgrade)
    {
        // Old offers are cleared first, because the row picked last time may not be the one picked
        // now.
        for (var i = 0; i < upgradePanelList.Length; i++)
        {
            upgradePanelList[i].controller = template;
            upgradePanelList[i].CanVideoUpgrade = false;
        }

        panelToShowVideo = -1;
        if (canVideoUpgrade && VideoUpgradeAllowed(
            SaveData.CompletedCharacterUpgradeTutorial,
            template.IsOneOfThoseFourDudes(),
            SaveData.MonsterUpgradesLastVideoUpgrade,
            Time.Now,
            TQAdMobManager.Rewarded.IsReady()))
        {
            // The index serves both as the row and as its UpgradeType, here and in the loop below,
            // so the list must keep the order of the enum.
            panelToShowVideo = Runtime.Random.Range(0, upgradePanelList.Length);
            var row = upgradePanelList[panelToShowVideo];
            // The type is set ahead of SetUp because GetUpgradeLevel is read on the next
            // statement, when controller and type must already be this monster's.
            row.upgradeType = (UpgradeType)panelToShowVideo;

            // A chosen stat already paid in coins offers nothing this time.
            row.CanVideoUpgrade = row.GetUpgradeLevel <= UpgradePanel.LastDnaLevel;
        }

        // SetUp comes last, once the video flag of each row is settled.
        for (var i = 0; i < upgradePanelList.Length; i++)
        {
            upgradePanelList[i].SetUp(this, template, (UpgradeType)i);
        }
    }

    public void ShowUpgradeVideo()
    {
        videoWatched ??= UpgradeVideoWatched;
        videoFailed ??= UpgradeVideoFailed;
        TQAdMobManager.Rewarded.Show(VideoPlacement, videoWatched, videoFailed);
    }

    public void UpgradeVideoWatched()
    {
        // The index goes back to -1 below, so a second call upgrades nothing until another row is
        // picked.
        if (panelToShowVideo >= 0 && panelToShowVideo < upgradePanelList.Length)
        {
            upgradePanelList[panelToShowVideo].ApplyUpgrade();
        }

        panelToShowVideo = -1;
        // The five-minute wait counts from here, not from when the offer was shown.
        SaveData.MonsterUpgradesLastVideoUpgrade = Time.Now;
    }

    /// <summary>
    /// Refills the rows without an offer. The time of the last video upgrade is left alone, so a
    /// failed advert does not start the wait again.
    /// </summary>
    public void UpgradeVideoFailed()
    {
        if (SelectedTemplate is { } template)
        {
            SetUpUpgradePanels(template, false);
        }

        TQMsgBox.Show("Monster Upgrade Advert", "No advert available to show", TQMsgBoxType.OK, true);
    }

    /// <summary>Closes the panel as its close button does (also when the screen is hidden).</summary>
    private void CloseUpgradePanel()
    {
        // The button comes back as the slide starts, but only if this monster may still be
        // upgraded.
        upgradeButton?.SceneObject.SetActive(SelectedTemplate is not null && UpgradeOffered(SelectedTemplate));
        // A panel that is already hidden starts no routine, so hiding the screen with it closed
        // leaves m_Animating untouched.
        if (upgradesPanel is { ActiveSelf: true })
        {
            slide = StartRoutine(Slide(open: false));
        }
    }

    private void CloseUpgradePanelNow()
    {
        StopRoutine(slide);
        slide = null;
        // A stopped slide never reaches its own last line, so the flag is cleared here; left set,
        // it would block the buttons that check it.
        m_Animating = false;
        SetPanelPosition(upgradesPanel?.GetComponent<RectTransform>(), upgradePanelOrigPos);
        ScaleCloseButton(upgradesCloseButton?.Transform, 1f);
        upgradesPanel?.SetActive(false);
    }

    /// <summary>
    /// A new player with an unlocked monster and the token guidance done sees no button at 499 DNA
    /// and sees it at 500. Once the upgrade guidance is complete, DNA no longer matters.
    /// </summary>
    private bool UpgradeOffered(PlayerController template) =>
        SaveData.CharacterUnlocked(template.unlockReferenceName)
        && SaveData.CompletedTokenTutorial
        && (SaveData.CompletedCharacterUpgradeTutorial || SaveData.DNA >= TutorialUpgradeDna);

    private IEnumerable<Wait?> Slide(bool open)
    {
        m_Animating = true;
        var panel = upgradesPanel;
        var rect = panel?.GetComponent<RectTransform>();
        var closeButton = upgradesCloseButton?.Transform;
        var off = upgradePanelOrigPos + rightOffset;
        if (open)
        {
            // The panel is moved aside and its close button flattened before it is activated,
            // otherwise it would show in place for a moment.
            SetPanelPosition(rect, off);
            if (closeButton is not null)
            {
                closeButton.LocalScale = new Vector3(0f, 1f, 1f);
            }

            panel?.SetActive(true);
            foreach (var step in Tween(SlideSeconds, t => SetPanelPosition(rect, Vector3.Lerp(off, upgradePanelOrigPos, t))))
            {
                yield return step;
            }

            foreach (var step in Tween(CloseButtonSeconds, t => ScaleCloseButton(closeButton, t)))
            {
                yield return step;
            }
        }
        else
        {
            // Closing mirrors opening: the button shrinks first, then the panel leaves, 0.3
            // seconds in all.
            foreach (var step in Tween(CloseButtonSeconds, t => ScaleCloseButton(closeButton, 1f - t)))
            {
                yield return step;
            }

            foreach (var step in Tween(SlideSeconds, t => SetPanelPosition(rect, Vector3.Lerp(upgradePanelOrigPos, off, t))))
            {
                yield return step;
            }

            // Hidden only after the slide, which would otherwise not be seen.
            panel?.SetActive(false);
        }

        m_Animating = false;
    }

    /// <summary>A linear step from 0 to 1 over <paramref name="seconds"/> of real time, one value a frame.</summary>
    private static IEnumerable<Wait?> Tween(float seconds, Action<float> apply)
    {
        // With 0.2 seconds and frames of 0.1, apply gets 0.5 and then 1. It never gets 0, so
        // callers set the starting state themselves, and the clamp makes the last value exactly 1
        // even after a long frame.
        var t = 0f;
        while (t < 1f)
        {
            t = MathF.Min(1f, t + (Time.UnscaledDeltaTime / seconds));
            apply(t);
            yield return Wait.NextFrame;
        }
    }

    private static void ScaleCloseButton(Engine.Core.Transform? closeButton, float x)
    {
        // The slide spans many frames, so the button can be destroyed while it runs.
        if (closeButton is not null && !closeButton.SceneObject.IsDestroyed)
        {
            closeButton.LocalScale = new Vector3(x, 1f, 1f);
        }
    }

    private static void SetPanelPosition(RectTransform? rect, Vector3 position)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
    }
}
