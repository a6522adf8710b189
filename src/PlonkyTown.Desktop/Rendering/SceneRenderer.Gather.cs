/*
 * Turns one camera's view into a list of instanced draws, reusing arrays that grow but never
 * shrink. Gather culls renderers and particle systems and stores the survivors in items, while
 * Classify files each one's index under an opaque or a transparent sort key. BuildBatches then
 * sorts those keys, writes the instance data and records batches that point into both items and
 * the instance buffer. Gather, BuildBatches, upload and drawing must therefore run in that order,
 * and a batch holds good only until the next Gather resets the counts.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private DrawItem[] items = new DrawItem[1024];
    private int itemCount;
    /// <summary>
    /// Slot k here and in opaqueOrder belong together (sort key and index into items), so the two
    /// are resized and sorted as a pair.
    /// </summary>
    private ulong[] opaqueKeys = new ulong[1024];
    private int[] opaqueOrder = new int[1024];
    private int opaqueCount;
    /// <summary>
    /// Doubles, because queue 3000 at depth 50 gives 2999999950, and a float steps by 256 at that
    /// size and would lose the depth.
    /// </summary>
    private double[] transparentKeys = new double[256];
    private int[] transparentOrder = new int[256];
    private int transparentCount;
    /// <summary>
    /// Runs parallel to opaqueOrder, but only once the keys have been sorted.
    /// </summary>
    private float[] opaqueDepth = new float[1024];
    private Batch[] batches = new Batch[256];
    private double[] batchOrder = new double[256];
    private int batchCount;

    /// <summary>
    /// Packs camera, light, fog and shadow state under a fresh stamp. Without a light the colour is
    /// zero and the direction falls back to straight down, which leaves ambient light alone.
    /// </summary>
    private RenderPass MakePass(RenderingSystem rendering, Camera camera, Light? light, bool shadows, bool fogOn)
    {
        var environment = rendering.Environment;
        var transform = camera.Transform;
        var lightColor = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var fog = new Vector3(environment.FogStartDistance, environment.FogEndDistance, fogOn ? 1f : 0f);
        var ambient = environment.AmbientLight;
        var fogColor = environment.FogColor;
        // An on flag, the size of one texel in map coordinates (1/2048 for a 2048 map) and the
        // depth bias of the shadow compare.
        var shadow = shadows ? new Vector3(1f, 1f / shadowMap.Size, 0.0004f) : Vector3.Zero;
        // Shadow lookups move 1.5 texels off the surface, measured in world units so that the
        // shift follows the scale of the fitted map.
        var shadowSetup = shadows ? new Vector3(0f, 0f, shadowMap.TexelWorldSize * 1.5f) : Vector3.Zero;
        return new RenderPass(
            ++passStamp,
            camera.ViewProjectionMatrix,
            transform.Position,
            transform.Forward,
            transform.Right,
            transform.Up,
            light?.Direction ?? -Vector3.UnitY,
            lightColor,
            new Vector3(ambient.R, ambient.G, ambient.B),
            new Vector3(fogColor.R, fogColor.G, fogColor.B),
            fog,
            shadow,
            shadowSetup,
            shadows ? shadowMap.ViewProjection : Matrix4x4.Identity);
    }

    /// <summary>Every visible renderer's sub-meshes and every visible particle system, split opaque / transparent.</summary>
    private void Gather(EngineRuntime runtime, RenderingSystem rendering, Camera camera, in RenderPass pass, ShaderOptions options)
    {
        itemCount = opaqueCount = transparentCount = 0;
        var frustum = camera.Frustum;
        var mask = camera.CullingMask;
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            // Each layer is one bit of the mask: layer 3 tests the value 8.
            if ((mask & (1 << renderer.SceneObject.Layer)) == 0 || renderer.DrawMesh is not { } mesh)
            {
                continue;
            }

            var bounds = renderer.Bounds;
            // The frustum test comes first, so a mesh out of view is not asked of the cache.
            if (!frustum.Intersects(bounds) || meshes.Get(mesh, frame) is not { } gpu)
            {
                continue;
            }

            var fade = renderer.Fade;
            if (fade <= 0f)
            {
                continue;
            }

            var world = renderer.DrawMatrix;
            var materials = renderer.SharedMaterials;
            // Clearing both bits selects a program without the shadow lookup, which also puts the
            // item in a different batch from shadowed ones.
            var own = renderer.ReceiveShadows ? options : options & ~(ShaderOptions.Shadows | ShaderOptions.SoftShadows);
            // Distance along the view direction, not straight-line distance; the sub-meshes share
            // it, and it is negative when the centre lies behind the camera.
            var depth = Vector3.Dot(bounds.Center - pass.CameraPosition, pass.CameraForward);
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                // The last material serves any sub-meshes beyond the list: two materials on four
                // sub-meshes give 0, 1, 1, 1. An empty list or a null entry gives the fallback.
                var material = materials.Length == 0 ? fallbackMaterial : materials[Math.Min(s, materials.Length - 1)] ?? fallbackMaterial;
                // Fill and classify the slot before asking for another: growing items would leave
                // this reference on the old array, and Classify assumes the newest item.
                ref var item = ref NextItem();
                item = new DrawItem(mesh, gpu, material, shaders.Get(material.ShaderName, WithTexture(own, material)), s, world, null, depth, fade);
                Classify(ref item);
            }
        }

        var systems = EffectsSystem.Of(runtime).ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.ParticleCount == 0 || (mask & (1 << system.SceneObject.Layer)) == 0 || !frustum.Intersects(system.Bounds))
            {
                continue;
            }

            var billboard = system.RenderMode == ParticleRenderMode.Billboard || system.Mesh is null;
            var mesh = billboard ? billboardQuad : system.Mesh!;
            if (meshes.Get(mesh, frame) is not { } gpu)
            {
                continue;
            }

            var material = system.Material ?? particleMaterial;
            // The billboard program takes no options, so it keeps its fog code; the pass's fog
            // flag of 0 is what turns fog off there.
            var shader = billboard ? shaders.Billboard : shaders.Get(material.ShaderName, WithTexture(options, material));
            var depth = Vector3.Dot(system.Bounds.Center - pass.CameraPosition, pass.CameraForward);
            ref var item = ref NextItem();
            // The whole system is one item with one depth, so its particles are sorted against
            // other items but not among themselves.
            item = new DrawItem(mesh, gpu, material, shader, 0, system.Transform.LocalToWorldMatrix, system, depth, 1f);
            Classify(ref item);
        }
    }

    private static ShaderOptions WithTexture(ShaderOptions options, Material material) =>
        material.MainTexture is null ? options | ShaderOptions.Untextured : options;

    private ref DrawItem NextItem()
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        return ref items[itemCount++];
    }

    private void Classify(ref DrawItem item)
    {
        var index = itemCount - 1;
        if (item.Blended)
        {
            if (transparentCount == transparentKeys.Length)
            {
                Array.Resize(ref transparentKeys, transparentCount * 2);
                Array.Resize(ref transparentOrder, transparentCount * 2);
            }

            // By queue, then farthest first.
            transparentKeys[transparentCount] = (item.Material.RenderQueue * 1e6) - item.Depth;
            // The smallest key draws first: in queue 3000, depth 50 gives 2999999950 and goes
            // before depth 10 with 2999999990.
            transparentOrder[transparentCount++] = index;
            return;
        }

        if (opaqueCount == opaqueKeys.Length)
        {
            Array.Resize(ref opaqueKeys, opaqueCount * 2);
            Array.Resize(ref opaqueOrder, opaqueCount * 2);
        }

        opaqueKeys[opaqueCount] = BatchKey(item.Shader.Index, item.Material.Id, item.Mesh.Id, item.SubMesh);
        opaqueOrder[opaqueCount++] = index;
    }

    /// <summary>
    /// Packs shader, material, mesh and sub-mesh into 8, 24, 24 and 8 bits from the top, so sorting
    /// groups by shader first. Shader 2, material 5, mesh 7, sub-mesh 1 gives 0x0200000500000701.
    /// </summary>
    private static ulong BatchKey(int shader, int material, int mesh, int subMesh) =>
        ((ulong)(uint)(shader & 0xFF) << 56) | ((ulong)(uint)(material & 0xFFFFFF) << 32)
        | ((ulong)(uint)(mesh & 0xFFFFFF) << 8) | (uint)(subMesh & 0xFF);

    /// <summary>
    /// Groups opaque items into batches (same shader, material, mesh and sub-mesh), each batch's instances nearest
    /// first and the batches in queue order, nearest first, so that software GL's early depth test skips most of
    /// the hidden pixels; then the transparent items, farthest first. Instances are written one batch after another.
    /// </summary>
    private void BuildBatches()
    {
        instances.Reset();
        batchCount = 0;
        // Equal keys become neighbours, which the run search below depends on.
        Array.Sort(opaqueKeys, opaqueOrder, 0, opaqueCount);
        if (opaqueDepth.Length < opaqueCount)
        {
            opaqueDepth = new float[opaqueKeys.Length];
        }

        for (var k = 0; k < opaqueCount; k++)
        {
            opaqueDepth[k] = items[opaqueOrder[k]].Depth;
        }

        var i = 0;
        while (i < opaqueCount)
        {
            var key = opaqueKeys[i];
            var j = i + 1;
            while (j < opaqueCount && opaqueKeys[j] == key)
            {
                j++;
            }

            // Reorders only this run, nearest first. The keys need not move along because they are
            // equal within it.
            Array.Sort(opaqueDepth, opaqueOrder, i, j - i);
            var first = instances.Count;
            for (var k = i; k < j; k++)
            {
                WriteInstances(in items[opaqueOrder[k]]);
            }

            ref readonly var lead = ref items[opaqueOrder[i]];
            // After the run's sort, opaqueDepth[i] is its nearest depth: queue 2000 at depth 12
            // gives 2000000012, ahead of depth 40 in the same queue.
            AddBatch(opaqueOrder[i], first, instances.Count - first, (lead.Material.RenderQueue * 1e6) + opaqueDepth[i]);
            i = j;
        }

        // Must happen before transparent batches are added: those carry order 0 and would
        // otherwise sort to the front. Moving a batch is harmless, as it carries its own instance
        // range.
        Array.Sort(batchOrder, batches, 0, batchCount);
        Array.Sort(transparentKeys, transparentOrder, 0, transparentCount);
        for (var t = 0; t < transparentCount; t++)
        {
            // Each transparent item gets its own batch, since merging equal ones could break the
            // back-to-front order.
            var first = instances.Count;
            WriteInstances(in items[transparentOrder[t]]);
            AddBatch(transparentOrder[t], first, instances.Count - first, 0d);
        }
    }

    /// <summary>
    /// An item that wrote no instances, such as a system with no particles, leaves no batch.
    /// </summary>
    private void AddBatch(int item, int first, int count, double order)
    {
        if (count == 0)
        {
            return;
        }

        if (batchCount == batches.Length)
        {
            Array.Resize(ref batches, batchCount * 2);
            Array.Resize(ref batchOrder, batchCount * 2);
        }

        batchOrder[batchCount] = order;
        batches[batchCount++] = new Batch(item, first, count);
    }

    /// <summary>
    /// Appends one instance for a renderer, or one per particle for a system, so callers measure
    /// the range by instances.Count before and after.
    /// </summary>
    private void WriteInstances(in DrawItem item)
    {
        if (item.Particles is not { } system)
        {
            ref var instance = ref instances.Add();
            instance.World = item.World;
            // The fade travels in the tint's alpha, which the vertex shader multiplies into the
            // vertex colour.
            instance.Tint = new Vector4(1f, 1f, 1f, item.Fade);
            return;
        }

        var local = system.SimulationSpace == ParticleSimulationSpace.Local;
        var billboard = item.Mesh == billboardQuad;
        var particles = system.Particles;
        for (var p = 0; p < particles.Length; p++)
        {
            ref readonly var particle = ref particles[p];
            var position = local ? Vector3.Transform(particle.Position, item.World) : particle.Position;
            ref var instance = ref instances.Add();
            instance.Tint = particle.Color.ToVector4();
            if (billboard)
            {
                var (sin, cos) = MathF.SinCos(particle.Rotation * Transform.Deg2Rad);
                var size = particle.Size;
                // Not a true world matrix: the billboard shader reads x and y of the first two
                // rows as scaled roll axes and the last row as the centre. Size 2 rolled by 90
                // degrees gives rows (0, 2) and (-2, 0).
                instance.World = new Matrix4x4(
                    size * cos, size * sin, 0f, 0f,
                    -size * sin, size * cos, 0f, 0f,
                    0f, 0f, 0f, 0f,
                    position.X, position.Y, position.Z, 1f);
            }
            else
            {
                // System.Numerics applies the left factor first, so the particle is scaled and
                // turned about its own origin before it is moved.
                instance.World = Matrix4x4.CreateScale(particle.Size)
                    * Matrix4x4.CreateFromAxisAngle(particle.Axis, particle.Rotation * Transform.Deg2Rad)
                    * Matrix4x4.CreateTranslation(position);
            }
        }
    }

    private readonly record struct DrawItem(
        Mesh Mesh, GpuMesh Gpu, Material Material, GpuShader Shader, int SubMesh, Matrix4x4 World, ParticleSystem? Particles, float Depth, float Fade)
    {
        /// <summary>An opaque item faded below solid draws with the transparent ones, blended and after them all.</summary>
        public bool Faded => Fade < 1f && !Shader.Variant.Transparent;

        /// <summary>
        /// Decides between the two lists in Classify: a solid shader at fade 0.5 goes with the
        /// transparent items.
        /// </summary>
        public bool Blended => Shader.Variant.Transparent || Fade < 1f;
    }

    /// <summary>
    /// Item indexes items and supplies the mesh, material and shader for the whole draw; First and
    /// Count are a range in the instance buffer.
    /// </summary>
    private readonly record struct Batch(int Item, int First, int Count);
}
