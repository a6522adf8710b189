/*
 * Builds the small 3D set behind the character-select preview and returns the two parts its caller
 * drives. The podium hangs from the holder, so turning the holder turns podium and figure together
 * while the camera stays still. Objects here share one layer, the only one the camera draws, so a
 * figure added to the holder must be put on that layer too.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The character-select preview's stage, far below the city: a turntable podium under the figure's holder and a
/// camera that draws only the preview layer into the screen's picture.
/// </summary>
public static class CharacterSelectStage
{
    /// <summary>Out of reach of every game camera, streamer and vehicle.</summary>
    public static readonly Vector3 Position = new(-4000f, -2000f, -4000f);

    private static readonly Color Podium = new(0.98f, 0.84f, 0.3f, 1f);
    private static readonly Color PodiumEdge = new(0.85f, 0.55f, 0.12f, 1f);

    public sealed record Parts(Transform Holder, Camera Camera);

    public static Parts Build()
    {
        var stage = new SceneObject("CharacterSelectStage") { Layer = GameLayers.CharacterSelectLayer };
        stage.Transform.Position = Position;

        var holder = new SceneObject("MonsterHolder", stage.Transform) { Layer = GameLayers.CharacterSelectLayer };
        // One material serves both pieces, as their colours are given to the meshes.
        var material = new Material(Shaders.DiffuseTint, "Podium");
        Piece(holder.Transform, "Podium", Meshes.Cylinder(13f, 2.2f, 40, PodiumEdge), material, new Vector3(0f, -1.1f, 0f));
        Piece(holder.Transform, "PodiumTop", Meshes.Cylinder(11.5f, 0.4f, 40, Podium), material, new Vector3(0f, 0.05f, 0f));

        var camera = new SceneObject("CharacterSelectCamera", stage.Transform) { Layer = GameLayers.CharacterSelectLayer }.AddComponent<Camera>();
        camera.FieldOfView = 34f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 400f;
        camera.CullingMask = 1 << GameLayers.CharacterSelectLayer;
        // Zero alpha leaves the picture clear around the figure.
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.Transform.LocalPosition = new Vector3(0f, 22f, 62f);
        // LookAt takes a world point, hence Position is added, and it must follow the move: it
        // aims from height 22 down to 9.
        camera.Transform.LookAt(Position + new Vector3(0f, 9f, 0f));
        // Starts off, so the caller must switch it on to get a picture.
        camera.SceneObject.SetActive(false);
        return new Parts(holder.Transform, camera);
    }

    private static void Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var piece = new SceneObject(name, parent) { Layer = GameLayers.CharacterSelectLayer };
        piece.Transform.LocalPosition = at;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
