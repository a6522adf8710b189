using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>
/// The meteor shower of a rampage: clusters of rocks, one a frame, landing ahead of and beside the monster, then a
/// short pause, for as long as the rampage runs. Each rock is removed when its fall ends, oldest first; all go when
/// the monster does. Spent rocks wait hidden for the next cluster instead of being made again.
/// </summary>
public sealed class MeteorController : Component, IUpdatable
{
    /// <summary>The name of the falling clip's state on the meteor template.</summary>
    public const string FallState = "Fall";

    public SceneObject? meteor;

    /// <summary>An object of the monster whose parent's parent holds the meteors in the city.</summary>
    public SceneObject? player;

    public PlayerController? pc;
    public readonly List<SceneObject> mets = [];
    public readonly List<OnOffAnimEvent> animEvents = [];
    public int clusterAmount = 6;

    private static readonly Wait OneFrame = Wait.Frames(1);

    private readonly List<SceneObject> spent = [];
    private readonly List<long> removals = [];
    private Action? onFinished;
    private Routine? shower;

    public void StartRampage()
    {
        StopRoutine(shower);
        shower = StartRoutine(Shower());
    }

    /// <summary>A meteor's fall ended: the oldest goes next frame.</summary>
    public void AnimationFinished() => removals.Add(Runtime.Time.FrameCount);

    public void RemoveAllMeteors()
    {
        for (var i = 0; i < mets.Count; i++)
        {
            if (i < animEvents.Count)
            {
                animEvents[i].meteorAnimationFinished -= onFinished;
            }

            SceneObject.Destroy(mets[i]);
        }

        for (var i = 0; i < spent.Count; i++)
        {
            SceneObject.Destroy(spent[i]);
        }

        mets.Clear();
        animEvents.Clear();
        spent.Clear();
        removals.Clear();
    }

    public void Update()
    {
        var frame = Runtime.Time.FrameCount;
        while (removals.Count > 0 && removals[0] < frame)
        {
            removals.RemoveAt(0);
            RemoveOldest();
        }
    }

    protected override void Awake() => onFinished = AnimationFinished;

    protected override void OnDestroy() => RemoveAllMeteors();

    private IEnumerable<Wait?> Shower()
    {
        while (GameData.inRampage)
        {
            if (GameData.playerState == PlayerState.Paused)
            {
                yield return OneFrame;
                continue;
            }

            for (var i = 0; i < clusterAmount; i++)
            {
                Spawn();
                yield return OneFrame;
            }

            yield return GameData.waitForSecondsPointTwo;
        }

        shower = null;
    }

    private void Spawn()
    {
        if (meteor is null)
        {
            return;
        }

        var random = Runtime.Random;
        var home = meteor.Transform.Parent;
        SceneObject rock;
        if (spent.Count > 0)
        {
            rock = spent[^1];
            spent.RemoveAt(spent.Count - 1);
            rock.Transform.SetParent(home, worldPositionStays: false);
            rock.Transform.LocalRotation = meteor.Transform.LocalRotation;
        }
        else
        {
            rock = SceneObject.Instantiate(meteor, home);
        }

        rock.Transform.LocalPosition = new System.Numerics.Vector3(random.Range(-30, 30), 0f, random.Range(5, 30));
        rock.Transform.SetParent(player?.Transform.Parent?.Parent, worldPositionStays: true);
        rock.SetActive(true);
        rock.GetComponentInChildren<Animator>()?.Play(FallState, 0f);
        var trigger = rock.GetComponentInChildren<BoxCollider>(includeInactive: true);
        if (trigger is not null)
        {
            trigger.Enabled = true;
        }

        var events = rock.GetComponentInChildren<OnOffAnimEvent>(includeInactive: true);
        mets.Add(rock);
        if (events is not null)
        {
            animEvents.Add(events);
            events.meteorAnimationFinished += onFinished;
        }
    }

    private void RemoveOldest()
    {
        if (mets.Count == 0)
        {
            return;
        }

        var rock = mets[0];
        mets.RemoveAt(0);
        if (animEvents.Count > 0)
        {
            animEvents[0].meteorAnimationFinished -= onFinished;
            animEvents.RemoveAt(0);
        }

        if (!rock.IsDestroyed)
        {
            rock.SetActive(false);
            spent.Add(rock);
        }
    }
}
