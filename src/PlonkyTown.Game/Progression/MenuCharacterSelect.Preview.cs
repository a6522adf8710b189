using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

// The preview: a copy of the selected monster on the stage that only the preview camera sees.
public sealed partial class MenuCharacterSelect
{
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> colliders = [];
    private Routine? walking;

    /// <summary>Replaces the figure on the stage by a copy of <paramref name="template"/>.</summary>
    public void SelectMonster(PlayerController template)
    {
        if (monsterObject is not null)
        {
            SceneObject.Destroy(monsterObject);
            monsterObject = null;
        }

        if (monsterHolder is null)
        {
            return;
        }

        var copy = SceneObject.Instantiate(template, monsterHolder);

        // A figure, not a player: it never starts, steers, falls or collides.
        copy.Enabled = false;
        currentController = copy;
        monsterObject = copy.SceneObject;
        StillFigure(monsterObject);

        var t = monsterObject.Transform;
        t.LocalPosition = template.charSelectLocalPosition;
        t.LocalRotation = Quaternion.Identity;

        // Templates that leave the stage scale unset keep their own size.
        t.LocalScale = Vector3.One * (template.charSelectLocalScale > 0f ? template.charSelectLocalScale : 1f);
        SetLayerRecursively(monsterObject, GameLayers.CharacterSelectLayer);

        // The figure's own start would set it walking; it never starts, so the stage does it.
        StopRoutine(walking);
        walking = StartRoutine(WalkNextFrame(monsterObject));
    }

    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => MenuMain.SetLayerRecursively(sceneObject, layer);

    private void StillFigure(SceneObject figure)
    {
        figure.GetComponentsInChildren(includeInactive: true, bodies);
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].UseGravity = false;
            bodies[i].IsKinematic = true;
        }

        // The character controller is a collider too.
        figure.GetComponentsInChildren(includeInactive: true, colliders);
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].Enabled = false;
        }

        bodies.Clear();
        colliders.Clear();
    }

    private static IEnumerable<Wait?> WalkNextFrame(SceneObject figure)
    {
        yield return Wait.NextFrame;
        if (figure.IsDestroyed)
        {
            yield break;
        }

        var animator = figure.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator is not null)
        {
            animator.Enabled = true;
            if (animator.HasState(WalkingState))
            {
                animator.Play(WalkingState);
            }
        }
    }
}
