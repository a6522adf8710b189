using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Hero;

/// <summary>The district start: fade in, reset or revive, spawn, heal, header, fade out.</summary>
public sealed partial class KaijuManager
{
    /// <summary>A district's grunt count grows by one every five districts, from 10 up to 40.</summary>
    public const int MaxGruntsToSummonBoss = 40;

    private const float FadeRate = 2f;

    /// <summary>Game seconds behind the full fade before a district is set up.</summary>
    private const float DistrictStartSeconds = 2f;

    private static readonly Vector3 TutorialGruntNear = new(0f, 0f, 10f);

    private static readonly Vector3 TutorialGruntFar = new(0f, 0f, 12f);

    private Routine? levelRoutine;

    /// <summary>Kills needed on a district: ⌊0.2 L⌋ + 10, at most 40.</summary>
    public static int GruntsToSummonBoss(int level) => Math.Min((int)MathF.Floor(level * 0.2f) + 10, MaxGruntsToSummonBoss);

    /// <summary>"District " and the number, as the HUD names it.</summary>
    public static string DistrictName(int level) => "District " + level.ToString("N0", GameCulture.Culture);

    /// <summary>Starts a district: the first, the next, the same again after a death, or the same after a revive.</summary>
    public void IContinueGame(bool _isResurrection, bool _recalculateGruntAmount)
    {
        // One district start at a time: a death during a fade replaces the start that was running.
        StopLevelRoutine();
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Loading = true;
        levelRoutine = StartRoutine(LevelRoutine(_isResurrection, _recalculateGruntAmount));
    }

    /// <summary>Stops a district start half-way (home from the pause menu) and lifts its fade.</summary>
    private void StopLevelRoutine()
    {
        if (levelRoutine is { IsRunning: true })
        {
            StopRoutine(levelRoutine);
            SetFadeAlpha(0f);
        }

        levelRoutine = null;
        Loading = false;
    }

    private IEnumerator<Wait?> LevelRoutine(bool isResurrection, bool recalculateGruntAmount)
    {
        // A rank-up earned by the last kill shows first: under the fade it would hold time still unseen.
        while (HeldPanelShowsThroughFade())
        {
            yield return Wait.NextFrame;
        }

        if (screenFadeText is not null)
        {
            screenFadeText.Value = DistrictName(SaveData.KaijuModeLevel);
        }

        var start = FadeAlpha;
        for (var timer = 0f; timer < 1f;)
        {
            // Real time, so the fade runs through the death's slow motion and frozen panels alike.
            if (HeldPanelShowsThroughFade())
            {
                (start, timer) = (0f, 0f);
                yield return Wait.NextFrame;
                continue;
            }

            timer = MathF.Min(timer + (FadeRate * Runtime.Time.UnscaledDeltaTime), 1f);
            SetFadeAlpha(start + ((1f - start) * timer));
            yield return Wait.NextFrame;
        }

        while (HeldPanelShowsThroughFade())
        {
            yield return Wait.NextFrame;
        }

        SetFadeAlpha(1f);

        var tutorial = TutorialPending;
        if (tutorial && tutorialTile is not null)
        {
            // The intro set shows through a lifted fade while the hero leaps down from it; his landing ends it.
            // Should it not come, it ends on its own after a few real seconds (the welcome card stops game time).
            tutorialTile.SetActive(true);
            ShowUi(false);
            HideCityForIntro();
            SetFadeAlpha(0f);
            Player?.PlayRoofJumpIntro();
            for (var shown = 0f; tutorialTile.ActiveSelf && shown < TutorialIntroSeconds; shown += Runtime.Time.UnscaledDeltaTime)
            {
                yield return Wait.NextFrame;
            }

            Player?.FinishIntro();
            tutorialTile.SetActive(false);
            ShowUi(true);
            SetFadeAlpha(1f);
            ShowCityAfterIntro();
        }

        if (isResurrection)
        {
            gameController?.ResetPlayerAutoController();

            // The fresh hero gets a short cloak to find his feet.
            Player?.StartCloak(ReviveCloakSeconds);
        }
        else
        {
            for (var waited = 0f; waited < DistrictStartSeconds;)
            {
                var held = HeldPanelShowsThroughFade();
                yield return Wait.NextFrame;
                if (!held)
                {
                    waited += GameData.deltaTime;
                }
                else if (!HeldPanelShowsThroughFade())
                {
                    SetFadeAlpha(1f);
                }
            }

            ResetDistrict();
            SpawnDistrict(recalculateGruntAmount, tutorial);

            // The last kill's drops have reached their counters by now.
            TQSaveUtility.SaveAll();
        }

        if (Player is { } hero)
        {
            hero.CurrentHealth = hero.MaxHealth;
        }

        var hud = Hud;
        hud?.UpdateKaijuUI();
        hud?.KaijuBossUISetActive(GameData.KaijuBossReady);
        hud?.KaijuShowBossHealthBar(kaijuBossObject is not null);
        if (tutorial)
        {
            GameData.playerState = PlayerState.Paused;
        }

        yield return GameData.waitForSecondsPointFive;
        if (!isResurrection && !tutorial)
        {
            Hud?.SetKaijuLevelHeader(false);
        }

        for (var timer = 0f; timer < 1f;)
        {
            timer = MathF.Min(timer + (FadeRate * Runtime.Time.UnscaledDeltaTime), 1f);
            SetFadeAlpha(1f - timer);
            yield return Wait.NextFrame;
        }

        Loading = false;
        levelRoutine = null;
    }

