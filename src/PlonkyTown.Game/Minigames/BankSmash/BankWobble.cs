/*
 * Plays a short squeeze and lift on the bank at each tap Smack reports. Wobble keeps a single
 * routine alive, and that routine drives Pose from rest (0) to full squeeze (1) and back.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>Every tap squeezes the bank and lifts it a little, then lets it settle: 0.1 s each way.</summary>
public sealed class BankWobble : Component
{
    public const float HalfTime = 0.1f;

    public Smack? smack;
    public Routine? wobble;
    public Vector3 startPos;
    public Vector3 upPos;
    public Vector3 squeezed;

    public void Wobble(int steps)
    {
        _ = steps;
        // A tap during a wobble cuts it off and starts anew; two routines at once would fight over
        // the same scale and position.
        StopRoutine(wobble);
        wobble = StartRoutine(IWobble());
    }

    protected override void Start()
    {
        // The rest pose is read once, before any tap, so interrupted wobbles can't make the bank
        // drift upwards.
        startPos = Transform.LocalPosition;
        upPos = startPos + new Vector3(0f, 0.5f, 0f);
        squeezed = new Vector3(0.96f, 1f, 0.96f);
        if (smack is not null)
        {
            smack.Smacked += Wobble;
        }
    }

    private IEnumerable<Wait?> IWobble()
    {
        var elapsed = 0f;
        while (elapsed < HalfTime)
        {
            elapsed += GameData.deltaTime;
            Pose(elapsed / HalfTime);
            yield return Wait.NextFrame;
        }

        elapsed = 0f;
        while (elapsed < HalfTime)
        {
            elapsed += GameData.deltaTime;
            // The last frame usually overshoots HalfTime; the clamp makes the factor end at
            // exactly 0, the rest pose.
            Pose(1f - Math.Clamp(elapsed / HalfTime, 0f, 1f));
            yield return Wait.NextFrame;
        }
    }

    private void Pose(float squeeze)
    {
        // At squeeze 0.5 the bank is 0.98 wide and deep and stands 0.25 higher.
        Transform.LocalScale = Vector3X.Lerp(Vector3.One, squeezed, squeeze);
        Transform.LocalPosition = Vector3X.Lerp(startPos, upPos, squeeze);
    }
}
