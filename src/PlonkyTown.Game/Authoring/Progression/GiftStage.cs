using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The gift screen's present as a small model, like the eggs: a red box with a yellow ribbon round it, a lid with a
/// bow that pops off, far below the city and seen by a camera that draws only the stage's layer into a picture.
/// </summary>
public static class GiftStage
{
    /// <summary>Apart from the hatching stages and out of reach of every game camera.</summary>
    public static readonly Vector3 At = new(0f, -2000f, -8000f);

    public const int PictureSize = 512;

    /// <summary>Where the lid sits on the box, in the present's own units.</summary>
    public const float LidRest = 1.2f;

    private static readonly Color BoxRed = new(1f, 0.36f, 0.4f, 1f);
    private static readonly Color LidRed = new(0.96f, 0.28f, 0.34f, 1f);
    private static readonly Color RibbonYellow = new(1f, 0.9f, 0.32f, 1f);
    private static readonly Color KnotYellow = new(1f, 0.8f, 0.22f, 1f);

    public sealed record Parts(Camera Camera, Transform Present, Transform Lid, RenderTexture Picture);

    public static Parts Build()
    {
        var layer = GameLayers.CharacterSelectLayer;
        var stage = new SceneObject("GiftStage") { Layer = layer };
        stage.Transform.Position = At;

        var material = new Material(Shaders.DiffuseTint, "GiftPresent");
        var present = new SceneObject("Present", stage.Transform) { Layer = layer };
        HatchStage.Piece(present.Transform, "Box", new MeshBuilder()
            .Box(new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 1.6f), BoxRed)
            .Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.32f, 1.22f, 1.62f), RibbonYellow)
            .Box(new Vector3(0f, 0.6f, 0f), new Vector3(1.62f, 1.22f, 0.32f), RibbonYellow)
            .Build("GiftBox"), material, Vector3.Zero);

        var lid = new SceneObject("Lid", present.Transform) { Layer = layer };
        lid.Transform.LocalPosition = new Vector3(0f, LidRest, 0f);
        var loop = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.55f);
        HatchStage.Piece(lid.Transform, "Top", new MeshBuilder()
            .Box(new Vector3(0f, 0.17f, 0f), new Vector3(1.78f, 0.34f, 1.78f), LidRed)
            .Box(new Vector3(0f, 0.17f, 0f), new Vector3(0.34f, 0.36f, 1.8f), RibbonYellow)
            .Box(new Vector3(0f, 0.17f, 0f), new Vector3(1.8f, 0.36f, 0.34f), RibbonYellow)
            .Place(new Vector3(-0.32f, 0.52f, 0f), loop, new Vector3(1f, 0.62f, 0.5f))
            .Sphere(Vector3.Zero, 0.36f, RibbonYellow, 12, 8)
            .Place(new Vector3(0.32f, 0.52f, 0f), Quaternion.Conjugate(loop), new Vector3(1f, 0.62f, 0.5f))
            .Sphere(Vector3.Zero, 0.36f, RibbonYellow, 12, 8)
            .Place(new Vector3(0f, 0.46f, 0f))
            .Sphere(Vector3.Zero, 0.17f, KnotYellow, 10, 8)
            .Build("GiftLid"), material, Vector3.Zero);

        var picture = new RenderTexture(PictureSize, PictureSize) { Name = "GiftPicture" };
        var camera = HatchStage.PictureCamera(stage.Transform, "GiftCamera", picture, 34f, 40f, new Vector3(0f, 3.1f, 6.2f), At + new Vector3(0f, 1.15f, 0f));
        return new Parts(camera, present.Transform, lid.Transform, picture);
    }
}
