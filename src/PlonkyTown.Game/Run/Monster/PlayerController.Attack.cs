/*
 * Decides on each step whether the monster stands and hits a building or walks on, and carries out
 * both. UpdateAttack casts its rays, damages the building piece they meet and keeps the attacking
 * or walking state; its answer tells whether the monster may walk. Walk then moves it along a
 * heading, drops trail pieces and squashes the props close by. Frost copies, trail pieces and
 * beamed-up props are remembered in lists, which Reset and ReleaseLeftovers empty when the monster
 * goes.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Monster;

/// <summary>The three attack rays, the switch between attacking and walking, the walk and the prop smashing.</summary>
public partial class PlayerController
{
    /// <summary>Attack rays only see standing buildings.</summary>
    public const int AttackRayMask = 1 << GameLayers.BuildingLayer;

    /// <summary>The props the body squashes: standing and collidable ones.</summary>
    public const int PropTestMask = (1 << GameLayers.PropsLayer) | (1 << GameLayers.CollidablePropLayer);

    /// <summary>
    /// Radius of the sphere around the monster's position in which Walk looks for props.
    /// </summary>
    public const float PropReach = 5f;
    public const float AttackFade = 0.3f;
    public const float BackToRampageFade = 0.1f;

    /// <summary>
    /// The order counts: UpdateAttack adds frost for the second and third entries, but not for the
    /// first.
    /// </summary>
    private static readonly string[] AttackStates = ["Attack1", "Attack2", "Attack3"];

    /// <summary>
    /// Copies hang under the buildings they frost, so one can be destroyed along with its building
    /// while it is still listed here.
    /// </summary>
    private readonly List<ParticleSystem> frostCopies = [];

    /// <summary>Props this monster beamed up, with the tile object each came from.</summary>
    private readonly List<(PropPiece Prop, Transform? Home)> abductedProps = [];

    /// <summary>The building piece on the hit object or its parents, damaged by this step's share of the strength.</summary>
    public BuildingPiece? AttackBuilding(SceneObject hit)
    {
        var piece = hit.GetComponentInParent<BuildingPiece>();
        // Scaling by the step's time makes strength a damage per second: a strength of 50 deals 1
        // in a step of 0.02 seconds.
        piece?.Attack(GameData.deltaTime * StrengthStat, true, false);
        return piece;
    }

    /// <summary>Frosts the building the attack lands on, for the ice monsters.</summary>
    public void FrostAttack(SceneObject hit)
    {
        if (!useFrostAttack || frostParticles is null || hit.GetComponentInParent<BuildingPiece>() is null)
        {
            return;
        }

        // The hit object may be only a collider, so the mesh is looked for on it and its parents
        // first, then among its children.
        var renderer = hit.GetComponentInParent<MeshRenderer>() ?? hit.GetComponentInChildren<MeshRenderer>();
        if (renderer is null)
        {
            return;
        }

        var frost = TakeFrost(frostParticles, renderer.Transform);
        frost.Clear();
        // The particles are emitted from the building's own mesh, so the shape is set before the
        // system plays.
        frost.Shape.Type = ParticleShapeType.MeshRenderer;
        frost.Shape.MeshRenderer = renderer;
        frost.Play();
    }

    /// <summary>A frost copy that has finished, moved under the renderer, or a new one while all are busy.</summary>
    private ParticleSystem TakeFrost(ParticleSystem template, Transform parent)
    {
        for (var i = 0; i < frostCopies.Count; i++)
        {
            var copy = frostCopies[i];
            // Destroyed copies stay in the list and are passed over. If two copies are listed and
            // both are still playing, a third is made.
            if (!copy.IsDestroyed && !copy.IsAlive())
            {
                copy.Transform.SetParent(parent, worldPositionStays: false);
                copy.SceneObject.SetActive(true);
                return copy;
            }
        }

        var made = SceneObject.Instantiate(template, parent);
        made.SceneObject.SetActive(true);
        frostCopies.Add(made);
        return made;
    }

    /// <summary>Drops a trail piece near the emitter, reusing a spent one when it can.</summary>
    public void SpawnTrail()
    {
        TrailParticle? piece = null;
        if (spentTrails.Count > 0)
        {
            piece = spentTrails[0];
            spentTrails.RemoveAt(0);
            piece.SceneObject.SetActive(true);
            piece.Reset();
        }
        else if (trailPrefab is not null)
        {
            // The piece becomes a sibling of the monster rather than a child, so it stays where it
            // was dropped; Reset therefore has to remove it separately.
            piece = SceneObject.Instantiate(trailPrefab, Transform.Parent);
        }

        if (piece is null)
        {
            // Reached when there is neither a spent piece nor a template, and then no trail is
            // left.
            return;
        }

        activeTrails.Add(piece);
        if (animationHolder is not null)
        {
            piece.Transform.LocalRotation = animationHolder.LocalRotation;
        }

        var random = Runtime.Random;
        var at = trailEmmiter?.Position ?? Transform.Position;
        // Scatters the piece by up to 5 units along X and along Z, at the emitter's height.
        piece.Transform.Position = at + new Vector3(random.Range(-5f, 5f), 0f, random.Range(-5f, 5f));
    }

    /// <summary>Casts the rays and decides between attacking and walking; answers whether the monster walks on.</summary>
    private bool UpdateAttack()
    {
        var origin = Transform.Position + new Vector3(0f, 0.1f, 0f);
        // The first ray to hit wins and the later ones are not cast, so shadowRay holds that hit.
        // It is read only when one of them hit.
        var hit = Physics.Raycast(origin, Vector3.Normalize(directionVector), out shadowRay, attackRange, AttackRayMask)
            || Physics.Raycast(origin, Vector3.Normalize(directionVector2), out shadowRay, attackRange, AttackRayMask)
            || Physics.Raycast(origin, Vector3.Normalize(directionVector3), out shadowRay, attackRange, AttackRayMask);
        if (hit)
        {
            // Damage is dealt on every step with a hit, before the choice below, so pieces are
            // also hurt during a rampage or in passing.
            attackBuildingPiece = AttackBuilding(shadowRay.SceneObject);
            if (attackBuildingPiece is not null && !attackBuildingPiece.instantSmash && !GameData.inRampage)
            {
                // A swing is chosen only on entering the attack, so standing at a building does
                // not restart the animation or the frost on each step.
                if (state != State.Attacking)
                {
                    var attack = Runtime.Random.Range(0, 3);
                    playerAnimator?.CrossFade(AttackStates[attack], AttackFade);
                    if (attack > 0)
                    {
                        FrostAttack(shadowRay.SceneObject);
                    }
                }

                state = State.Attacking;
                return false;
            }

            // A rampage, an instantly smashed piece or a hit without a piece leaves the state
            // alone: a walking monster keeps walking, and an attacking one stands until the rays
            // find nothing.
            return state == State.Walking;
        }

        // Fades only when the state changes. A rampage takes precedence over the normal walk.
        if (state != State.Walking)
        {
            if (GameData.inRampage)
            {
                playerAnimator?.CrossFade("Rampage", BackToRampageFade);
            }
            else if (state == State.Attacking)
            {
                playerAnimator?.CrossFade("Walking", AttackFade);
            }

            state = State.Walking;
        }

        return true;
    }

    /// <summary>
    /// Moves the monster one step along the heading, then squashes props around the new position.
    /// </summary>
    private void Walk(Quaternion heading)
    {
        var dt = GameData.deltaTime;
        if (spawnsTrail)
        {
            spawnTime -= dt;
            if (spawnTime <= 0f)
            {
                SpawnTrail();
                // The next gap is random, between one and two periods: with a period of 0.5 it
                // lies between 0.5 and 1 second.
                spawnTime = Runtime.Random.Range(spawnPeriod, 2f * spawnPeriod);
            }
        }

        // Leaves a shop animation once the monster walks. The match is case-sensitive, so the clip
        // name has to contain "shop" in lower case.
        if (playerAnimator is not null && playerAnimator.CurrentClipName is { } clip && clip.Contains("shop", StringComparison.Ordinal))
        {
            playerAnimator.CrossFade("Walking", AttackFade);
        }

        walkingUpdateSpeed = Vector3.Transform(new Vector3(0f, 0f, SpeedStat), heading);
        if (GameData.inRampage)
        {
            walkingUpdateSpeed *= RampageSpeedMult;
        }

        if (characterController is not null)
        {
            // SimpleMove receives the speed itself, whereas the plain move below has to multiply
            // it by the step's time.
            characterController.SimpleMove(walkingUpdateSpeed);
        }
        else
        {
            Transform.Position += walkingUpdateSpeed * dt;
        }

        // The buffer is reused between steps, so only its first found entries belong to this one.
        var found = Physics.OverlapSphere(Transform.Position, PropReach, propCollision, PropTestMask);
        for (var i = 0; i < found; i++)
        {
            var prop = propCollision[i].SceneObject.GetComponentInParent<PropPiece>();
            // Attack comes early in the condition so that props of other destroy types are hit
            // too; only abducted ones go on the list.
            if (prop is not null && prop.Attack(true, abductionObject) && abductionObject is not null && prop.destroyType == DestroyType.Abduct)
            {
                // The parent is read after Attack and kept as the prop's home, so Attack must
                // leave the prop under its tile until the beam takes it. HandBackAbductedProps
                // relies on this.
                abductedProps.Add((prop, prop.Transform.Parent));
            }
        }
    }
}
