using System.Numerics;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// The main light's depth map, fitted each frame to the part of the city a screen camera sees: the ground between
/// the view's corner rays and the rooftop height above it, no further than the quality level's shadow distance.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>The highest caster the fit makes room for above the ground.</summary>
    private const float RoofHeight = 60f;

    /// <summary>Room behind the fitted area, towards the light, for casters outside the view.</summary>
    private const float CasterReach = 250f;

    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    private readonly Logger log;
    private readonly Vector3[] points = new Vector3[8];
    private uint framebuffer;
    private uint depthTexture;
    private bool failed;

    public ShadowMap(Logger log)
    {
        this.log = log;
    }

    public int Size { get; private set; }

    public uint DepthTexture => depthTexture;

    /// <summary>Counts the depth targets made, so that a remade (blank) map is known to need drawing.</summary>
    public int Generation { get; private set; }

    /// <summary>World → light clip space of the last fit.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    public float GroundHeight { get; set; }

    /// <summary>World units one shadow texel covers after the last fit.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>Makes (or remakes at a new size) the depth target; false if the GPU would not have it.</summary>
    public bool Ensure(int size)
    {
        if (failed)
        {
            return false;
        }

        if (size == Size && framebuffer != 0)
        {
            return true;
        }

        Dispose();
        framebuffer = Rlgl.LoadFramebuffer();
        depthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.TextureParameters(depthTexture, GlConstants.TextureWrapS, GlConstants.ClampToEdge);
        Rlgl.TextureParameters(depthTexture, GlConstants.TextureWrapT, GlConstants.ClampToEdge);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            log.Error("SceneDrawLayer:: the shadow map's frame buffer is incomplete; shadows are off");
            Dispose();
            failed = true;
            return false;
        }

        Size = size;
        Generation++;
        return true;
    }

    /// <summary>Fits the light's view box to what the camera sees.</summary>
    public void Fit(Camera camera, Vector3 lightDirection, float distance)
    {
        for (var i = 0; i < Corners.Length; i++)
        {
            var ray = camera.ViewportPointToRay(Corners[i]);
            var dir = ray.Direction;
            float far;
            float near;
            if (dir.Y < -1e-3f)
            {
                // The reach counts from where the view meets the roofs, not from the camera: the game's camera sits
                // hundreds of units back along its view, and a reach from there would end in the sky above the city.
                var toGround = (ray.Origin.Y - GroundHeight) / -dir.Y;
                var toRoofs = Math.Max(0f, toGround - (RoofHeight / -dir.Y));
                far = Math.Clamp(toGround, 0f, toRoofs + distance);
                near = Math.Min(toRoofs, far);
            }
            else
            {
                far = distance;
                near = 0f;
            }

            points[i * 2] = ray.Origin + (dir * near);
            points[(i * 2) + 1] = ray.Origin + (dir * far);
        }

        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Engine.Core.Transform.LookRotation(lightDirection, up);
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < points.Length; i++)
        {
            var p = Vector3.Transform(points[i], view);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // Whole texels only, so the map does not shimmer as the camera glides.
        var texel = MathF.Max(max.X - min.X, max.Y - min.Y) / Math.Max(1, Size);
        var extent = texel * Size;
        TexelWorldSize = texel;
        min.X = MathF.Floor(min.X / texel) * texel;
        min.Y = MathF.Floor(min.Y / texel) * texel;
        max.X = min.X + extent;
        max.Y = min.Y + extent;
        min.Z -= CasterReach;
        max.Z += 1f;

        var projection = default(Matrix4x4);
        projection.M11 = 2f / (max.X - min.X);
        projection.M22 = 2f / (max.Y - min.Y);
        projection.M33 = 2f / (max.Z - min.Z);
        projection.M41 = -(max.X + min.X) / (max.X - min.X);
        projection.M42 = -(max.Y + min.Y) / (max.Y - min.Y);
        projection.M43 = -(max.Z + min.Z) / (max.Z - min.Z);
        projection.M44 = 1f;
        ViewProjection = view * projection;
    }

    /// <summary>Goes back to an earlier fit, for a map that was drawn with it and is kept.</summary>
    public void Keep(Matrix4x4 viewProjection, float texelWorldSize)
    {
        ViewProjection = viewProjection;
        TexelWorldSize = texelWorldSize;
    }

    public void Begin()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
    }

    public static void End()
    {
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        // Unloading the frame buffer also deletes the depth texture attached to it.
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            framebuffer = 0;
        }
        else if (depthTexture != 0)
        {
            Rlgl.UnloadTexture(depthTexture);
        }

        depthTexture = 0;

        Size = 0;
    }
}
