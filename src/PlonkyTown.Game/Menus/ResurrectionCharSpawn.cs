/*
 * Builds a copy of the saved current character under the holder and switches the stage camera on
 * when enabled, then undoes both when disabled. Each opening therefore shows the character
 * selected at that moment.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Menus;

/// <summary>Shows the player's monster on the revive offer's window while the window is up.</summary>
public sealed class ResurrectionCharSpawn : Component
{
    public GameController? controller;
    public SceneObject? charHolder;

    /// <summary>The preview instance.</summary>
    public PlayerController? playerController;

    /// <summary>Films the holder into the window's picture while this is shown.</summary>
    public Camera? stageCamera;

    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => MenuMain.SetLayerRecursively(sceneObject, layer);

    protected override void OnEnable()
    {
        // Without a controller or holder no preview is built and the camera is not switched on.
        if (controller is null || charHolder is null)
        {
            return;
        }

        var template = controller.GetCharacterPrefabForId(SaveData.CurrentCharacter);
        playerController = SceneObject.Instantiate(template, charHolder.Transform);
        // Resetting the local pose after parenting leaves the holder alone to place, turn and size
        // the preview.
        playerController.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        playerController.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        playerController.Transform.LocalScale = System.Numerics.Vector3.One;
        SetLayerRecursively(playerController.SceneObject, MenuDeath.StageLayer);
        stageCamera?.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        stageCamera?.SceneObject.SetActive(false);
        // This is null when OnEnable returned early; clearing it afterwards drops the reference to
        // the destroyed instance.
        if (playerController is not null)
        {
            SceneObject.Destroy(playerController.SceneObject);
            playerController = null;
        }
    }
}
