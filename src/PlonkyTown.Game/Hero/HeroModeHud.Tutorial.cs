using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Hero;

// The first visit to the hero mode, taught in four stages of grunts: welcome, turning, the radar and the spin, a
// free first upgrade, then the power slam. The director moves the stages on as each stage's grunts die.
public partial class HeroModeHud
{
    /// <summary>Seconds of turning that fill a lesson ring.</summary>
    public const float KaijuTurnRingSeconds = 1f;

    /// <summary>Experience the power-attack lesson gives.</summary>
    public const int KaijuTutorialPowerAttackXP = 150;

    public const int KaijuTutorialLessonGrunts = 5;

    /// <summary>The lesson grunts stand on the lesson square's diagonal from this corner, this far apart (plus 0 or 1).</summary>
    private const int LessonGruntNearest = 5;

    private const int LessonGruntSpacing = 2;

    /// <summary>The lessons flatten the city within this radius of <see cref="KaijuTutorialAreaCentre"/>.</summary>
    public const float KaijuTutorialAreaRadius = 25f;

    /// <summary>The lesson area's centre, from where the hero stands (towards the arena's middle).</summary>
    public static readonly Vector3 KaijuTutorialAreaCentre = new(10f, 0f, 10f);

    public SceneObject? kaijuTutorialWelcomeHolder;
    public SceneObject? kaijuTutorialTurningHolder;
    public SceneObject? kaijuTutorialRadarHolder;
    public SceneObject? kaijuTutorialDoubleTapHolder;
    public SceneObject? kaijuTutorialUpgradeHolder;
    public SceneObject? kaijuTutorialPowerAttackHolder;

    public Button? kaijuTutorialTapToContinueButton;

    /// <summary>The turning lesson's prompts: the left one first, then the right one.</summary>
    public Button? kaijuTutorialTurnRightButton;

    public Button? kaijuTutorialTurnLeftButton;
    public Button? kaijuTutorialRadarContinueButton;
    public Button? kaijuTutorialUpgradeStepOneMask;
    public Button? kaijuTutorialUpgradeStepTwoMask;
    public Button? kaijuTutorialPowerAttacksMask;

    public Image? kaijuTurnTutorialLeftRing;
    public Image? kaijuTurnTutorialRightRing;

    private readonly Collider[] tutorialAreaHits = new Collider[256];

    /// <summary>This HUD runs the first-visit lessons.</summary>
    public bool TeachesHeroMode => true;

    /// <summary>The welcome's tap: ignored while the intro set still plays or a district is loading.</summary>
    public void KaijuTutorialContinueOnClick()
    {
        if (KaijuDirectorBusy())
        {
            return;
        }

        kaijuTutorialWelcomeHolder?.SetActive(false);
        KaijuTimeScale.Pop(kaijuTutorialWelcomeHolder ?? (object)this);
        GameData.playerState = PlayerState.Playing;
        GameData.kaijuTutorialStage = KaijuTutorialStage.StageOne;
    }

    /// <summary>The first two grunts are down: hold left, then right, until each ring fills.</summary>
    public void KaijuTurnTutorialEnable()
    {
        KaijuShowHolder(kaijuTutorialTurningHolder);
        KaijuShow(kaijuTurnLeftButton, true);
        KaijuShow(kaijuTurnRightButton, true);
        KaijuShow(kaijuTutorialTurnRightButton, false);
        KaijuShow(kaijuTutorialTurnLeftButton, true);
        KaijuFill(kaijuTurnTutorialLeftRing, 0f);
        KaijuFill(kaijuTurnTutorialRightRing, 0f);
    }

    /// <summary>The hero's turning while a lesson runs: each held second fills that side's ring.</summary>
    public void KaijuTurnTutorialFill(bool right, float seconds)
    {
        var ring = right ? kaijuTurnTutorialRightRing : kaijuTurnTutorialLeftRing;
        if (ring is not null)
        {
            ring.FillAmount = MathF.Min(1f, ring.FillAmount + (seconds / KaijuTurnRingSeconds));
        }
    }

    /// <summary>The left turn was let go: once its ring is full, the right-turn prompt follows.</summary>
    public void KaijuTurnRightTutorial()
    {
        if (!KaijuRingFull(kaijuTurnTutorialLeftRing) || kaijuTutorialTurningHolder is not { ActiveSelf: true })
        {
            return;
        }

        KaijuShow(kaijuTutorialTurnRightButton, true);
        KaijuShow(kaijuTutorialTurnLeftButton, false);
    }

