using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// Draws the renderers of its culling mask, looking along its object's +z, into the window or its render texture.
/// Enabled cameras draw in <see cref="Depth"/> order. Screen points are window pixels with the origin at the top
/// left; viewport points run 0..1 from the bottom left; the z of both is the distance along the view direction.
/// </summary>
public sealed class Camera : Component, IWorldToScreen
{
    [SerializedField]
    private float depth;

    [field: SerializedField]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    [field: SerializedField]
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical field of view in degrees (perspective).</summary>
    [field: SerializedField]
    public float FieldOfView { get; set; } = 60f;

    [field: SerializedField]
    public float NearClipPlane { get; set; } = 0.3f;

    [field: SerializedField]
    public float FarClipPlane { get; set; } = 1000f;

    [field: SerializedField]
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    [field: SerializedField]
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>A bit per layer (layer n is bit 1 &lt;&lt; n); all layers by default.</summary>
    [field: SerializedField]
    public int CullingMask { get; set; } = -1;

    /// <summary>Draws into this texture instead of the window when set.</summary>
    [field: SerializedField]
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// A one-shot picture is waiting: the camera draws into its target on the next drawn frame and then switches
    /// itself off (icons, stills). A host that draws nothing leaves the request standing.
    /// </summary>
    public bool RenderOncePending { get; private set; }

    /// <summary>How many one-shot pictures were asked of this camera.</summary>
    public int RenderOnceRequests { get; private set; }

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (IsActiveAndEnabled)
            {
                RenderingSystem.Of(Runtime).CamerasChanged();
            }
        }
    }

    /// <summary>Asks for one picture into <see cref="TargetTexture"/> on the next drawn frame; the camera switches on for it.</summary>
    public void RenderOnce()
    {
        RenderOncePending = true;
        RenderOnceRequests++;
        Enabled = true;
    }

    /// <summary>Called by the renderer once the one-shot picture is drawn: the camera switches off.</summary>
    public void FinishRenderOnce()
    {
        if (RenderOncePending)
        {
            RenderOncePending = false;
            Enabled = false;
        }
    }

    public int PixelWidth => TargetTexture?.Width ?? ScreenPlatform?.ScreenWidth ?? 1280;

    public int PixelHeight => TargetTexture?.Height ?? ScreenPlatform?.ScreenHeight ?? 720;

    public float Aspect => PixelWidth / (float)Math.Max(1, PixelHeight);

    /// <summary>World to view space: the camera at the origin looking along +z, +y up (row vectors).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>View to clip space: x right, y up, w the view depth, depth −w..w from near to far.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = NearClipPlane;
            var far = MathF.Max(FarClipPlane, near + 1e-3f);
            var m = default(Matrix4x4);
            if (Orthographic)
            {
                var halfHeight = MathF.Max(1e-5f, OrthographicSize);
                m.M11 = 1f / (halfHeight * Aspect);
                m.M22 = 1f / halfHeight;
                m.M33 = 2f / (far - near);
                m.M43 = -(far + near) / (far - near);
                m.M44 = 1f;
                return m;
            }

            var yScale = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * Core.Transform.Deg2Rad * 0.5f);
            m.M11 = yScale / Aspect;
            m.M22 = yScale;
            m.M33 = (far + near) / (far - near);
            m.M34 = 1f;
            m.M43 = -2f * far * near / (far - near);
            return m;
        }
    }

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public Frustum Frustum => Frustum.FromMatrix(ViewProjectionMatrix);

    /// <summary>The window's size comes from the engine the camera runs in (a template asks the current one).</summary>
    private Platform.PlatformState? ScreenPlatform => (SceneObject.Runtime ?? EngineRuntime.CurrentOrNull)?.Platform;

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The frustum test: false when the box lies wholly outside the view volume.</summary>
    public bool IsVisible(Bounds bounds) => Frustum.Intersects(bounds);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var viewDepth = Vector3.Transform(world, WorldToCameraMatrix).Z;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, viewDepth);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The window pixel of a world point; false when the point is behind the camera (world canvases).</summary>
    public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
    {
        var point = WorldToScreenPoint(world);
        screen = new Vector2(point.X, point.Y);
        return Orthographic || point.Z > 0f;
    }

    /// <summary>Window pixels across one world unit at a world point (world canvases size themselves by it).</summary>
    public float PixelsPerWorldUnit(Vector3 world)
    {
        if (Orthographic)
        {
            return PixelHeight / (2f * MathF.Max(1e-5f, OrthographicSize));
        }

        var depth = MathF.Max(NearClipPlane, Vector3.Transform(world, WorldToCameraMatrix).Z);
        return PixelHeight / (2f * depth * MathF.Tan(FieldOfView * Core.Transform.Deg2Rad * 0.5f));
    }

    /// <summary>The world point at a viewport position and a distance along the view direction.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndcX = (viewport.X * 2f) - 1f;
        var ndcY = (viewport.Y * 2f) - 1f;
        Vector3 view;
        if (Orthographic)
        {
            view = new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, viewport.Z);
        }
        else
        {
            var tan = MathF.Tan(FieldOfView * Core.Transform.Deg2Rad * 0.5f);
            view = new Vector3(ndcX * tan * Aspect * viewport.Z, ndcY * tan * viewport.Z, viewport.Z);
        }

        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / PixelWidth, 1f - (screen.Y / PixelHeight), screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * PixelWidth, (1f - viewport.Y) * PixelHeight, viewport.Z);

    /// <summary>The ray from the near plane through a window pixel (origin top left), direction normalised.</summary>
    public Ray ScreenPointToRay(Vector2 screenPixel) =>
        ViewportPointToRay(new Vector2(screenPixel.X / PixelWidth, 1f - (screenPixel.Y / PixelHeight)));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        var direction = Orthographic
            ? Transform.Forward
            : Vector3.Normalize(ViewportToWorldPoint(new Vector3(viewport, NearClipPlane + 1f)) - origin);
        return new Ray(origin, direction);
    }

    protected override void OnEnable() => RenderingSystem.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderingSystem.Of(Runtime).Remove(this);
}