    /// <summary>
    /// A panel that stops time (a rank-up paid by drops still flying in, a monster unlocked) holds the district
    /// start; behind the fade it would hold it unseen, so the fade lifts while it shows.
    /// </summary>
    private bool HeldPanelShowsThroughFade()
    {
        if (Hud is not { HoldsDistrictStart: true })
        {
            return false;
        }

        SetFadeAlpha(0f);
        return true;
    }

    /// <summary>
    /// The intro set stands in for the city behind the hero's start: its buildings and props there, between his
    /// camera and where he lands, are put away while it shows, so none stands in front of the camera or in the set.
    /// </summary>
    private void HideCityForIntro()
    {
        cityHiddenForIntro.Clear();
        if (Player is not { } hero)
        {
            return;
        }

        var centre = hero.Transform.TransformPoint(IntroClearingCentre);
        var count = Physics.OverlapBox(centre, IntroClearingHalfSize, introClearingHits, hero.Transform.Rotation, GameLayers.BuildingCollisionMask | GameLayers.PropCollisionMask);
        for (var i = 0; i < count; i++)
        {
            var hit = introClearingHits[i];
            introClearingHits[i] = null!;
            var owner = hit.GetComponentInParent<BuildingPiece>()?.SceneObject ?? hit.SceneObject;
            if (owner.ActiveSelf)
            {
                owner.SetActive(false);
                cityHiddenForIntro.Add(owner);
            }
        }
    }

    /// <summary>Behind the fade again: the city comes back as it was.</summary>
    private void ShowCityAfterIntro()
    {
        foreach (var owner in cityHiddenForIntro)
        {
            if (!owner.IsDestroyed)
            {
                owner.SetActive(true);
            }
        }

        cityHiddenForIntro.Clear();
    }

    /// <summary>The stretch the intro set clears, in the hero's space: from behind his camera to just past his start.</summary>
    private static readonly Vector3 IntroClearingCentre = new(0f, 20f, -22f);
    private static readonly Vector3 IntroClearingHalfSize = new(25f, 20f, 28f);

    private readonly List<SceneObject> cityHiddenForIntro = [];
    private readonly Collider[] introClearingHits = new Collider[512];

    /// <summary>
    /// Draws the menus and HUD or not. The canvas only stops drawing: its screens stay active, so nothing of theirs
    /// stops or starts over.
    /// </summary>
    public void ShowUi(bool show)
    {
        if (uiCamera?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = show;
        }
        else
        {
            uiCamera?.SetActive(show);
        }
    }

    /// <summary>The longest the first visit's intro set stays up: the hero's leap ends it sooner.</summary>
    public const float TutorialIntroSeconds = 4f;

    /// <summary>How long the cloak of a revived hero lasts.</summary>
    public const float ReviveCloakSeconds = 5f;

    private void ResetDistrict()
    {
        gameController?.Restart();
        ClearDistrict();
        GameData.KaijuGruntsKilledThisRun = 0;
        GameData.KaijuBossReady = false;
        GameData.KaijuBossFightInProgress = false;
        GameData.KaijuRampageTime = 0f;
        GameData.KaijuInvisibilityTime = 0f;
        if (SaveData.KaijuModeLevel % 5 == 0 && inactiveKaiju.Count > 0)
        {
            // A new grunt type joins every fifth district: the old pool goes so fresh grunts come from all the types.
            for (var i = 0; i < inactiveKaiju.Count; i++)
            {
                SceneObject.Destroy(inactiveKaiju[i].SceneObject);
            }

            inactiveKaiju.Clear();
            Hud?.NewEnemyNotificationShow();
        }
    }

    private void SpawnDistrict(bool recalculateGruntAmount, bool tutorial)
    {
        if (!tutorial)
        {
            if (recalculateGruntAmount)
            {
                GameData.KaijuGruntsToSummonBoss = GruntsToSummonBoss(SaveData.KaijuModeLevel);
            }

            CreateKaijuGrunts(GameData.KaijuGruntsToSummonBoss);
            return;
        }

        var at = Player?.Location ?? Vector3.Zero;
        CreateKaijuGrunts(at + TutorialGruntNear);
        CreateKaijuGrunts(at + TutorialGruntFar);
        GameData.kaijuTutorialStage = KaijuTutorialStage.StageOne;
    }
}
