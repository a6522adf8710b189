/*
 * Turns its object toward the run's main camera on each update, through the transform that Start
 * caches; with no controller, camera or cached transform it leaves the rotation as it was.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Run.Fx;

/// <summary>A plane that always faces the camera showing the run.</summary>
public sealed class BillboardPlane : Component, IUpdatable
{
    public Transform? CameraTransform;
    public Transform? m_Transform;
    public bool rotated = true;

    public void Update()
    {
        var camera = GameController.Instance?.MainCamera;
        if (camera is not null && m_Transform is not null)
        {
            m_Transform.LookAt(camera.Transform.Position);
        }
    }

    protected override void Start() => m_Transform = Transform;
}
