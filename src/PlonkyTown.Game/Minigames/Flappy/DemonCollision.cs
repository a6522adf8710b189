/*
 * Sorts the demon's trigger contacts by layer and passes them on as events, which DemonFlap and
 * DemonScore subscribe to. Contacts on other layers are ignored, and leaving a trigger does
 * nothing.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.Flappy;

/// <summary>The demon's contacts: a pipe hurts it every time, a gate scores at most once in half a second.</summary>
public sealed class DemonCollision : Component, ITriggerListener
{
    public int deathLayerMask = 23;
    /// <summary>
    /// Layer numbers, compared for equality, not bit masks.
    /// </summary>
    public int scoreLayerMask = 24;
    public bool canScorePoint = true;

    public event Action? HitDemon;

    public event Action? ScorePoint;

    public void OnTriggerEnter(Collider other)
    {
        var layer = other.SceneObject.Layer;
        if (layer == deathLayerMask)
        {
            HitDemon?.Invoke();
        }
        else if (layer == scoreLayerMask && canScorePoint)
        {
            // Closed before the event goes out, so a second gate contact within the next half
            // second scores nothing. Pipe hits don't pass through this flag.
            canScorePoint = false;
            StartRoutine(ScoreAgainLater());
            ScorePoint?.Invoke();
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }

    private IEnumerable<Wait?> ScoreAgainLater()
    {
        yield return GameData.waitForSecondsPointFive;
        canScorePoint = true;
    }
}
