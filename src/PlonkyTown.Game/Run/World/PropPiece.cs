using System.Numerics;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Tween;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Run.World;

/// <summary>
/// A small thing of a tile: a tree, a bench, a fountain, a cow. The monster's body smashes it on touch; how it goes
/// depends on its <see cref="DestroyType"/>.
/// </summary>
public sealed partial class PropPiece : Component, IUpdatable, IBlastTarget
{
    /// <summary>Seconds of a squash (its Y scale runs from 1 to 0 at five per second).</summary>
    public const float SquashSpeed = 5f;

    /// <summary>The Y scale a squashed prop keeps: flat but still drawn.</summary>
    public const float FlatScale = 0.003f;

    /// <summary>Seconds of an abduction into the beam.</summary>
    public const float AbductDuration = 4f;

    public string name = "";
    /// <summary>
    /// Length of the downward move when sinking; the moment the prop is hidden depends on
    /// BuildingPiece.HideAfter instead.
    /// </summary>
    public float fallDuration = 5f;
    public float threatValue = 0.1f;
    public int score = 100;

    /// <summary>Rampage charge for abducting it.</summary>
    public int rampageValue = 50000;

    public bool destructable = true;
    public DestroyType destroyType;
    public bool collidable;
    /// <summary>
    /// Set when destruction begins and kept after the motion has ended; only Reset clears it here.
    /// </summary>
    public bool falling;
    public Vector3 startPosition;
    public Vector3 startScale = Vector3.One;
    public BoxCollider? boxCollider;

    /// <summary>Played when a flattening prop is smashed.</summary>
    public AudioClip? destroySound;

    /// <summary>Set by the tile when it places this prop as a cow.</summary>
    public bool IsCow;

    private bool started;
    private PropMotion motion;
    /// <summary>
    /// Progress of the current motion: seconds while sinking, but a fraction from 0 to 1 while
    /// squashing.
    /// </summary>
    private float motionTime;
    /// <summary>
    /// Seconds until a chained blast arrives. Negative means none is pending, since zero is a real
    /// delay for a blast at the prop's own position.
    /// </summary>
    private float blowUpDelay = -1f;
    private long blowUpFrame;
    private long motionFrame;
    private Transform? beam;

    /// <summary>
    /// The motion Update has to step. An abduction needs only its start here, because tweens carry
    /// out the rise.
    /// </summary>
    private enum PropMotion
    {
        None,
        Sinking,
        Squashing,
        AbductStarting,
    }

    /// <summary>The layer of the standing prop: collidable, smashable or neither.</summary>
    public int StandingLayer =>
        collidable ? GameLayers.CollidablePropLayer
        : destructable ? GameLayers.PropsLayer
        : GameLayers.NonDestructablePropsLayer;

    /// <summary>Starts its destruction unless it is already going; <paramref name="beamTo"/> takes cows away.</summary>
    public bool Attack(bool fromPlayer, Transform? beamTo)
    {
        if (falling)
        {
            return false;
        }

        Destroy(fromPlayer, beamTo);
        return true;
    }

    /// <summary>
    /// Earns no score or threat, and without a beam a prop of the Abduct type is squashed.
    /// </summary>
    public void AttackWithMissile() => Attack(false, null);

    /// <summary>A chained blast from <paramref name="position"/> reaches the prop after its travel time.</summary>
    public void BlowUp(Vector3 position)
    {
        // The sooner blast wins: with 0.4 seconds left, a new delay of 0.3 replaces it and one of
        // 0.5 is ignored.
        var delay = Vector3.Distance(position, Transform.Position) / BuildingPiece.BlastSpeed;
        if (blowUpDelay < 0f || delay < blowUpDelay)
        {
            blowUpDelay = delay;
            blowUpFrame = Runtime.Time.FrameCount;
        }
    }

    /// <summary>Standing again as first placed, with nothing of an earlier destruction running.</summary>
    public void Reset()
    {
        // Must precede the writes below: if Reset runs before Awake, the untouched position and
        // scale are captured now, and Awake then leaves them alone.
        TakeStartValues();
        motion = PropMotion.None;
        blowUpDelay = -1f;
        beam = null;
        // A tween left running would go on moving or shrinking the prop after its place and scale
        // are restored.
        Tweens.Cancel(Transform);
        if (boxCollider is not null)
        {
            boxCollider.Enabled = true;
        }

        SceneObject.SetActive(true);
        falling = false;
        Transform.LocalPosition = startPosition;
        Transform.LocalScale = startScale;
        SceneObject.Layer = StandingLayer;
    }

    public void DisableCollider()
    {
        if (boxCollider is not null)
        {
            boxCollider.Enabled = false;
        }
    }

    public string GetJson() => PieceJson.Write(name, Transform, wholeAngles: false);

