using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Minigames;

/// <summary>Gives a portal's camera a half-resolution render texture and shows it on the portal's surface.</summary>
public sealed class PortalTextureSetup : Component
{
    public Camera? portalCamera;
    public Material? portalCameraMat;

    protected override void Start()
    {
        if (portalCamera is null)
        {
            return;
        }

        portalCamera.TargetTexture?.Release();
        var platform = Runtime.Platform;
        var texture = new RenderTexture(platform.ScreenWidth / 2, platform.ScreenHeight / 2);
        portalCamera.TargetTexture = texture;
        if (portalCameraMat is not null)
        {
            portalCameraMat.MainTexture = texture;
        }
    }
}
