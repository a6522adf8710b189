using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.World;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Authoring.GameScene;

/// <summary>The snow look of the worlds: the material manager over the city's shared materials and a snowfall
/// that rides with the camera, hidden until a snow monster is chosen.</summary>
public static class SnowfallAuthoring
{
    public const int FlakeCap = 500;

    public static MaterialManager Add(Transform parent, Transform cameraHolder)
    {
        var manager = new SceneObject("MaterialManager", parent).AddComponent<MaterialManager>();
        manager.gameMaterials = [.. PieceTemplates.Instance.Materials];
        manager.snowTexture = SnowTexture();
        manager.snowParticleManager = Snowfall(cameraHolder);
        return manager;
    }

    /// <summary>Flakes drifting down over the whole view, from a sheet high above the point the camera follows.</summary>
    private static SceneObject Snowfall(Transform cameraHolder)
    {
        var holder = new SceneObject("Snowfall", cameraHolder);
        holder.Transform.LocalPosition = new Vector3(0f, 70f, 0f);
        holder.Transform.LocalRotation = Transform.FromEuler(90f, 0f, 0f);
        var snow = holder.AddComponent<ParticleSystem>();
        snow.EmissionRate = 90f;
        snow.MaxParticles = FlakeCap;
        snow.StartLifetime = new FloatRange(4.5f, 6f);
        snow.StartSpeed = new FloatRange(9f, 14f);
        snow.StartSize = new FloatRange(0.6f, 1.3f);
        snow.StartColor = new ColorRange(Color.White, new Color(0.88f, 0.94f, 1f, 1f));
        snow.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0.2f));
        snow.SimulationSpace = ParticleSimulationSpace.World;
        snow.Shape = new ParticleShape { Type = ParticleShapeType.Box, BoxSize = new Vector3(170f, 170f, 1f) };
        snow.Material = new Material(Shaders.Particle, "Snowflake");
        holder.SetActive(false);
        return holder;
    }

    /// <summary>Soft white with a faint blue grain, laid on every up-facing surface.</summary>
    private static Texture2D SnowTexture()
    {
        const int size = 16;
        var texture = new Texture2D(size, size) { Name = "Snow" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var grain = (byte)(230 + (((x * 7) + (y * 13)) % 5 * 5));
                texture.SetPixel(x, y, grain, grain, 255, 255);
            }
        }

        texture.Apply();
        return texture;
    }
}
