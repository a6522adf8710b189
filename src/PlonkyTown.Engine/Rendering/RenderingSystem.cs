using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// The engine's drawable world: every enabled renderer, camera and light of the loaded scenes, the fog and quality
/// settings, and, once a frame after the late callbacks (cameras have moved), each renderer's visibility.
/// </summary>
public sealed class RenderingSystem : EngineSystem
{
    private static readonly Func<EngineRuntime, RenderingSystem> Create = static runtime => new RenderingSystem(runtime);
    private static readonly Comparison<Camera> ByDepth = static (a, b) =>
    {
        var order = a.Depth.CompareTo(b.Depth);
        return order != 0 ? order : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private Frustum[] frustums = new Frustum[4];
    private int[] masks = new int[4];
    private bool camerasUnsorted;

    private RenderingSystem(EngineRuntime runtime)
        : base(runtime)
    {
        Quality = new QualityState(runtime.Log);
    }

    public override FramePhase Phase => FramePhase.Late;

    /// <summary>After the other late systems: camera rigs there move first.</summary>
    public override int Order => 1000;

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Enabled cameras in drawing order (depth, then creation).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (camerasUnsorted)
            {
                cameras.Sort(ByDepth);
                camerasUnsorted = false;
            }

            return cameras;
        }
    }

    public IReadOnlyList<Light> Lights => lights;

    public RenderEnvironment Environment { get; } = new();

    public QualityState Quality { get; }

    /// <summary>The brightest enabled light, or none.</summary>
    public Light? MainLight
    {
        get
        {
            Light? best = null;
            for (var i = 0; i < lights.Count; i++)
            {
                if (best is null || lights[i].Intensity > best.Intensity)
                {
                    best = lights[i];
                }
            }

            return best;
        }
    }

    /// <summary>The last camera to draw to the window (what view-facing ribbons turn to).</summary>
    public Camera? ViewCamera
    {
        get
        {
            var sorted = Cameras;
            for (var i = sorted.Count - 1; i >= 0; i--)
            {
                if (sorted[i].TargetTexture is null)
                {
                    return sorted[i];
                }
            }

            return sorted.Count > 0 ? sorted[^1] : null;
        }
    }

    public static RenderingSystem Of(EngineRuntime runtime) => runtime.GetSystem(Create);

    internal void Add(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0)
        {
            return;
        }

        renderer.RegistryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        var last = renderers[^1];
        renderers[index] = last;
        last.RegistryIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.RegistryIndex = -1;
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
            camerasUnsorted = true;
        }
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void CamerasChanged() => camerasUnsorted = true;

    internal void Add(Light light)
    {
        if (!lights.Contains(light))
        {
            lights.Add(light);
        }
    }

    internal void Remove(Light light) => lights.Remove(light);

    protected internal override void Run() => UpdateVisibility();

    /// <summary>Sets each renderer's visibility from every enabled camera and sends the notices of changes.</summary>
    private void UpdateVisibility()
    {
        var sorted = Cameras;
        if (frustums.Length < sorted.Count)
        {
            frustums = new Frustum[sorted.Count * 2];
            masks = new int[sorted.Count * 2];
        }

        for (var c = 0; c < sorted.Count; c++)
        {
            frustums[c] = sorted[c].Frustum;
            masks[c] = sorted[c].CullingMask;
        }

        // Index loop from the end: a notice may disable a renderer, which swaps the last one into its place.
        for (var i = renderers.Count - 1; i >= 0; i--)
        {
            if (i >= renderers.Count)
            {
                continue;
            }

            var renderer = renderers[i];
            var bit = 1 << renderer.SceneObject.Layer;
            var visible = false;
            for (var c = 0; c < sorted.Count && !visible; c++)
            {
                visible = (masks[c] & bit) != 0 && frustums[c].Intersects(renderer.Bounds);
            }

            renderer.SetVisible(visible);
        }
    }
}
