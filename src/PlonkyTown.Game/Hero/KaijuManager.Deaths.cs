using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Hero;

/// <summary>Deaths, their pay and what a cleared district leads to.</summary>
public sealed partial class KaijuManager
{
    /// <summary>Grunts of a boss district cleared before the boss is summoned come back this many at a time.</summary>
    public const int BossLevelRefill = 5;

    private static readonly Vector3 DeathEffectLift = new(0f, 1.21f, 0f);

    private static int GruntXP => (int)TQRemoteConfigData.HeliodorKillDropGruntXP;

    private static int GruntRubies => (int)TQRemoteConfigData.HeliodorKillDropGruntRuby;

    private static int BossXP => (int)TQRemoteConfigData.HeliodorKillDropBossXP;

    private static int BossRubies => (int)TQRemoteConfigData.HeliodorKillDropBossRuby;

    /// <summary>A grunt or clone died: the active kaiju with this id.</summary>
    public void KaijuDestroy(int _instanceID, bool _isClone)
    {
        var index = FindActive(_instanceID);
        if (index >= 0)
        {
            KaijuDestroy(activeKaiju[index]);
        }
    }

    /// <summary>A grunt or clone died: exactly this one is taken out of play.</summary>
    public void KaijuDestroy(Kaiju _kaiju)
    {
        if (!activeKaiju.Contains(_kaiju))
        {
            return;
        }

        SpawnDeathEffect(_kaiju.Transform.Position);
        if (!TutorialPending)
        {
            Pay(GruntXP, GruntRubies);
            Hud?.AnimateKillItemDrop(GruntXP, GruntRubies);
        }

        SaveData.KaijuModeKaijuDefeated += 1;
        TakeOutOfPlay(_kaiju);
        activeKaiju.Remove(_kaiju);
        Hud?.UpdateKaijuUI();
        if (activeKaiju.Count == 0)
        {
            DistrictEmptied();
        }
    }

    /// <summary>The boss died: his drop, perhaps a monster unlocked, then the next district.</summary>
    public void DestroyKaijuBoss()
    {
        if (kaijuBossObject is not { } boss)
        {
            return;
        }

        SpawnDeathEffect(boss.Transform.Position);
        Pay(BossXP, BossRubies);
        Hud?.AnimateKillItemDrop(BossXP, BossRubies);
        if (boss.bossUnlocksID != CharacterIDs.None && gameController is { } controller)
        {
            var monster = controller.GetCharacterPrefabForId(boss.bossUnlocksID);
            if (!SaveData.CharacterUnlocked(monster.unlockReferenceName))
            {
                SaveData.UnlockCharacter(monster.unlockReferenceName);
                Hud?.KaijuOpenBossUnlockedPanel(monster);
            }
        }

        SaveData.KaijuModeBossesDefeated += 1;
        SceneObject.Destroy(boss.SceneObject);
        kaijuBossObject = null;
        KaijuDestroyAll();
        ContinueToNextLevel();
    }

    /// <summary>Every kaiju in play dies, paid at once (the boss's fall takes his clones and grunts with him).</summary>
    public void KaijuDestroyAll()
    {
        for (var i = 0; i < activeKaiju.Count; i++)
        {
            var kaiju = activeKaiju[i];
            SpawnDeathEffect(kaiju.Transform.Position);
            if (kaiju.IsBoss)
            {
                Pay(BossXP, BossRubies);
                SaveData.KaijuModeBossesDefeated += 1;
            }
            else
            {
                Pay(GruntXP, GruntRubies);
                SaveData.KaijuModeKaijuDefeated += 1;
            }

            TakeOutOfPlay(kaiju);
        }

        activeKaiju.Clear();
    }

    /// <summary>Clears the district without rewards, and stops a district start that is still running.</summary>
    public void KaijuDestroyAllNoWin()
    {
        StopLevelRoutine();
        ClearDistrict();
    }

    /// <summary>Takes one kaiju out of play without a kill or a reward.</summary>
    public void KaijuDestroyNoKill(int _instanceID)
    {
        var index = FindActive(_instanceID);
        if (index < 0)
        {
            return;
        }

        var kaiju = activeKaiju[index];
        activeKaiju.RemoveAt(index);
        TakeOutOfPlay(kaiju);
    }

    /// <summary>A test key: kills every kaiju in play but the first, last one first.</summary>
    public void KillAllButOneCheat()
    {
        for (var i = activeKaiju.Count - 1; i > 0; i--)
        {
            if (i < activeKaiju.Count)
            {
                activeKaiju[i].Kill();
            }
        }
    }

    private void ClearDistrict()
    {
        for (var i = 0; i < activeKaiju.Count; i++)
        {
            TakeOutOfPlay(activeKaiju[i]);
        }

        activeKaiju.Clear();
        if (kaijuBossObject is { } boss)
        {
            SceneObject.Destroy(boss.SceneObject);
            kaijuBossObject = null;
        }
    }

    private void DistrictEmptied()
    {
        if (!TutorialPending)
        {
            if (GameData.IsKaijuBossLevel)
            {
                // The district lasts until the boss falls: more grunts keep the kills coming.
                CreateKaijuGrunts(BossLevelRefill);
            }
            else
            {
                ContinueToNextLevel();
            }

            return;
        }

        var hud = Hud;
        switch (GameData.kaijuTutorialStage)
        {
            case KaijuTutorialStage.StageOne:
                hud?.KaijuTurnTutorialEnable();
                GameData.kaijuTutorialStage = KaijuTutorialStage.StageTwo;
                break;
            case KaijuTutorialStage.StageTwo:
                hud?.KaijuUpgradeTutorialEnable();
                GameData.kaijuTutorialStage = KaijuTutorialStage.StageThree;
                break;
            case KaijuTutorialStage.StageThree:
                hud?.KaijuTutorialPowerAttackEnable();
                GameData.kaijuTutorialStage = KaijuTutorialStage.StageFour;
                break;
            case KaijuTutorialStage.StageFour:
                GameData.kaijuTutorialStage = KaijuTutorialStage.Finished;
                SaveData.KaijuTutorialCompleted = true;
                hud?.KaijuTutorialCompletef();
                ContinueToNextLevel();
                break;
            default:
                break;
        }
    }

    /// <summary>A clone is gone for good; a grunt waits, out of sight and switched off, for the next district.</summary>
    private void TakeOutOfPlay(Kaiju kaiju)
    {
        if (kaiju.IsClone)
        {
            SceneObject.Destroy(kaiju.SceneObject);
            return;
        }

        kaiju.Transform.Position = inactivePosition;
        kaiju.SceneObject.SetActive(false);
        if (!inactiveKaiju.Contains(kaiju))
        {
            inactiveKaiju.Add(kaiju);
        }
    }

    /// <summary>Kill pay is saved the moment it is earned; the HUD's flying icons only show it.</summary>
    private static void Pay(int xp, int rubies)
    {
        SaveData.KaijuModeXP += xp;
        SaveData.Rubies += rubies;
    }

    private void SpawnDeathEffect(Vector3 at)
    {
        if (kaijuDeathParticles.Length == 0)
        {
            return;
        }

        var effect = kaijuDeathParticles[Rand.Range(0, kaijuDeathParticles.Length)];
        SceneObject.Instantiate(effect, at + DeathEffectLift, Quaternion.Identity);
    }
}
