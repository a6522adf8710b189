using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The four stages of a token: waiting, going in, the shake and the draw, the prize on show.</summary>
public sealed partial class MenuVendingMachine
{
    private readonly WaitForRealSeconds buttonDelay = new(0.5f);
    private Routine? buttonsRoutine;

    /// <summary>Where the token is: 1 waiting, 2 going in, 3 shaking, 4 prize on show. Late animation events of a stage left behind do nothing.</summary>
    public int Stage { get; private set; }

    /// <summary>Waiting for a token: insert when the player has one, else the DNA exchange.</summary>
    public void StartStageOne()
    {
        Stage = 1;
        var hasTokens = SaveData.Tokens > 0;
        insertTokenButton?.SceneObject.SetActive(hasTokens);
        tokenExchangeButton?.SceneObject.SetActive(!hasTokens);
        uiStageOne?.SetActive(true);
        uiStageOneFree?.SetActive(false);
        uiStageFour?.SetActive(false);
        insertTokenObject?.SetActive(true);
        tokenObject?.SetActive(false);
        SetCamera(true);
    }

    /// <summary>A token that goes in without a tap: no buttons, the camera on its way to the slot.</summary>
    public void StartStageOneFree()
    {
        Stage = 1;
        uiStageOne?.SetActive(false);
        uiStageFour?.SetActive(false);
        insertTokenObject?.SetActive(true);
        tokenObject?.SetActive(false);
        SetCamera(true);
    }

    /// <summary>
    /// Puts a token in. Its prize is drawn now and saved with the spent token in one flush, so the token is never
    /// lost to a quit during the animation; the prize shows when the machine has shaken.
    /// </summary>
    public void StartStageTwo()
    {
        if (SaveData.Tokens <= 0 || Stage is 2 or 3 || SaveData.HasPendingVending)
        {
            return;
        }

        AudioManager.PlayUIClick();
        animating = true;
        Stage = 2;
        SaveData.Tokens -= 1;
        TQFirebaseManager.Analytics.LogEvent(AnalyticsCategory, "Used_Token", freeToken ? "Free_Token" : "Normal_Token");
        DrawPrize();
        uiStageOne?.SetActive(false);
        uiStageOneFree?.SetActive(false);
        tokenObject?.SetActive(true);
        freeToken = false;
    }

    /// <summary>The token has gone in: the machine shakes and the camera swings back to the whole machine.</summary>
    public void StartStageThree()
    {
        if (Stage != 2)
        {
            return;
        }

        Stage = 3;
        tokenObject?.SetActive(false);
        insertTokenObject?.SetActive(false);
        machineShakeAnimator?.SetTrigger(ShakeTrigger);
        SetPrize();
        SetCamera(false);
    }

    /// <summary>Puts the drawn prize's model in the drop and gives the burst its kind's mesh and material.</summary>
    public void SetPrize()
    {
        if (machineReward is null || prizeHolder is null)
        {
            return;
        }

        DestroyPrize();
        var (template, mesh, material) = LookOf(machineReward.rewardType);
        if (template is not null)
        {
            var prize = SceneObject.Instantiate(template, prizeHolder);
            prize.Transform.LocalPosition = Vector3.Zero;
            prize.Transform.LocalRotation = Quaternion.Identity;
            prize.Transform.LocalScale = Vector3.One;
            SetLayerRecursively(prize, PrizeLayer);
            prize.SetActive(true);
            prizeObject = prize;
            prizeDrop?.Hold();
        }

        if (vendingParticlesRenderer is not null)
        {
            vendingParticlesRenderer.Mesh = mesh;
            vendingParticlesRenderer.Material = material;
        }
    }

    /// <summary>Raised by the shake: the burst of prize bits.</summary>
    public void StartPrizeParticles()
    {
        if (Stage != 3)
        {
            return;
        }

        vendingParticles?.SetActive(false);
        vendingParticles?.SetActive(true);
    }

    /// <summary>Raised by the shake: the prize on show with its name, then (after half a second each) double-up and claim.</summary>
    public void StartStageFour()
    {
        if (Stage != 3 || machineReward is null)
        {
            return;
        }

        Stage = 4;
        var audio = AudioManager.Instance;
        audio?.PlaySound(audio.openGiftSound, false, 1f);
        prizeDrop?.Drop();
        ShowPrizeStage(string.Concat("x", machineReward.rewardAmount.ToString(GameCulture.Culture), " ", machineReward.rewardText));
    }

    /// <summary>The tuned chances of rows 0 to <paramref name="id"/> together: the roll below which row <paramref name="id"/> is reached.</summary>
    public float GetChance(int id) => VendingPrizeTable.GetChance(TQRemoteConfigData.VendingMachinePrizeChances, id);

    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => MenuMain.SetLayerRecursively(sceneObject, layer);

    private void DrawPrize()
    {
        if (Guidance)
        {
            machineReward = VendingPrizeTable.GuidancePrize();
        }
        else
        {
            var random = Runtime.Random;
            var row = VendingPrizeTable.RowOf(random.Range(0, VendingPrizeTable.RollRange), TQRemoteConfigData.VendingMachinePrizeChances);
            machineReward = VendingPrizeTable.PrizeOf(row, random);
            TQFirebaseManager.Analytics.LogEvent(AnalyticsCategory, "Prize", VendingPrizeTable.Rows[row].AnalyticsName);
        }

        baseMachineReward = machineReward;
        prizeDoubled = false;
        SavePending();
    }

    private void ShowPrizeStage(string text)
    {
        doubleUpButton?.SceneObject.SetActive(false);
        claimPrizeButton?.SceneObject.SetActive(false);
        uiStageOne?.SetActive(false);
        uiStageOneFree?.SetActive(false);
        uiStageFour?.SetActive(true);
        if (prizeText is not null)
        {
            prizeText.Value = text;
        }

        StopRoutine(buttonsRoutine);
        buttonsRoutine = StartRoutine(IShowPrizeButtons());
    }

    private IEnumerable<Wait?> IShowPrizeButtons()
    {
        yield return buttonDelay;
        if (Guidance)
        {
            claimPrizeButton?.SceneObject.SetActive(true);
            yield break;
        }

        doubleUpButton?.SceneObject.SetActive(!prizeDoubled);
        yield return buttonDelay;
        claimPrizeButton?.SceneObject.SetActive(true);
        buttonsRoutine = null;
    }

    private (SceneObject? Template, Mesh? Mesh, Material? Material) LookOf(Reward type) => type switch
    {
        Reward.Coins => (coinObject, coinMesh, coinMat),
        Reward.Egg => (eggObject, eggMesh, eggMat),
        Reward.RampageJuice => (rampageJuiceObject, juiceMesh, juiceMat),
        Reward.Revive => (reviveObject, reviveMesh, reviveMat),
        Reward.SuperRevive => (superReviveObject, superReviveMesh, superReviveMat),
        Reward.MaxRevive => (maxReviveObject, maxReviveMesh, maxReviveMat),
        _ => (dnaObject, dnaMesh, dnaMat),
    };
}
