/*
 * Carries a hatch from tap to reveal: OpenEgg draws a monster template, swaps the figure on show,
 * gives the unlock or the duplicate's DNA and saves, then starts a routine that brings in buttons,
 * name and lines in timed steps. The openedEgg flag is the latch between the two halves of the
 * screen: it is set here before the draw, and PlayBtnOnClick, BackBtnOnClick and StackedScreens
 * read it. The reward is saved before the reveal routine starts, so StopReveal cuts short only
 * what is seen.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.Tween;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

// Opening the egg: the draw, the monster (or its DNA) given together with the egg leaving the save, and the reveal.
public sealed partial class MenuHatchCharacter
{
    /// <summary>Scale the starburst grows to behind the monster.</summary>
    public const float StarburstScale = 4f;

    private static readonly WaitForRealSeconds HalfSecond = new(0.5f);

    private Routine? revealing;
    private Routine? growing;

    public void TouchAreaOnClick() => OpenEgg();

    /// <summary>Opens the egg once: draws a monster, gives it (or its DNA) and reveals it.</summary>
    public void OpenEgg()
    {
        var run = NMenuManager.Instance?.gameController;
        // Every exit here comes before any count changes, so a refused tap leaves the egg pending.
        // The length check also guarantees the element 0 used as the fallback draw below.
        if (openedEgg || !PanelActive || run is null || run.characterPrefabs.Length == 0)
        {
            return;
        }

        SaveData.TimesHatchedCharacter += 1;
        if (starburstHolder is not null)
        {
            starburstHolder.Transform.LocalScale = Vector3.Zero;
            Tweens.Scale(starburstHolder.Transform, StarburstScale, 0.3f).SetEase(Ease.OutBack).SetUnscaledTime();
        }

        if (eggAnimator is not null)
        {
            eggAnimator.Enabled = true;
        }

        if (eggHolder is not null)
        {
            eggHolder.Enabled = false;
        }

        buttonHatch?.SceneObject.SetActive(false);
        tapHint?.SetActive(false);
        openedEgg = true;
        eggAnimator?.Play(OpenState, 0f);

        // A number source that is already set is kept; otherwise one over the game's random is
        // made at the first opening and reused.
        var numbers = drawNumbers ??= max => Runtime.Random.Range(0, max);
        var template = EggDraw.Draw(run.characterPrefabs, SaveData.CurrentCharacter, numbers) ?? run.characterPrefabs[0];
        characterPos = template.unlockReferenceName;

        // The figure remembered from the last opening is destroyed before the new one is spawned,
        // so two never stand together.
        HatchFigure.Destroy(ref previousMonster);
        var figure = HatchFigure.Spawn(template, eggAnimator?.Transform ?? Transform);
        growing = StartRoutine(HatchFigure.GrowNextFrame(figure));

        // Must be read before UnlockCharacter below, or every draw would count as a duplicate and
        // pay DNA.
        var duplicate = SaveData.CharacterUnlocked(characterPos);
        if (duplicate)
        {
            var dna = EggDraw.DuplicateDna(template.rarity);
            DailyTaskPanel.SetText(tryAgainTxt, string.Format(CultureInfo.InvariantCulture, DuplicateText, dna));
            tryAgainTxt?.SceneObject.SetActive(true);
            SaveData.DNA += dna;
        }
        else
        {
            tryAgainTxt?.SceneObject.SetActive(false);
            AudioManager.Instance?.PlaySound(AudioManager.Instance.newHatchSound, true, 1f);
            starburstHolder?.SetActive(true);
            starParticles?.SceneObject.SetActive(true);
            starParticles?.Play();
        }

        ShowRarity(template);
        SaveData.UnlockCharacter(characterPos);

        // The egg is spent only now, with its monster given, and the two reach the disk together.
        SaveData.PendingEggs -= 1;
        TQSaveUtility.SaveAll();

        previousMonster = figure;
        revealing = StartRoutine(IReveal(template));
    }

    /// <summary>
    /// Counted from the opening, the buttons and name appear after 0.5 real seconds and the lines
    /// after 1. Missing lines are written as empty text, so a monster with two lines blanks the
    /// third, and one with none leaves the card unpopped.
    /// </summary>
    private IEnumerable<Wait?> IReveal(PlayerController template)
    {
        yield return HalfSecond;
        Pop(buttonPlay?.SceneObject);
        Pop(buttonBack?.SceneObject);
        DailyTaskPanel.SetText(tapToHatchText, template.characterName);
        yield return HalfSecond;
        var lines = template.characterSelectLines;
        DailyTaskPanel.SetText(line1, lines.Length > 0 ? lines[0] : string.Empty);
        DailyTaskPanel.SetText(line2, lines.Length > 1 ? lines[1] : string.Empty);
        DailyTaskPanel.SetText(line3, lines.Length > 2 ? lines[2] : string.Empty);
        if (lines.Length > 0)
        {
            Pop(linesCard);
        }

        revealing = null;
    }

    private void ShowRarity(PlayerController template)
    {
        var label = template.GetRarity();
        DailyTaskPanel.SetText(rarityText, label.Length > 0 ? label : "Legendary");
        rarityText?.SceneObject.SetActive(true);
        if (rarityPill is not null)
        {
            var colour = (int)template.rarity;
            // The rarity's numeric value is the index: with three colours, a value of 3 leaves the
            // pill's colour as it was.
            if (colour < rarityColours.Length)
            {
                rarityPill.Color = rarityColours[colour];
            }

            Pop(rarityPill.SceneObject);
        }
    }

    /// <summary>Shows an object with a little bounce, so nothing just blinks on.</summary>
    internal static void Pop(SceneObject? shown)
    {
        if (shown is null)
        {
            return;
        }

        shown.SetActive(true);
        // Any earlier scale is overwritten: the object starts at 0.6 and ends at 1, in unscaled
        // time so it still plays when game time is stopped.
        shown.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Tweens.Scale(shown.Transform, new Vector3(1f, 1f, 1f), 0.3f).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    private void StopReveal()
    {
        StopRoutine(revealing);
        StopRoutine(growing);
        revealing = null;
        growing = null;
    }
}
