using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.WhackAWorm;

/// <summary>The rise and dive of each emergence, the hits, and the time and coin feedback.</summary>
public sealed partial class Whack
{
    /// <summary>Seconds the coin image takes to reach the counter.</summary>
    public const float CoinFlightTime = 0.3f;

    private IEnumerable<Wait?> WormBreach()
    {
        canHit = true;
        dive = null;
        var previous = wormClone;
        previous?.SetActive(false);
        wormClone = null;

        var hole = wormHoleSpawn;
        while (hole == wormHoleSpawn)
        {
            hole = Draw(0, wormholes.Length);
        }

        wormHoleSpawn = hole;
        var template = Draw(0, 100) < WormChance ? worm : coin;
        var holeObject = wormholes[hole];
        if (template is null || holeObject is null || worm is null)
        {
            yield break;
        }

        wormClone = Spare(template, previous, holeObject.Transform, worm.Transform.Rotation);
        wormClone.SetActive(true);
        SetHeight(startPosY);

        var t = 0f;
        while (t < 1f)
        {
            t += GameData.deltaTime * 3f * speedMultiplier;
            SetHeight(startPosY + ((fullOutPosY - startPosY) * Math.Clamp(t, 0f, 1f)));
            yield return Wait.NextFrame;
        }

        yield return Pause();
        dive = StartRoutine(WormDive(3f));
    }

    private IEnumerable<Wait?> WormDive(float speed)
    {
        if (wormClone is not null)
        {
            // Taken from the present height, since a hit can cut a rise short.
            var from = wormClone.Transform.LocalPosition.Y;
            var t = 0f;
            while (t < 1f)
            {
                t += speed * GameData.deltaTime * speedMultiplier;
                SetHeight(from + ((startPosY - from) * Math.Clamp(t, 0f, 1f)));
                yield return Wait.NextFrame;
            }
        }

        yield return Pause();

        // Once the time is up no new rise comes, whatever a late tap did to the clock.
        if (playing && timeLeft > 0f)
        {
            breach = StartRoutine(WormBreach());
        }
    }

    /// <summary>
    /// A copy of the template put in the hole: two copies of each are kept and served in turn, so a rise never
    /// builds a new worm, and each rise still brings up another copy than the one before.
    /// </summary>
    /// <summary>Both copies of the worm and of the coin, made before play so that no rise builds one.</summary>
    private void MakeCopies()
    {
        for (var i = 0; i < 2; i++)
        {
            wormCopies[i] ??= Copy(worm);
            coinCopies[i] ??= Copy(coin);
        }

        static SceneObject? Copy(SceneObject? template)
        {
            if (template is null)
            {
                return null;
            }

            var copy = SceneObject.Instantiate(template, template.Transform.Parent);
            copy.SetActive(false);
            return copy;
        }
    }

    private SceneObject Spare(SceneObject template, SceneObject? previous, Transform hole, Quaternion rotation)
    {
        var copies = template == worm ? wormCopies : coinCopies;
        var slot = copies[0] is not null && copies[0] == previous ? 1 : 0;
        var copy = copies[slot];
        if (copy is null)
        {
            copy = SceneObject.Instantiate(template, hole.Position, rotation, hole);
            copies[slot] = copy;
            return copy;
        }

        copy.Transform.SetParent(hole, worldPositionStays: false);
        copy.Transform.Position = hole.Position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    // Waits are fixed when made (the game shares some): one is kept until a hit changes the pace.
    private WaitForSeconds Pause()
    {
        if (pause is null || pausePace != speedMultiplier)
        {
            pausePace = speedMultiplier;
            pause = new WaitForSeconds(0.2f / speedMultiplier);
        }

        return pause;
    }

    private void SetHeight(float y)
    {
        if (wormClone is not null)
        {
            var p = wormClone.Transform.LocalPosition;
            wormClone.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }

    private void HitWorm()
    {
        // Left running, the rise would pull against the dive and then start a dive of its own.
        StopRoutine(breach);
        canHit = false;
        StopRoutine(dive);
        // Speed 10 sinks a hit worm in about 0.1 seconds at multiplier 1, against 0.33 for an
        // ordinary dive.
        dive = StartRoutine(WormDive(10f));
        if (explosionClone is not null)
        {
            SceneObject.Destroy(explosionClone);
        }

        if (explosion is not null && wormholes[wormHoleSpawn] is { } hole)
        {
            explosionClone = SceneObject.Instantiate(explosion, hole.Transform.Position, hole.Transform.Rotation, explosion.Transform.Parent);
            explosionClone.SetActive(true);
        }

        WAWAudio.PlayExplosion();
        WAWAudio.PlayHitWorm();
        Whacked?.Invoke();
        // Shortens the pauses too: ten hits give 1.1, and the 0.2-second pause becomes about 0.18.
        speedMultiplier += 0.01f;
        Feedback(1f, "+1", BonusGreen);
    }

    private void HitCoin()
    {
        StopRoutine(breach);
        canHit = false;
        // A dive under way goes on, as it will start the next rise. If the coin was hit before
        // diving, its rise has just been stopped, so a new dive must carry the chain on.
        if (dive is not { IsRunning: true })
        {
            dive = StartRoutine(WormDive(3f));
        }

        // Hidden, not destroyed: the dive still moves it, and the next WormBreach destroys it.
        wormClone?.SetActive(false);
        StartRoutine(FlyCoin());
        WAWAudio.PlayCoin();
        Coin?.Invoke();
    }

    /// <summary>A second won or lost, shown beside the timer for half a second; a newer one replaces it.</summary>
    private void Feedback(float seconds, string label, Engine.Core.Color color)
    {
        timeLeft += seconds;
        // Otherwise the older routine would hide the new label too early.
        StopRoutine(addRemoveSecond);
        addRemoveSecond = StartRoutine(ShowFeedback(label, color));
    }

    private IEnumerable<Wait?> ShowFeedback(string label, Engine.Core.Color color)
    {
        if (timerAddText is null)
        {
            yield break;
        }

        timerAddText.Value = label;
        timerAddText.Color = color;
        timerAddText.SceneObject.SetActive(true);
        yield return GameData.waitForSecondsPointFive;
        timerAddText.SceneObject.SetActive(false);
    }

    private IEnumerable<Wait?> FlyCoin()
    {
        if (coinImage is null || coinScoreImage is null || cam is null || canv is null || wormholes[wormHoleSpawn] is not { } hole)
        {
            yield break;
        }

        var v = cam.WorldToViewportPoint(hole.Transform.Position);
        var size = canv.Size;
        var flying = coinImage.Transform;
        // Viewport positions run from 0 to 1, so half is taken off to measure from the canvas
        // centre: 0.75 on a canvas 800 wide gives 200.
        flying.LocalPosition = new Vector3((v.X - 0.5f) * size.X, (v.Y - 0.5f) * size.Y, 0f);
        coinImage.SceneObject.SetActive(true);

        // The start is taken in the same (window) space as the counter it flies to.
        var start = flying.Position;
        var elapsed = 0f;
        while (elapsed < CoinFlightTime)
        {
            elapsed += GameData.deltaTime;
            flying.Position = Vector3X.Lerp(start, coinScoreImage.Transform.Position, elapsed / CoinFlightTime);
            yield return Wait.NextFrame;
        }

        coinImage.SceneObject.SetActive(false);
    }
}