    void IUpdatable.Update()
    {
        // What started this frame already took its first step.
        var frame = Runtime.Time.FrameCount;
        // A blast stored this frame starts counting on the next. A delay of 0.05 at 0.016 seconds
        // a frame goes off on the fourth countdown step.
        if (blowUpDelay >= 0f && frame != blowUpFrame)
        {
            blowUpDelay -= Runtime.Time.DeltaTime;
            if (blowUpDelay <= 0f)
            {
                blowUpDelay = -1f;
                // A chained blast counts as the player's doing, so it earns score and threat.
                Attack(true, null);
            }
        }

        // Tested after the countdown, so an attack launched just above is not stepped a second
        // time in the same frame.
        if (frame == motionFrame)
        {
            return;
        }

        switch (motion)
        {
            case PropMotion.Sinking:
                Sink();
                break;
            case PropMotion.Squashing:
                Squash();
                break;
            case PropMotion.AbductStarting:
                Abduct();
                break;
            case PropMotion.None:
            default:
                break;
        }
    }

    protected override void Awake() => TakeStartValues();

    private void TakeStartValues()
    {
        if (started)
        {
            return;
        }

        started = true;
        startPosition = Transform.LocalPosition;
        startScale = Transform.LocalScale;
    }

    private void Destroy(bool fromPlayer, Transform? beamTo)
    {
        DisableCollider();
        SceneObject.Layer = GameLayers.DestroyedPropsLayer;
        if (fromPlayer)
        {
            GameData.score += score;
            GameData.threatLevel += threatValue;
        }

        falling = true;
        motionFrame = Runtime.Time.FrameCount;
        switch (destroyType)
        {
            case DestroyType.Flatten:
                if (GameData.Menus?.MainMenuShowing != true)
                {
                    AudioManager.Instance?.PlaySound(destroySound, false, 1f);
                }

                StartSquash();
                break;
            case DestroyType.Explodes:
                Explode();
                break;
            case DestroyType.Fountain:
                SceneObject.SetActive(false);
                if (SaveData.HighQuality && FXManager.Instance is { } fx)
                {
                    fx.GetFountain().Transform.Position = Transform.Position;
                }

                break;
            case DestroyType.Abduct when beamTo is null:
                StartSquash();
                break;
            case DestroyType.Abduct:
                GameData.rampageValue += rampageValue;
                StartAbduction(beamTo);
                break;
            case DestroyType.Building:
            default:
                StartSinking();
                break;
        }
    }

    /// <summary>
    /// Leaves no motion to step, as the prop vanishes at once. Neighbouring props only store a
    /// delay in BlowUp, so a chain spreads over later frames and does not recurse through here.
    /// </summary>
    private void Explode()
    {
        var fx = FXManager.Instance;
        if (fx is not null)
        {
            fx.GetBigExplosion().Transform.Position = Transform.Position;
        }

        SceneObject.SetActive(false);
        DestroyNearbyItems();
        fx?.ShakeCamera();
    }

    private void StartSinking()
    {
        // The prop moves down by its box height plus 0.5: a box 2 high sinks 2.5, and a prop
        // without a collider 0.5.
        var height = boxCollider?.Size.Y ?? 0f;
        Tweens.MoveLocal(Transform, Transform.LocalPosition - new Vector3(0f, height + 0.5f, 0f), fallDuration);
        motion = PropMotion.Sinking;
        motionTime = 0f;
        Sink();
    }

    private void Sink()
    {
        if (motionTime >= BuildingPiece.HideAfter)
        {
            motion = PropMotion.None;
            SceneObject.SetActive(false);
            return;
        }

        motionTime += Runtime.Time.DeltaTime;
        // The sine swings between -1 and 1, so the prop shakes to and fro as it goes down.
        Transform.Rotate(new Vector3(0f, MathF.Sin(50f * motionTime), 0f));
    }

    private void StartSquash()
    {
        motion = PropMotion.Squashing;
        motionTime = 0f;
        Squash();
    }

    private void Squash()
    {
        var scale = Transform.LocalScale;
        // Tested before advancing, so the final flat scale is set one call after progress reaches
        // 1. At 0.05 seconds a frame, Y goes 0.75, 0.5, 0.25, 0 and then FlatScale.
        if (motionTime >= 1f)
        {
            motion = PropMotion.None;
            Transform.LocalScale = scale with { Y = FlatScale };
            return;
        }

        motionTime += Runtime.Time.DeltaTime * SquashSpeed;
        Transform.LocalScale = scale with { Y = 1f - motionTime };
    }

    /// <summary>
    /// Unlike the other starts it takes no first step; motionFrame holds Abduct back until a later
    /// frame.
    /// </summary>
    private void StartAbduction(Transform? beamTo)
    {
        AudioManager.Instance?.PlaySound(AudioManager.Instance.cowSound, false, 1f);
        beam = beamTo;
        motion = PropMotion.AbductStarting;
    }

    // One frame after the moo, the cow rises into the beam.
    private void Abduct()
    {
        motion = PropMotion.None;
        if (beam is null)
        {
            return;
        }

        // The parent changes first because the tween's target of zero is local: it then means the
        // beam's origin. The cow is counted as the rise begins, not when it ends.
        Transform.SetParent(beam);
        Tweens.MoveLocal(Transform, Vector3.Zero, AbductDuration);
        Tweens.Scale(Transform, Vector3.Zero, AbductDuration);
        GameData.cowScore += 1;
        beam = null;
    }
}
