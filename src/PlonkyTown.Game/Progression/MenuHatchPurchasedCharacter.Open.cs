/*
 * Opens the egg on screen and hands over what is in it. A tap runs OpenEgg, which plays the
 * opening clip, spawns and unlocks the monster and any partner, equips the first and saves;
 * IReveal then brings in Play and the monster's lines, and PlayBtnOnClick takes the head off the
 * queue and leaves. The flag openedEgg, cleared by Show, keeps that order: the egg opens only
 * while it is false, and Play works only once it is true.
 */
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

// Opening the egg: the monster and its partner given and the first equipped, the reveal, and Play.
public sealed partial class MenuHatchPurchasedCharacter
{
    public const float StarburstScale = 1.3f;

    /// <summary>How far either side of the middle a monster and its partner stand.</summary>
    public const float PartnerSpacing = 2f;

    private static readonly WaitForRealSeconds HalfSecond = new(0.5f);

    private Routine? revealing;

    public void TouchAreaOnClick() => OpenEgg();

    public void OpenEgg()
    {
        var run = NMenuManager.Instance?.gameController;
        // Refusing an egg already open keeps a second tap from spawning the figures again. An
        // empty roster returns before openedEgg is set, so a later tap can still open the egg.
        if (openedEgg || !PanelActive || run is null || run.characterPrefabs.Length == 0)
        {
            return;
        }

        if (starburstHolder is not null)
        {
            starburstHolder.SetActive(true);
            // The tween starts from the current scale, so zero makes the burst grow from nothing,
            // a little past 1.3 and back; unscaled time keeps it moving while the game is paused.
            starburstHolder.Transform.LocalScale = Vector3.Zero;
            Tweens.Scale(starburstHolder.Transform, StarburstScale, 0.3f).SetEase(Ease.OutBack).SetUnscaledTime();
        }

        openedEgg = true;
        var egg = ShownEgg;
        var other = egg == eggAnimator ? dragonEggAnimator : eggAnimator;
        if (egg is not null)
        {
            egg.Enabled = true;
        }

        if (other is not null)
        {
            other.Enabled = false;
        }

        if (eggHolder is not null)
        {
            // The holder's animator stops first, since a running one could write over the pose
            // reset below.
            eggHolder.Enabled = false;
            eggHolder.Transform.LocalPosition = Vector3.Zero;
            eggHolder.Transform.LocalRotation = Quaternion.Identity;
        }

        egg?.Play(MenuHatchCharacter.OpenState, 0f);
        buttonOpen?.SceneObject.SetActive(false);

        // An unknown name reveals (and gives) the roster's first monster, as every lookup does.
        var template = run.GetCharacterPrefabForId(currentCharacter);
        var parent = egg?.Transform ?? Transform;
        HatchFigure.Destroy(ref previousMonster);
        HatchFigure.Destroy(ref previousMonster2);
        var first = HatchFigure.Spawn(template, parent);
        HatchFigure.Grow(first);

        SaveData.UnlockCharacter(template.unlockReferenceName);
        DailyTaskPanel.SetText(tapToHatchText, template.characterName);
        SaveData.CurrentCharacter = currentCharacter;

        // Only the first entry of alsoUnlocks counts as the partner; an empty list or a null entry
        // gives a single monster.
        if (template.alsoUnlocks.Length > 0 && template.alsoUnlocks[0] is { } partner)
        {
            var second = HatchFigure.Spawn(partner, parent);
            HatchFigure.Grow(second);
            SlideApart(first, -PartnerSpacing);
            SlideApart(second, PartnerSpacing);
            DailyTaskPanel.SetText(tapToHatchText, template.characterName + " & " + partner.characterName);
            SaveData.UnlockCharacter(partner.unlockReferenceName);
            previousMonster2 = second;
        }

        // Given: the saved reveal is spent, and both reach the disk together.
        SaveData.RemovePendingReveal(currentCharacter);
        TQSaveUtility.SaveAll();

        // MyUpdate turns previousMonster, so of a pair only the first spins.
        previousMonster = first;
        revealing = StartRoutine(IReveal(template));
    }

    public void PlayBtnOnClick()
    {
        // Only an opened egg can be left; a second click after leaving finds the next egg closed.
        if (!openedEgg || !PanelActive)
        {
            return;
        }

        AudioManager.PlayUIClick();
        // With the head gone, the next Show peeks the following reveal; an empty queue is harmless
        // here.
        characterUnlockRefNameQueue.TryDequeue(out _);
        var manager = NMenuManager.Instance;
        if (manager is null)
        {
            return;
        }

        if (MenuHatchCharacter.AnotherRewardWaits(manager))
        {
            manager.PopMenu(true);
            return;
        }

        if (!SaveData.CompletedControlTutorial)
        {
            manager.PopMenu(true);
            manager.gameController?.Restart();
            manager.portalManager?.HidePortals();
            return;
        }

        MenuHatchCharacter.RestartToMainMenu(manager);
    }

    private static void SlideApart(SceneObject figure, float x)
    {
        // The offset is from the figures' resting place, so x of -2 and 2 leaves a pair 4 apart.
        var to = HatchFigure.LocalPosition + new Vector3(x, 0f, 0f);
        Tweens.MoveLocal(figure.Transform, to, HatchFigure.GrowSeconds).SetEase(Ease.OutCubic).SetUnscaledTime();
    }

    /// <summary>
    /// Play appears after half a second and the lines after one, both in real time, so the player
    /// can leave before the lines are in.
    /// </summary>
    private IEnumerable<Wait?> IReveal(PlayerController template)
    {
        yield return HalfSecond;
        MenuHatchCharacter.Pop(buttonPlay?.SceneObject);
        soundTime = 0f;
        AudioManager.Instance?.PlaySound(AudioManager.Instance.newHatchSound, true, 1f);
        yield return HalfSecond;
        var lines = template.characterSelectLines;
        // Missing lines are blanked: two lines leave line3 empty, and none leaves the card hidden
        // as Show set it.
        DailyTaskPanel.SetText(line1, lines.Length > 0 ? lines[0] : string.Empty);
        DailyTaskPanel.SetText(line2, lines.Length > 1 ? lines[1] : string.Empty);
        DailyTaskPanel.SetText(line3, lines.Length > 2 ? lines[2] : string.Empty);
        if (lines.Length > 0)
        {
            MenuHatchCharacter.Pop(linesCard);
        }

        revealing = null;
    }

    /// <summary>
    /// Show and Hide call this so that a reveal cut short cannot bring Play or old lines onto the
    /// next egg.
    /// </summary>
    private void StopReveal()
    {
        StopRoutine(revealing);
        revealing = null;
    }
}
