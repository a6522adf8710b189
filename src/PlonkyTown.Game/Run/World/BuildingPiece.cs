using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Tween;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Run.World;

/// <summary>
/// A building of a tile. It stands until its health runs out (or any hit lands during a rampage), then sinks into
/// a cloud of dust, wobbling, leaves a rubble heap and is hidden; its tile puts it back standing when recycled.
/// </summary>
public sealed partial class BuildingPiece : Component, IUpdatable, IBlastTarget
{
    /// <summary>Seconds from the fall to hiding; the wobble keeps this length whatever the sinking takes.</summary>
    public const float HideAfter = 5f;

    /// <summary>The chain blast's travel speed in units per second.</summary>
    public const float BlastSpeed = 100f;

    /// <summary>The template key in the level file.</summary>
    public string name = "";

    public float startHealth;
    public float fallDuration = 5f;
    public float threatValue = 0.1f;
    public float health = 100f;
    public int score = 100;
    public bool falling;

    /// <summary>Attackers smash such a building on contact, with no attack animation.</summary>
    public bool instantSmash;

    public Vector3 startPosition;

    /// <summary>The child holding the collider: on while the building stands.</summary>
    public SceneObject? boxColliderHolder;

    public BoxCollider? boxCollider;

    public SceneObject? rubble;
    public Coin? coin;
    public RampageJuice? juice;

    private bool started;
    private bool wobbling;
    private float wobbleTime;
    private float blowUpDelay = -1f;
    private long blowUpFrame;
    private long fallFrame;

    /// <summary>True when this attack made the building fall.</summary>
    public bool Attack(float damage, bool fromPlayer, bool fromExplosion)
    {
        if (falling)
        {
            return false;
        }

        health -= damage;
        if (health > 0f && !GameData.inRampage)
        {
            return false;
        }

        Fall(fromPlayer, fromExplosion);
        return true;
    }

    /// <summary>A missile always fells the building and awards nothing.</summary>
    public void AttackWithMissile() => Attack(health, false, false);

    /// <summary>A chained blast from <paramref name="position"/> reaches the building after its travel time.</summary>
    public void BlowUp(Vector3 position)
    {
        var delay = Vector3.Distance(position, Transform.Position) / BlastSpeed;

        // Several blasts on their way: the first to arrive fells it, the others would find it falling.
        if (blowUpDelay < 0f || delay < blowUpDelay)
        {
            blowUpDelay = delay;
            blowUpFrame = Runtime.Time.FrameCount;
        }
    }

    /// <summary>Standing again at full health where it first stood, with nothing of an earlier fall running.</summary>
    public void Reset()
    {
        TakeStartValues();
        wobbling = false;
        blowUpDelay = -1f;
        Tweens.Cancel(Transform);
        EnableCollider();
        SceneObject.Layer = GameLayers.BuildingLayer;
        SceneObject.SetActive(true);
        falling = false;
        Transform.LocalPosition = startPosition;
        health = startHealth;
    }

    public void EnableCollider() => boxColliderHolder?.SetActive(true);

    public void DisableCollider() => boxColliderHolder?.SetActive(false);

    public float GetWidth() => ColliderSize.X * Transform.LocalScale.X;

    public float GetDepth() => ColliderSize.Z * Transform.LocalScale.Z;

    public float GetHeight() => ColliderSize.Y * Transform.LocalScale.Y;

    public float GetStartHealth() => startHealth;

    public string GetJson() => PieceJson.Write(name, Transform, wholeAngles: false);

    void IUpdatable.Update()
    {
        // What started this frame already took its first step.
        var frame = Runtime.Time.FrameCount;
        if (blowUpDelay >= 0f && frame != blowUpFrame)
        {
            blowUpDelay -= Runtime.Time.DeltaTime;
            if (blowUpDelay <= 0f)
            {
                blowUpDelay = -1f;
                Attack(health, true, true);
            }
        }

        if (wobbling && frame != fallFrame)
        {
            Wobble();
        }
    }

    protected override void Awake() => TakeStartValues();

    private Vector3 ColliderSize => boxCollider?.Size ?? Vector3.Zero;

    private Vector3 ColliderCenter => boxCollider?.Center ?? Vector3.Zero;

    private void TakeStartValues()
    {
        if (started)
        {
            return;
        }

        started = true;
        startHealth = health;
        startPosition = Transform.LocalPosition;
    }

    private void Fall(bool fromPlayer, bool fromExplosion)
    {
        DisableCollider();
        var fx = FXManager.Instance;
        if (fx is not null)
        {
            fx.GetFallingBuildingParticles().SetBuilding(this, fallDuration);
            LayRubble(fx);
        }

        if (fromPlayer)
        {
            GameData.score += score;
            if (!GameData.inRampage)
            {
                GameData.rampageValue += score;
            }

            if (!fromExplosion)
            {
                GameData.destroyedBuilding = true;
                GameData.threatLevel += threatValue;
            }
        }

        falling = true;
        var drop = new Vector3(0f, (ColliderSize.Y * Transform.LocalScale.Y) + 0.5f, 0f);
        Tweens.MoveLocal(Transform, Transform.LocalPosition - drop, fallDuration);
        SinkCoin(fx, drop);
        SceneObject.Layer = GameLayers.DestroyedLayer;

        wobbleTime = 0f;
        wobbling = true;
        fallFrame = Runtime.Time.FrameCount;
        Wobble();
    }

    private void LayRubble(FXManager fx)
    {
        var heap = fx.GetRubble();
        rubble = heap;
        var size = ColliderSize;
        var centre = ColliderCenter;
        var at = Transform.Position;
        heap.Transform.Position = new Vector3(at.X + centre.X, 0f, at.Z + centre.Z);
        heap.Transform.LocalScale = size / 10f;
        heap.Transform.Rotation = Transform.Rotation;
    }

    private void SinkCoin(FXManager? fx, Vector3 drop)
    {
        if (coin is null || coin.Transform.Parent != Transform)
        {
            return;
        }

        // Off the building, so the coin keeps spinning where the player can still reach it.
        coin.Transform.SetParent(fx?.Transform);
        Tweens.Move(coin.Transform, coin.Transform.Position - drop, fallDuration);
    }

    private void Wobble()
    {
        if (wobbleTime >= HideAfter)
        {
            wobbling = false;
            SceneObject.SetActive(false);
            return;
        }

        wobbleTime += GameData.deltaTime;
        Transform.Rotate(new Vector3(0f, 3f * MathF.Sin(50f * wobbleTime), 0f));
    }
}
