using System.Numerics;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>Makes the three kinds of piece template: a mesh on a detached object with its component and collider.</summary>
public static class PieceKit
{
    /// <summary>A floor piece; a tile's base plate is also what the monster walks on.</summary>
    public static GroundPiece Ground(string name, Mesh mesh, Material material, bool walkable = false)
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = GameLayers.GroundLayer;
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;

        // Flat on the ground: a shadow caster would only cost.
        renderer.CastShadows = false;
        if (walkable)
        {
            var floor = root.AddComponent<BoxCollider>();
            floor.Size = new Vector3(TileDesign.Cell * TileDesign.Cells, 2f, TileDesign.Cell * TileDesign.Cells);
            floor.Center = new Vector3(0f, -1f, 0f);
        }

        var piece = root.AddComponent<GroundPiece>();
        piece.name = name;
        return piece;
    }

    /// <summary>A building on the building layer, its collider on a child holder that is switched off while it falls.</summary>
    public static BuildingPiece Building(string name, Mesh mesh, Material material, Vector3 size, float health, int score, float threat = 0.1f, bool instantSmash = false, float fallDuration = 5f)
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = GameLayers.BuildingLayer;
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        var holder = new SceneObject("Collider", root.Transform) { Layer = GameLayers.BuildingLayer };
        var collider = holder.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        var piece = root.AddComponent<BuildingPiece>();
        piece.name = name;
        piece.health = health;
        piece.score = score;
        piece.threatValue = threat;
        piece.instantSmash = instantSmash;
        piece.fallDuration = fallDuration;
        piece.boxColliderHolder = holder;
        piece.boxCollider = collider;
        return piece;
    }

    /// <summary>A prop with its collider on its own object; the layer follows the prop's kind.</summary>
    public static PropPiece Prop(string name, Mesh mesh, Material material, Vector3 size, DestroyType destroyType, int score = 100, float threat = 0.1f, bool collidable = false, bool destructable = true, AudioClip? destroySound = null)
    {
        var root = SceneObject.CreateDetached(name);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        var piece = root.AddComponent<PropPiece>();
        piece.name = name;
        piece.destroyType = destroyType;
        piece.score = score;
        piece.threatValue = threat;
        piece.collidable = collidable;
        piece.destructable = destructable;
        piece.destroySound = destroySound;
        piece.boxCollider = collider;
        root.Layer = piece.StandingLayer;
        return piece;
    }

    /// <summary>A second renderer under a piece, for the parts drawn with another material (banners).</summary>
    public static void AddPart(Component piece, string name, Mesh mesh, Material material)
    {
        var part = new SceneObject(name, piece.Transform) { Layer = piece.SceneObject.Layer };
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }

    /// <summary>A gable roof over a W × D footprint, its ridge along X, standing on <paramref name="baseY"/>.</summary>
    public static MeshBuilder GableRoof(this MeshBuilder b, Vector3 centre, float width, float depth, float height, Color colour)
    {
        var half = depth / 2f;
        b.Wedge(centre + new Vector3(0f, height / 2f, half / 2f), new Vector3(width, height, half), colour);
        var keep = b.Transform;
        b.Transform = Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(centre + new Vector3(0f, height / 2f, -half / 2f)) * keep;
        b.Wedge(Vector3.Zero, new Vector3(width, height, half), colour);
        b.Transform = keep;
        return b;
    }
}
