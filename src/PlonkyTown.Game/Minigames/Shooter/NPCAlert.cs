/*
 * Start finds the enemy's height on screen and turns the point at x = PixelWidth on that height
 * back into a world position, kept in camPos. LateUpdate holds the marker there, following only
 * the enemy's height, and parks it at y = 1000 while the enemy is visible.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>A marker at the screen's edge at an enemy's height while the enemy is still out of sight.</summary>
public sealed class NPCAlert : Component, ILateUpdatable
{
    public SceneObject? AlertObject;
    public Transform? NPC;
    public Renderer? NPCRender;
    public Vector3 camPos;
    public float screenEdgeOffset = 0.3f;

    public void LateUpdate()
    {
        if (AlertObject is null || NPC is null)
        {
            return;
        }

        // Without a renderer or camera the enemy counts as unseen, so the marker stays beside the
        // edge.
        var seen = NPCRender is not null && RududivuvuController.Instance?.mainCamera is { } camera && NPCRender.IsVisibleFrom(camera);
        AlertObject.Transform.Position = seen
            ? new Vector3(camPos.X, 1000f, camPos.Z)
            : new Vector3(camPos.X, NPC.Position.Y, camPos.Z - screenEdgeOffset);
    }

    protected override void Start()
    {
        if (RududivuvuController.Instance?.mainCamera is not { } camera || AlertObject is null || NPC is null)
        {
            return;
        }

        // The distance along x serves as the view depth for the conversion.
        var depth = camera.Transform.Position.X - AlertObject.Transform.Position.X;
        var edge = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, camera.WorldToScreenPoint(NPC.Position).Y, MathF.Abs(depth)));
        camPos = edge;
    }
}
