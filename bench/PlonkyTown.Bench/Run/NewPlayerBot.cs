using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Bench.Run;

/// <summary>
/// Plays a run as someone new to the game does: walks on along the road it is on, turns towards a building it can
/// see ahead, takes another road now and then or when it gets stuck, taps away each tutorial card after a moment
/// and presses the rampage button soon after it lights. It uses only what a player touches (the stick, the
/// buttons, the tutorial cards), never a developer key. Call <see cref="Frame"/> once before each game frame.
/// </summary>
public sealed class NewPlayerBot(NMenuManager menus, int seed)
{
    private const int Think = 15;
    private const float ViewRange = 90f;
    private const float PickupRange = 45f;
    private const float ViewCos = 0.3f;
    private const float ReactSeconds = 0.6f;
    private const float Step = 1f / 60f;

    // The stick's heading is offset from the world's by this many degrees (the camera looks along the diagonal).
    private const float StickOffset = 48f;

    private readonly Random random = new(seed);
    private Vector3 road = Vector3.UnitZ;
    private Vector3 wanted = Vector3.UnitZ;
    private BuildingPiece? target;
    private Vector3 lastPlace;
    private float stuckClock;
    private float wanderClock;
    private float cardClock;
    private float litClock;
    private float controlsClock;
    private int frame;

    /// <summary>Decides this frame's touches; the caller then runs the game frame.</summary>
    public void Frame()
    {
        var hud = menus.menuHud;
        if (hud is null)
        {
            return;
        }

        frame++;
        if (GameData.InControlsTutorial)
        {
            FollowControlsTutorial(hud);
            return;
        }

        if (TapTutorialCards(hud))
        {
            return;
        }

        PressRampageWhenLit(hud);
        if (menus.PlayingGame())
        {
            Steer(hud);
        }
    }

    /// <summary>The first-run controls lesson: hold left, then right, a second each, as its cards ask.</summary>
    private void FollowControlsTutorial(MenuHUD hud)
    {
        var lesson = hud.controlsTut;
        if (lesson is null)
        {
            return;
        }

        controlsClock += Step;
        if (lesson.tutorialIndex == 0)
        {
            lesson.TutorialTurnLef(controlsClock < 1f);
            if (controlsClock >= 1.3f)
            {
                controlsClock = 0f;
                lesson.ContinueTutorial();
            }
        }
        else if (lesson.tutorialIndex == 1)
        {
            lesson.TutorialTurnRight(controlsClock < 1f);
            if (controlsClock >= 1.3f)
            {
                controlsClock = 0f;
                lesson.EndTutorial();
            }
        }
    }

    /// <summary>A card on screen is read for a moment and tapped away; answers whether one is showing.</summary>
    private bool TapTutorialCards(MenuHUD hud)
    {
        var joystickCard = hud.joystickTutorial is { ActiveSelf: true };
        var card = hud.inTutorial && (hud.damageBuildingsTutorial is { ActiveSelf: true } || hud.rearDamageTutorial is { ActiveSelf: true }
            || hud.rampageJuiceTutorial is { ActiveSelf: true } || hud.rampageTutorial is { ActiveSelf: true });
        if (!joystickCard && !card)
        {
            cardClock = 0f;
            return false;
        }

        cardClock += Step;
        if (cardClock < 1.2f)
        {
            return true;
        }

        cardClock = 0f;
        if (joystickCard)
        {
            hud.buttonTutorialJoystick?.Click.Invoke();
        }
        else if (hud.rampageTutorial is { ActiveSelf: true })
        {
            // The rampage card is closed by the rampage button it points at.
            hud.RampageBtnOnClick();
        }
        else
        {
            hud.EndTutorial();
        }

        return true;
    }

    private void PressRampageWhenLit(MenuHUD hud)
    {
        if (GameData.inRampage || GameData.rampageValue < GameData.rampageLimit || GameData.playerHealth <= 0f)
        {
            litClock = 0f;
            return;
        }

        litClock += Step;
        if (litClock >= ReactSeconds)
        {
            litClock = 0f;
            hud.RampageBtnOnClick();
        }
    }

    private void Steer(MenuHUD hud)
    {
        var monster = menus.gameController?.playerController;
        var world = menus.gameController?.worldManager;
        if (monster is null || world is null || hud.joystick is null)
        {
            return;
        }

        var at = monster.Transform.Position;
        if (frame % Think == 0)
        {
            Decide(world, at);
        }

        // A player keeps a thumb on the stick, so the game never thinks them idle.
        GameData.sleepTimer = 0f;
        var yaw = MathF.Atan2(wanted.X, wanted.Z) * (180f / MathF.PI);
        var stick = (yaw + StickOffset) * (MathF.PI / 180f);
        hud.joystick.LastDirection = new Vector2(MathF.Sin(stick), MathF.Cos(stick));
    }

    private void Decide(WorldManager world, Vector3 at)
    {
        var seconds = Think * Step;

        // A coin or a juice can in sight is worth the detour.
        if (NearestPickup(at) is { } pickup)
        {
            wanted = Flat(pickup - at);
            return;
        }

        if (target is { falling: false } && target.SceneObject.ActiveInHierarchy)
        {
            wanted = Flat(target.Transform.Position - at);
            return;
        }

        target = Nearest(world, at);
        if (target is not null)
        {
            wanted = Flat(target.Transform.Position - at);
            stuckClock = 0f;
            lastPlace = at;
            return;
        }

        // No building in view: back onto the road's line, and now and then down a side road.
        wanderClock += seconds;
        stuckClock += seconds;
        if (stuckClock >= 2f)
        {
            var moved = Ground(at - lastPlace).Length();
            stuckClock = 0f;
            lastPlace = at;
            if (moved < 4f)
            {
                Turn();
            }
        }

        if (wanderClock >= 6f)
        {
            wanderClock = 0f;
            if (random.Next(3) == 0)
            {
                Turn();
            }
        }

        wanted = road;
    }

    private void Turn()
    {
        road = random.Next(2) == 0 ? new Vector3(road.Z, 0f, -road.X) : new Vector3(-road.Z, 0f, road.X);
    }

    private Vector3? NearestPickup(Vector3 at)
    {
        var fx = FXManager.Instance;
        if (fx is null)
        {
            return null;
        }

        Vector3? best = null;
        var bestDistance = PickupRange;
        foreach (var pickup in fx.Coins.active.Cast<Pickup>().Concat(fx.Juices.active))
        {
            if (pickup.Collected || !pickup.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var to = Ground(pickup.Transform.Position - at);
            var distance = to.Length();
            if (distance < bestDistance && distance > 0.1f && Vector3.Dot(to / distance, wanted) >= 0f)
            {
                best = pickup.Transform.Position;
                bestDistance = distance;
            }
        }

        return best;
    }

    private BuildingPiece? Nearest(WorldManager world, Vector3 at)
    {
        BuildingPiece? best = null;
        var bestDistance = ViewRange;
        foreach (var tile in world.tiles)
        {
            foreach (var building in tile.buildings)
            {
                if (building.falling || !building.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }

                var to = Ground(building.Transform.Position - at);
                var distance = to.Length();
                if (distance < bestDistance && distance > 0.1f && Vector3.Dot(to / distance, road) >= ViewCos)
                {
                    best = building;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }

    private static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 Flat(Vector3 v)
    {
        var flat = Ground(v);
        var length = flat.Length();
        return length > 1e-4f ? flat / length : Vector3.UnitZ;
    }
}
