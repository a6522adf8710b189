using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Tween;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The monster that grows out of an opened egg: a still copy of its template (it never starts, steers, falls or
/// collides), on the hatch stage's layer, standing in the egg and facing the camera.
/// </summary>
public static class HatchFigure
{
    /// <summary>Where the figure stands in the egg, and the size it grows to.</summary>
    public static readonly Vector3 LocalPosition = new(0f, 0.67f, 0f);

    public const float GrownScale = 0.2f;

    public const float GrowSeconds = 0.5f;

    /// <summary>The menu pose every monster has; a figure that lacks it walks on the spot.</summary>
    public const string PoseState = "Shop";

    private static readonly Quaternion FacingCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>A copy of <paramref name="template"/> in <paramref name="egg"/>, inactive and at scale 0.</summary>
    public static SceneObject Spawn(PlayerController template, Transform egg)
    {
        var copy = SceneObject.Instantiate(template, egg);
        copy.Enabled = false;
        var figure = copy.SceneObject;
        Still(figure);
        figure.Transform.LocalPosition = LocalPosition;
        figure.Transform.LocalRotation = FacingCamera;
        figure.Transform.LocalScale = Vector3.Zero;
        MenuMain.SetLayerRecursively(figure, GameLayers.CharacterSelectLayer);
        figure.SetActive(false);
        return figure;
    }

    /// <summary>Shows the figure at scale 0 and grows it in half a second, posing once it is awake.</summary>
    public static void Grow(SceneObject figure)
    {
        if (figure.IsDestroyed)
        {
            return;
        }

        figure.SetActive(true);
        figure.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(figure.Transform, GrownScale, GrowSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
        var animator = figure.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.Play(animator.HasState(PoseState) ? PoseState : MenuCharacterSelect.WalkingState);
        }
    }

    /// <summary>Waits one frame (the copy settles into its new parent), then grows the figure.</summary>
    public static IEnumerable<Wait?> GrowNextFrame(SceneObject figure)
    {
        yield return Wait.NextFrame;
        Grow(figure);
    }

    public static void Destroy(ref SceneObject? figure)
    {
        if (figure is not null && !figure.IsDestroyed)
        {
            Tweens.Cancel(figure.Transform);
            SceneObject.Destroy(figure);
        }

        figure = null;
    }

    private static void Still(SceneObject figure)
    {
        var bodies = new List<Rigidbody>();
        figure.GetComponentsInChildren(includeInactive: true, bodies);
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].UseGravity = false;
            bodies[i].IsKinematic = true;
        }

        var colliders = new List<Collider>();
        figure.GetComponentsInChildren(includeInactive: true, colliders);
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].Enabled = false;
        }
    }
}
