using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Authoring.Icons;

/// <summary>
/// Every monster's icon: its model posed on a stage far below the city, drawn once into a texture by a camera of
/// its own at start-up. The stage goes once every picture is taken.
/// </summary>
public static class MonsterIcons
{
    public const int IconSize = 192;

    /// <summary>The stage's layer, which the run's cameras leave out.</summary>
    public const int StageLayer = 5;

    public static readonly Vector3 StagePlace = new(0f, -6000f, 0f);
    public const float Spacing = 80f;

    public static SceneObject Add(PlayerController[] roster, Transform parent)
    {
        var stage = new SceneObject("IconStage", parent);
        stage.Transform.Position = StagePlace;
        var cameras = new Camera[roster.Length];
        for (var i = 0; i < roster.Length; i++)
        {
            var monster = roster[i];
            var spot = new SceneObject(monster.charID + "Icon", stage.Transform);
            spot.Transform.LocalPosition = new Vector3(i * Spacing, 0f, 0f);
            if (monster.animationHolder is { } holder)
            {
                var model = SceneObject.Instantiate(holder.SceneObject, spot.Transform);
                model.Transform.LocalPosition = Vector3.Zero;
                model.Transform.LocalRotation = Transform.FromEuler(0f, 200f, 0f);
                Pose(model);
            }

            var texture = new RenderTexture(IconSize, IconSize) { Name = monster.charID + "Icon" };
            var camera = new SceneObject("Camera", spot.Transform).AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 13f;
            camera.BackgroundColor = Color.Clear;
            camera.CullingMask = 1 << StageLayer;
            camera.TargetTexture = texture;
            camera.NearClipPlane = 1f;
            camera.FarClipPlane = 200f;
            camera.Transform.LocalPosition = new Vector3(0f, 45f, -60f);
            camera.Transform.LookAt(spot.Transform.Position + new Vector3(0f, 9f, 0f));
            camera.RenderOnce();
            cameras[i] = camera;
            monster.spriteicon = new Sprite(texture, name: monster.charID + "Icon");
        }

        SetLayer(stage, StageLayer);
        stage.AddComponent<IconStage>().cameras = cameras;
        return stage;
    }

    /// <summary>A still pose: no animation, no physics, nothing that steps.</summary>
    private static void Pose(SceneObject model)
    {
        foreach (var animator in model.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            animator.Enabled = false;
        }
    }

    private static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            SetLayer(root.Transform.GetChild(i).SceneObject, layer);
        }
    }

    /// <summary>Takes a picture stage down once every camera has drawn its picture.</summary>
    internal sealed class IconStage : Component, IUpdatable
    {
        public Camera[] cameras = [];

        public void Update()
        {
            for (var i = 0; i < cameras.Length; i++)
            {
                if (cameras[i].RenderOncePending)
                {
                    return;
                }
            }

            SceneObject.Destroy(SceneObject);
        }
    }
}