    /// <summary>The right turn was let go: once its ring is full, the lesson's grunts come and the radar is shown.</summary>
    public void KaijuTurnRightTutorialComplete()
    {
        if (!KaijuRingFull(kaijuTurnTutorialRightRing) || kaijuTutorialTurningHolder is not { ActiveSelf: true })
        {
            return;
        }

        kaijuTutorialTurningHolder.SetActive(false);
        KaijuShow(kaijuTutorialTurnLeftButton, false);
        KaijuShow(kaijuTutorialTurnRightButton, false);
        KaijuTutorialGrunts(aroundHero: false);
        ClearTutorialArea();
        KaijuRadarTutorialEnable();
    }

    public void KaijuRadarTutorialEnable()
    {
        KaijuShowHolder(kaijuTutorialRadarHolder);
        GameData.playerState = PlayerState.Paused;
    }

    public void KaijuRadarTutorialContinue()
    {
        kaijuTutorialRadarHolder?.SetActive(false);
        GameData.playerState = PlayerState.Playing;
        KaijuDoubleTapTutorialEnable();
    }

    /// <summary>Shown until the first double tap; the lesson goes on without waiting for it.</summary>
    public void KaijuDoubleTapTutorialEnable() => KaijuShowHolder(kaijuTutorialDoubleTapHolder);

    /// <summary>The second stage's grunts are down: the first upgrade, on the house.</summary>
    public void KaijuUpgradeTutorialEnable()
    {
        GameData.playerState = PlayerState.Paused;

        // The spin hint has had its stage; left up, it would lie over every card and panel that follows.
        kaijuTutorialDoubleTapHolder?.SetActive(false);
        KaijuShowHolder(kaijuTutorialUpgradeHolder);
        KaijuShow(upgradeButton, true);
        KaijuShow(kaijuTutorialUpgradeStepOneMask, true);
        KaijuShow(kaijuTutorialUpgradeStepTwoMask, false);
    }

