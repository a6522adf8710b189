/*
 * Opens and closes the hero mode's rank-up, boss-unlocked, boss intro and revive panels. The
 * rank-up panel is filled at once but opens from a routine that waits for power attacks to end. It
 * and the boss-unlocked panel freeze play by pushing a time scale of 0 under a key, and closing
 * must pop that same key. The intro card hides itself after a wait and then tells the boss, if it
 * still exists. The revive panel changes the saved counts and hands control back to the level
 * manager through IContinueGame.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Run.Monster;
using static PlonkyTown.Game.Hero.KaijuRanks;

namespace PlonkyTown.Game.Hero;

// The hero mode's interruptions: the rank-up and boss-unlocked panels freeze play until closed, the boss intro
// shows for 3 s of game time, and the revive panel opens in the death slow-down.
public partial class HeroModeHud
{
    /// <summary>The boss-unlocked figures are those of a monster with all five stats at this level.</summary>
    public const int KaijuUnlockedStatLevel = 7;

    public const string KaijuReviveTitle = "Revive";
    public const string KaijuNoRevivesText = "You do not have enough revives!";

    public Button? kaijuReviveCloseButton;
    public Button? kaijuReviveUseButton;
    public Button? kaijuRankUpCloseButton;
    public Button? kaijuBossUnlockedCloseButton;

    /// <summary>
    /// This panel and the boss-unlocked one are also the keys of their own time-scale entries, with
    /// the HUD itself as the key when the panel is missing. Changing the field while its panel is
    /// open would make the close pop a different key.
    /// </summary>
    public SceneObject? kaijuRankUpPanel;
    public SceneObject? kaijuRankUpRewardOneHolder;
    public SceneObject? kaijuRankUpRewardTwoHolder;
    public SceneObject? kaijuRankUpRewardHalvexHolder;
    public SceneObject? kaijuRankUpRewardVorrithRayHolder;
    public SceneObject? kaijuBossUnlockedPanel;
    public SceneObject? kaijuBossIntroPanel;
    public SceneObject? kaijuRevivePanel;

    public Image? kaijuRankUpRewardOneImage;
    public Image? kaijuRankUpRewardTwoImage;
    public Image? kaijuBossIntroRender;
    public Image? kaijuBossUnlockedRender;

    public Sprite? kaijuRubiesSprite;
    public Sprite? kaijuPowerAttackTwoSprite;
    public Sprite? kaijuPowerAttackThreeSprite;
    public Sprite? kaijuReviveSprite;
    public Sprite? kaijuRampageSprite;
    public Sprite? kaijuRampageUltraSprite;
    public Sprite? kaijuInvisibilitySprite;

    public Text? kaijuRankUpRankText;
    public Text? kaijuRankUpRankNumberText;
    public Text? kaijuRankUpRewardOneText;
    public Text? kaijuRankUpRewardTwoText;
    public Text? kaijuBossUnlockedText;
    public Text? kaijuBossUnlockedPlayText;
    public Text? kaijuBossUnlockedOverallText;
    public Text? kaijuBossUnlockedHealthText;
    public Text? kaijuBossIntroTitle;
    public Text? kaijuBossIntroDescription;
    public Text? kaijuBossIntroSubTitle;

    /// <summary>How far either side of the card's middle two rank-up rewards stand.</summary>
    private const float RankUpRewardOffset = 275f;

    /// <summary>
    /// Set from the moment a rank-up is announced until its panel opens or is closed.
    /// </summary>
    private Routine? rankUpRoutine;
    private Routine? bossIntroRoutine;

    public bool BossUnlockedPanelActive => kaijuBossUnlockedPanel is { ActiveSelf: true };

    /// <summary>
    /// The running routine counts too: between the announcement and the opening, the rank-up panel
    /// is not yet active, but the district must already wait.
    /// </summary>
    public bool HoldsDistrictStart => BossUnlockedPanelActive || kaijuRankUpPanel is { ActiveSelf: true } || rankUpRoutine is { IsRunning: true };

    /// <summary>A new rank: its two rewards on the panel, shown once no power attack plays.</summary>
    partial void KaijuDisplayRankUp(RewardType rewardOne, int rewardOneAmount, RewardType rewardTwo, int rewardTwoAmount)
    {
        UpdateKaijuUI();
        // KaijuShowReward only ever switches these two on, so they are cleared here or an earlier
        // rank's power attack would show again.
        kaijuRankUpRewardHalvexHolder?.SetActive(false);
        kaijuRankUpRewardVorrithRayHolder?.SetActive(false);

        // The table has already stepped to the new rank; reading it again here must not step a second time.
        var rank = Rank + 1;
        // The rank is counted from 0 in the table and from 1 on screen: 4 there is shown as 5.
        SetText(kaijuRankUpRankNumberText, rank.ToString(CultureInfo.InvariantCulture));
        SetText(kaijuRankUpRankText, string.Format(CultureInfo.InvariantCulture, "Rank {0}", rank));

        // Switched on before KaijuShowReward, which may switch it off again in favour of a power
        // attack's own holder. The other order would undo that.
        kaijuRankUpRewardOneHolder?.SetActive(true);
        KaijuShowReward(rewardOne, rewardOneAmount, kaijuRankUpRewardOneHolder, kaijuRankUpRewardOneText, kaijuRankUpRewardOneImage);
        if (rewardTwo == RewardType.None)
        {
            kaijuRankUpRewardTwoHolder?.SetActive(false);
        }
        else
        {
            kaijuRankUpRewardTwoHolder?.SetActive(true);
            KaijuShowReward(rewardTwo, rewardTwoAmount, kaijuRankUpRewardTwoHolder, kaijuRankUpRewardTwoText, kaijuRankUpRewardTwoImage);
        }

        // Must follow the reward calls, because it counts the holders they left switched on.
        KaijuCentreRankUpRewards();
        // A newer rank-up replaces one still waiting, so the panel opens once, with the latest
        // rewards.
        StopRoutine(rankUpRoutine);
        rankUpRoutine = StartRoutine(OpenRankUpAfterPowerAttacks());
    }

    /// <summary>The rewards shown side by side about the card's middle: one alone stands in the middle.</summary>
    private void KaijuCentreRankUpRewards()
    {
        SceneObject?[] holders = [kaijuRankUpRewardOneHolder, kaijuRankUpRewardTwoHolder, kaijuRankUpRewardHalvexHolder, kaijuRankUpRewardVorrithRayHolder];
        // ActiveSelf is the right test here, since the panel around the holders may still be
        // hidden when this runs.
        var shown = holders.Count(h => h is { ActiveSelf: true });
        var slot = 0;
        foreach (var holder in holders)
        {
            if (holder is not { ActiveSelf: true })
            {
                continue;
            }

            var rect = RectTransform.Of(holder);
            // Each reward shows one holder, so at most two are on: the first in list order goes to
            // -275 and the second to 275, while a single one goes to 0.
            var x = shown == 1 ? 0f : (slot == 0 ? -RankUpRewardOffset : RankUpRewardOffset);
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            slot++;
        }
    }

    public void KaijuCloseRankUp()
    {
        // Closing also cancels a panel that is still waiting to open.
        StopRoutine(rankUpRoutine);
        rankUpRoutine = null;
        KaijuTimeScale.Pop(kaijuRankUpPanel ?? (object)this);
        kaijuRankUpPanel?.SetActive(false);
    }

    /// <summary>The name a reward kind has on the rank-up panel; the two power attacks have their own holders.</summary>
    public static string? KaijuRewardName(RewardType kind) => kind switch
    {
        RewardType.Rubies => "Rubies",
        RewardType.Revive => "Revive",
        RewardType.Rampage => "Rampage",
        RewardType.RampageUltra => "Rampage Ultra",
        RewardType.InvisibilityCloak => "Invisibility Cloak",
        _ => null,
    };

    /// <summary>A killed boss unlocked <paramref name="_boss"/> for the endless mode.</summary>
    public void KaijuOpenBossUnlockedPanel(PlayerController _boss)
    {
        var name = _boss.characterName;
        SetText(kaijuBossUnlockedText, name);
        SetText(kaijuBossUnlockedPlayText, "You can now play as <color=\"red\">" + name + "</color> in endless mode");
        SetText(kaijuBossUnlockedHealthText, KaijuN0(KaijuUnlockedHealth(_boss)));
        // The picture comes from the manager's current boss object, not from the monster passed
        // in. Without one, the render keeps the sprite it has.
        if (kaijuBossUnlockedRender is not null && KaijuBossRender() is { } render)
        {
            kaijuBossUnlockedRender.Sprite = render;
        }

        SetText(kaijuBossUnlockedOverallText, KaijuUnlockedOverall(_boss).ToString("N0", GameCulture.Culture));
        kaijuBossUnlockedPanel?.SetActive(true);
        hud?.PopPanel(kaijuBossUnlockedPanel);
        KaijuTimeScale.Push(kaijuBossUnlockedPanel ?? (object)this, 0f);
    }

    public void KaijuCloseBossUnlockedPanel()
    {
        // Only an open panel has pushed its time scale, so a repeated close leaves the scale
        // alone.
        if (!BossUnlockedPanelActive)
        {
            return;
        }

        KaijuTimeScale.Pop(kaijuBossUnlockedPanel ?? (object)this);
        kaijuBossUnlockedPanel?.SetActive(false);
    }

    /// <summary>The health of the monster with every stat at the top level, as the overall figure beside it.</summary>
    public static float KaijuUnlockedHealth(PlayerController monster) =>
        MathF.Round(monster.HealthStatBaseHealth + (monster.HealthStatSteps * KaijuUnlockedStatLevel * 5), MidpointRounding.ToEven);

    /// <summary>The overall rating of the monster with every stat at the top level.</summary>
    public static int KaijuUnlockedOverall(PlayerController monster)
    {
        // Rarity picks the row in each base table; the added tables are read at index 7, so each
        // needs an entry there.
        var r = (int)monster.rarity;
        const int top = KaijuUnlockedStatLevel;
        // Four stats are plain sums. Defence is a share that gets better as it falls, so it is
        // turned round and scaled by ten: a base of 0.9 less an added 0.2 leaves 0.7 and gives 3
        // points.
        var sum = TQRemoteConfigData.RampageBaseStats[r] + TQRemoteConfigData.RampageAddedStats[top]
            + TQRemoteConfigData.SpeedBaseStats[r] + TQRemoteConfigData.SpeedAddedStats[top]
            + TQRemoteConfigData.StrengthBaseStats[r] + TQRemoteConfigData.StrengthAddedStats[top]
            + TQRemoteConfigData.RecoveryBaseStats[r] + TQRemoteConfigData.RecoveryAddedStats[top]
            + ((1.0 - (TQRemoteConfigData.DefenceBaseStats[r] - TQRemoteConfigData.DefenceAddedStats[top])) * 10.0);
        // A half goes to the even neighbour, so 62.5 becomes 62 and 63.5 becomes 64.
        return (int)Math.Round(sum, MidpointRounding.ToEven);
    }

    /// <summary>The summoned boss's card, for 3 s of game time.</summary>
    public void ShowBossIntroScreen()
    {
        var boss = KaijuManager.Manager?.kaijuBossObject;
        var name = KaijuBossName(boss);
        kaijuBossIntroPanel?.SetActive(true);
        hud?.PopPanel(kaijuBossIntroPanel);
        SetText(kaijuBossIntroTitle, name);
        SetText(kaijuBossIntroSubTitle, KaijuBossIntroSubTitle(name));
        SetText(kaijuBossIntroDescription, "INFO: " + KaijuBossDescription(boss));
        if (kaijuBossIntroRender is not null && KaijuBossRender() is { } render)
        {
            kaijuBossIntroRender.Sprite = render;
        }

        // Without this, the wait of an earlier card would hide the new one too soon.
        StopRoutine(bossIntroRoutine);
        bossIntroRoutine = StartRoutine(HideBossIntro());
    }

    /// <summary>
    /// The invariant upper case gives the same letters whatever the player's language, where
    /// Turkish rules, for one, would change the letter i.
    /// </summary>
    public static string KaijuBossIntroSubTitle(string name) => "Defeat " + name.ToUpperInvariant() + " to continue!";

    /// <summary>The hero fell with revives in stock; the death slow-down goes on behind it.</summary>
    partial void KaijuShowReviveScreen()
    {
        // Refreshed first, so the panel opens with the current stock.
        KaijuUpdateOwnedTexts();
        kaijuRevivePanel?.SetActive(true);
        hud?.PopPanel(kaijuRevivePanel);
    }

    public bool KaijuReviveScreenShowing() => kaijuRevivePanel is { ActiveSelf: true };

    /// <summary>The use button: spends a revive, or says there is none.</summary>
    public void KaijuRevivePlayer()
    {
        // With no stock only the message is shown; the revive panel stays open and nothing is
        // spent.
        if (SaveData.KaijuModeRevives <= 0)
        {
            hud?.ShowMessage(KaijuReviveTitle, KaijuNoRevivesText);
            return;
        }

        SaveData.KaijuModeTimesRevived += 1;
        SaveData.KaijuModeRevives -= 1;
        // The boss is destroyed and forgotten before IContinueGame is called below, so play
        // resumes without the one that was on the field. Clearing the reference also keeps the
        // intro's ending from calling a destroyed boss.
        if (KaijuManager.Manager is { kaijuBossObject: { } boss } manager)
        {
            SceneObject.Destroy(boss.SceneObject);
            manager.kaijuBossObject = null;
        }

        KaijuCloseReviveScreen(true);
        // Repeated after the spending, so the stock shown includes the revive just used.
        KaijuUpdateOwnedTexts();
    }

    /// <summary>Reviving keeps the level; the close button counts a defeat and replays it.</summary>
    public void KaijuCloseReviveScreen(bool _isReviving)
    {
        kaijuRevivePanel?.SetActive(false);
        var manager = KaijuManager.Manager;
        if (_isReviving)
        {
            manager?.IContinueGame(true, true);
            return;
        }

        manager?.IContinueGame(false, false);
        // Counted after IContinueGame returns, so anything that call reads still sees the earlier
        // number.
        SaveData.KaijuModeTimesDefeated += 1;
    }

    private void KaijuShowReward(RewardType kind, int amount, SceneObject? holder, Text? text, Image? image)
    {
        // The two power attacks swap the ordinary holder for their own and return early, so their
        // amount is not written anywhere.
        switch (kind)
        {
            case RewardType.PowerAttackTwo:
                holder?.SetActive(false);
                kaijuRankUpRewardHalvexHolder?.SetActive(true);
                KaijuSetSprite(image, kaijuPowerAttackTwoSprite);
                return;
            case RewardType.PowerAttackThree:
                holder?.SetActive(false);
                kaijuRankUpRewardVorrithRayHolder?.SetActive(true);
                KaijuSetSprite(image, kaijuPowerAttackThreeSprite);
                return;
        }

        // A kind without a name leaves the text and the picture as they were.
        if (KaijuRewardName(kind) is { } name)
        {
            SetText(text, name + " x" + KaijuN0(amount));
            KaijuSetSprite(image, KaijuRewardSprite(kind));
        }
    }

    private Sprite? KaijuRewardSprite(RewardType kind) => kind switch
    {
        RewardType.Rubies => kaijuRubiesSprite,
        RewardType.Revive => kaijuReviveSprite,
        RewardType.Rampage => kaijuRampageSprite,
        RewardType.RampageUltra => kaijuRampageUltraSprite,
        RewardType.InvisibilityCloak => kaijuInvisibilitySprite,
        _ => null,
    };

    private static void KaijuSetSprite(Image? image, Sprite? sprite)
    {
        // A missing sprite keeps the picture already there instead of blanking it.
        if (image is not null && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    private IEnumerable<Wait?> OpenRankUpAfterPowerAttacks()
    {
        // The hero is looked up again each frame, so the wait also ends if there is no longer one.
        // Play goes on meanwhile, as the freeze comes only with the panel.
        while (KaijuHero is { } hero && hero.AnyAttackAnimsPlaying(true))
        {
            yield return null;
        }

        AudioManager.Instance?.PlayKaijuRankUp();
        kaijuRankUpPanel?.SetActive(true);
        hud?.PopPanel(kaijuRankUpPanel);
        // Uses the same key expression as KaijuCloseRankUp, which has to find this entry to let
        // time run again.
        KaijuTimeScale.Push(kaijuRankUpPanel ?? (object)this, 0f);
        // From here the open panel itself keeps HoldsDistrictStart true.
        rankUpRoutine = null;
    }

    private IEnumerable<Wait?> HideBossIntro()
    {
        yield return GameData.waitForSecondsThree;
        kaijuBossIntroPanel?.SetActive(false);
        // The boss is looked up after the wait, not before it, because a revive may have removed
        // it meanwhile; the helper does nothing for a missing or destroyed one.
        KaijuBossIntroFinished(KaijuManager.Manager?.kaijuBossObject);
        bossIntroRoutine = null;
    }
}