    public void KaijuTutorialOpenUpgrades()
    {
        KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, true);
        KaijuShow(kaijuTutorialUpgradeStepOneMask, false);
        KaijuShow(kaijuTutorialUpgradeStepTwoMask, true);
    }

    public void KaijuTutorialPurchaseUpgrades()
    {
        GameData.playerState = PlayerState.Playing;
        kaijuTutorialUpgradeHolder?.SetActive(false);
        KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, false);
        KaijuBuyAttackUpgrade();
        KaijuTutorialGrunts(aroundHero: false);
        ClearTutorialArea();
    }

    /// <summary>The third stage's grunts are down: five more close around the hero for the slam.</summary>
    public void KaijuTutorialPowerAttackEnable()
    {
        KaijuShowHolder(kaijuTutorialPowerAttackHolder);
        KaijuShow(attackButtonOne, true);
        KaijuTutorialGrunts(aroundHero: true);
        GameData.playerState = PlayerState.Paused;
        ClearTutorialArea();
    }

    public void KaijuTutorialUsePowerAttack()
    {
        kaijuTutorialPowerAttackHolder?.SetActive(false);
        AttackButtonOneOnClick();
        GameData.playerState = PlayerState.Playing;
        SaveData.KaijuModeXP += KaijuTutorialPowerAttackXP;
    }

    /// <summary>The last grunts are down: the rest of the controls appear.</summary>
    public void KaijuTutorialCompletef()
    {
        KaijuShow(kaijuShopOpenButton, true);
        KaijuShow(kaijuPauseButton, true);
        KaijuShow(kaijuUseRampageButton, true);
        KaijuShow(kaijuUseRampageUltraButton, true);
        KaijuShow(kaijuUseInvisibilityButton, true);
    }

    partial void KaijuDoubleTapTutorialComplete() => kaijuTutorialDoubleTapHolder?.SetActive(false);

    /// <summary>
    /// A lesson's place: the offset from where the hero stands, its quadrant turned to face the way he walks, so the
    /// lesson grunts stand ahead of him where his blows reach (he only fights what is in front of him). When that
    /// would be beyond a wall, the quadrant faces the middle of the arena instead, so they stand in one line that a
    /// turn (or a spin) lines him up with.
    /// </summary>
    private Vector3 KaijuLessonPlace(Vector3 offset)
    {
        var hero = KaijuHero is { } found ? found.Location with { Y = 0f } : Vector3.Zero;
        var forward = (KaijuHero?.Transform.Forward ?? Vector3.Zero) with { Y = 0f };
        if (forward.LengthSquared() > 1e-6f)
        {
            var ahead = Turned(hero, Vector3.Normalize(forward), offset);
            if (KaijuInsideArena(ahead))
            {
                return ahead;
            }
        }

        var towardsMiddle = (KaijuArenaMiddle() ?? hero) - hero;
        return towardsMiddle.LengthSquared() > 1e-6f ? Turned(hero, Vector3.Normalize(towardsMiddle), offset) : hero + offset;
    }

    /// <summary>The offset's quadrant turned so its diagonal points along <paramref name="forward"/>.</summary>
    private static Vector3 Turned(Vector3 hero, Vector3 forward, Vector3 offset)
    {
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return hero + (forward * ((offset.X + offset.Z) / MathF.Sqrt(2f))) + (right * ((offset.X - offset.Z) / MathF.Sqrt(2f)));
    }

    /// <summary>Whether a place is inside the arena's walls with room to stand; true when there are no walls.</summary>
    private static bool KaijuInsideArena(Vector3 place)
    {
        const float room = 8f;
        if (KaijuManager.Manager is not { animusWallNorth: { } north, animusWallSouth: { } south, animusWallEast: { } east, animusWallWest: { } west })
        {
            return true;
        }

        var (minX, maxX) = (MathF.Min(east.Transform.Position.X, west.Transform.Position.X), MathF.Max(east.Transform.Position.X, west.Transform.Position.X));
        var (minZ, maxZ) = (MathF.Min(north.Transform.Position.Z, south.Transform.Position.Z), MathF.Max(north.Transform.Position.Z, south.Transform.Position.Z));
        return place.X > minX + room && place.X < maxX - room && place.Z > minZ + room && place.Z < maxZ - room;
    }

    /// <summary>The middle of the arena's four walls, when they are there.</summary>
    private static Vector3? KaijuArenaMiddle()
    {
        if (KaijuManager.Manager is not { animusWallNorth: { } north, animusWallSouth: { } south, animusWallEast: { } east, animusWallWest: { } west })
        {
            return null;
        }

        return new Vector3((east.Transform.Position.X + west.Transform.Position.X) / 2f, 0f, (north.Transform.Position.Z + south.Transform.Position.Z) / 2f);
    }

    private static void KaijuShow(Button? button, bool active) => button?.SceneObject.SetActive(active);

    private static void KaijuFill(Image? image, float fill)
    {
        if (image is not null)
        {
            image.FillAmount = fill;
        }
    }

    private static bool KaijuRingFull(Image? ring) => ring is not null && ring.FillAmount >= 1f;

    private void KaijuShowHolder(SceneObject? holder)
    {
        holder?.SetActive(true);
        hud?.PopPanel(holder);
    }

    /// <summary>Before the lessons: only the welcome shows, and time stands still until it is tapped.</summary>
    private void PrepareKaijuTutorialWelcome()
    {
        KaijuShow(attackButtonOne, false);
        KaijuShow(upgradeButton, false);
        KaijuShow(kaijuShopOpenButton, false);
        KaijuShow(kaijuPauseButton, false);
        KaijuShow(kaijuTurnLeftButton, false);
        KaijuShow(kaijuTurnRightButton, false);
        KaijuShow(kaijuUseRampageButton, false);
        KaijuShow(kaijuUseRampageUltraButton, false);
        KaijuShow(kaijuUseInvisibilityButton, false);
        KaijuShowHolder(kaijuTutorialWelcomeHolder);
        KaijuTimeScale.Push(kaijuTutorialWelcomeHolder ?? (object)this, 0f);
    }

    /// <summary>Flattens the lesson area so the grunts and the hero meet in the open.</summary>
    private void ClearTutorialArea()
    {
        var count = Physics.OverlapSphere(KaijuLessonPlace(KaijuTutorialAreaCentre), KaijuTutorialAreaRadius, tutorialAreaHits);
        for (var i = 0; i < count; i++)
        {
            if (tutorialAreaHits[i].GetComponentInParent<BuildingPiece>() is { } piece)
            {
                piece.Attack(piece.GetStartHealth() + 1f, false, false);
            }

            tutorialAreaHits[i] = null!;
        }
    }
}
