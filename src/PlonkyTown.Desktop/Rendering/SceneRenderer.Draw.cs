/*
 * Turns gathered batches into instanced draw calls, either shaded or into depth alone. For a depth
 * pass, GatherDepth picks the visible opaque sub-meshes and builds the batches, then
 * DrawDepthBatches uploads the instances and draws them; RenderShadowPass skips the second half
 * when nothing changed. DrawBatches does the shaded drawing from batches that are already built.
 * The passes share the same item, batch and instance storage, and a new gather restarts the item
 * list, so each gather must be drawn before the next begins. The bound fields mirror GL state to
 * skip repeated calls and are reset at the start of each pass.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using Raylib_cs;
using Material = PlonkyTown.Engine.Rendering.Material;
using Mesh = PlonkyTown.Engine.Rendering.Mesh;
using EngineRenderTexture = PlonkyTown.Engine.Rendering.RenderTexture;

namespace PlonkyTown.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Zero stands for no known program, so the next BindShader enables its shader whatever GL has
    /// bound.
    /// </summary>
    private uint boundProgram;
    private Material? boundMaterial;
    /// <summary>
    /// Kept beside the material so that an edit to the same material object still forces its
    /// uniforms to be sent again.
    /// </summary>
    private int boundMaterialVersion;
    /// <summary>
    /// Blend and cull choice last applied: bit 0 for blended, bit 1 for two-sided, so 0 to 3. The
    /// value −1 matches none of them and forces the next BindShader to set everything.
    /// </summary>
    private int boundState = -1;
    /// <summary>
    /// True while DrawDepthBatches draws; DrawRun then adds its triangles to the shadow count as
    /// well as the total.
    /// </summary>
    private bool inShadowPass;
    private ShadowPassMemo.RunKey[] shadowRuns = new ShadowPassMemo.RunKey[256];

    /// <summary>
    /// Draws the batches in the order they were built. The instances must already be uploaded,
    /// because each batch is only a first index and a count into that buffer.
    /// </summary>
    private void DrawBatches(in RenderPass pass)
    {
        ResetBindings();
        if (pass.Shadow.X > 0f)
        {
            GpuShader.BindShadow(shadowMap.DepthTexture);
        }

        for (var b = 0; b < batchCount; b++)
        {
            var batch = batches[b];
            ref readonly var item = ref items[batch.Item];
            BindShader(item.Shader, in pass, item.Faded);
            BindMaterial(item.Shader, item.Material);
            if (item.Faded)
            {
                // Its depth first: only its nearest faces blend, not the window rows and roofs behind them.
                Rlgl.ColorMask(false, false, false, false);
                // BindShader switched depth writing off for a faded item, so it is switched on for
                // this draw and off again afterwards. Ending with it off keeps GL in step with
                // boundState, which is not touched here. The second draw then blends only where
                // its depth matches the nearest face.
                Rlgl.EnableDepthMask();
                DrawRun(item.Gpu, item.Mesh, item.SubMesh, batch.First, batch.Count);
                Rlgl.ColorMask(true, true, true, true);
                Rlgl.DisableDepthMask();
            }

            DrawRun(item.Gpu, item.Mesh, item.SubMesh, batch.First, batch.Count);
        }
    }

    /// <summary>
    /// Draws into the shadow map the opaque casters whose shadow can reach the view: inside the light's box, and with
    /// their box swept along the light down to the ground touching the camera's view volume.
    /// </summary>
    private void RenderShadowPass(RenderingSystem rendering, Engine.Rendering.Camera camera, Vector3 lightDirection)
    {
        var lightViewProjection = shadowMap.ViewProjection;
        GatherDepth(rendering, Frustum.FromMatrix(lightViewProjection), camera, lightDirection, castersOnly: true);
        if (shadowRuns.Length < batchCount)
        {
            // The old keys need not be copied, since the loop below rewrites every slot in use.
            // Doubling leaves room for growth: 300 batches give 600 slots.
            shadowRuns = new ShadowPassMemo.RunKey[batchCount * 2];
        }

        for (var b = 0; b < batchCount; b++)
        {
            var batch = batches[b];
            ref readonly var item = ref items[batch.Item];
            // Mesh id and version catch swapped or edited geometry; the instance data compared
            // below catches casters that moved.
            shadowRuns[b] = new ShadowPassMemo.RunKey(item.Mesh.Id, item.Mesh.Version, item.SubMesh, batch.First, batch.Count);
        }

        // A still camera over still casters: the map from the last pass is exact, so keep it.
        var runs = shadowRuns.AsSpan(0, batchCount);
        if (shadowMemo.Matches(lightViewProjection, shadowMap.Generation, runs, instances.Written))
        {
            return;
        }

        shadowMemo.Remember(lightViewProjection, shadowMap.Generation, runs, instances.Written);
        shadowMap.Begin();
        DrawDepthBatches(lightViewProjection);
        ShadowMap.End();
    }

    /// <summary>The camera's opaque renderers into the bound depth buffer alone: what any drawing of this view costs at least.</summary>
    public void RenderDepthOnly(EngineRuntime runtime, Engine.Rendering.Camera camera)
    {
        // Flushes what raylib has queued, so that earlier drawing is not issued later under the
        // depth and colour-mask state set here.
        Rlgl.DrawRenderBatchActive();
        var rendering = RenderingSystem.Of(runtime);
        // Clears while colour writes are still on, because the colour mask would also hold back a
        // colour clear.
        Clear(camera);
        GatherDepth(rendering, camera.Frustum, camera, Vector3.Zero, castersOnly: false);
        Rlgl.ColorMask(false, false, false, false);
        DrawDepthBatches(camera.ViewProjectionMatrix);
        Rlgl.ColorMask(true, true, true, true);
        RestoreRaylibState();
    }

    /// <summary>
    /// The opaque sub-meshes inside a frustum, batched for the depth shader and sorted nearest first. Shadow casters must also cast shadows and
    /// throw them, swept along the light to the ground, into the camera's view.
    /// </summary>
    private void GatherDepth(RenderingSystem rendering, Frustum frustum, Engine.Rendering.Camera camera, Vector3 lightDirection, bool castersOnly)
    {
        // Nearest first along the way the pass looks, so the depth test rejects what lies behind.
        var facing = castersOnly ? lightDirection : camera.Transform.Forward;
        var view = camera.Frustum;
        var mask = camera.CullingMask;
        var renderers = rendering.Renderers;
        itemCount = opaqueCount = transparentCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((castersOnly && !renderer.CastShadows) || (mask & (1 << renderer.SceneObject.Layer)) == 0 || renderer.DrawMesh is not { } mesh)
            {
                continue;
            }

            var bounds = renderer.Bounds;
            // The mesh lookup comes last because it may upload, and it marks the mesh as used this
            // frame. Culled meshes therefore cost no upload and can age out of the cache.
            if (!frustum.Intersects(bounds)
                || (castersOnly && !view.Intersects(SweptToGround(bounds, lightDirection, shadowMap.GroundHeight)))
                || meshes.Get(mesh, frame) is not { } gpu)
            {
                continue;
            }

            var materials = renderer.SharedMaterials;
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                // Sub-meshes beyond the material list reuse its last entry: with two materials,
                // sub-mesh 3 takes index 1. An empty list or a null slot gives the fallback.
                var material = materials.Length == 0 ? fallbackMaterial : materials[Math.Min(s, materials.Length - 1)] ?? fallbackMaterial;
                if (Shaders.IsTransparent(material.ShaderName))
                {
                    continue;
                }

                ref var item = ref NextItem();
                // The real material only decides transparency; the item carries the fallback, so
                // depth items do not differ by material. The sort key is the centre projected on
                // the viewing direction. Leaving out the camera position shifts all keys equally
                // and keeps their order.
                item = new DrawItem(mesh, gpu, fallbackMaterial, shaders.Depth, s, renderer.DrawMatrix, null, Vector3.Dot(bounds.Center, facing), 1f);
                Classify(ref item);
            }
        }

        BuildBatches();
    }

    /// <summary>
    /// Expects GatherDepth to have just filled the batches. The fresh stamp makes BindShader send
    /// this pass's view-projection even if the depth shader was used a moment ago.
    /// </summary>
    private void DrawDepthBatches(Matrix4x4 viewProjection)
    {
        instances.Upload();
        var pass = new RenderPass(++passStamp, viewProjection, default, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY,
            default, default, default, default, default, default, default, Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        ResetBindings();
        BindShader(shaders.Depth, in pass);
        Handedness.CullBackFaces();
        inShadowPass = true;
        for (var b = 0; b < batchCount; b++)
        {
            var batch = batches[b];
            ref readonly var item = ref items[batch.Item];
            DrawRun(item.Gpu, item.Mesh, item.SubMesh, batch.First, batch.Count);
        }

        inShadowPass = false;
        // Culling was set directly above, past BindShader's record, so the record is dropped
        // rather than trusted by the next bind.
        boundState = -1;
    }

    /// <summary>The box a caster's shadow can fall in: the caster and its copy slid along the light to the ground.</summary>
    private static Bounds SweptToGround(Bounds bounds, Vector3 lightDirection, float ground)
    {
        // A level or rising light never carries the box down to the ground, and a nearly level one
        // would make the division below explode, so the caster's own box is used.
        if (lightDirection.Y > -1e-3f)
        {
            return bounds;
        }

        // Slides the box until its top reaches ground height. With the top at 10, ground at 0 and
        // light (0.6, −0.8, 0), the factor is 12.5 and the slide (7.5, −10, 0).
        var slide = lightDirection * ((bounds.Max.Y - ground) / -lightDirection.Y);
        return bounds.Encapsulate(new Bounds(bounds.Center + slide, bounds.Extents));
    }

    /// <summary>
    /// Forgets the recorded state, since code outside a pass may have changed GL in between.
    /// </summary>
    private void ResetBindings()
    {
        boundProgram = 0;
        boundMaterial = null;
        boundState = -1;
    }

    private void BindShader(GpuShader shader, in RenderPass pass, bool faded = false)
    {
        if (boundProgram != shader.Id)
        {
            Rlgl.EnableShader(shader.Id);
            boundProgram = shader.Id;
            // Uniforms belong to a program, so the material's values must be sent again after a
            // switch.
            boundMaterial = null;
        }

        // GL keeps uniform values per program, so each shader takes the pass values once per
        // stamp, on its first bind. This must follow EnableShader, which chooses the program that
        // receives them.
        if (shader.PassStamp != pass.Stamp)
        {
            shader.PassStamp = pass.Stamp;
            GlMatrix.SetUniform(shader.ViewProj, pass.ViewProjection);
            GlMatrix.SetUniform(shader.ShadowMatrix, pass.ShadowMatrix);
            GpuShader.SetVector(shader.CameraPos, pass.CameraPosition);
            GpuShader.SetVector(shader.CameraForward, pass.CameraForward);
            GpuShader.SetVector(shader.CameraRight, pass.CameraRight);
            GpuShader.SetVector(shader.CameraUp, pass.CameraUp);
            GpuShader.SetVector(shader.LightDir, pass.LightDirection);
            GpuShader.SetVector(shader.LightColor, pass.LightColor);
            GpuShader.SetVector(shader.Ambient, pass.Ambient);
            GpuShader.SetVector(shader.FogColor, pass.FogColor);
            GpuShader.SetVector(shader.Fog, pass.Fog);
            GpuShader.SetVector(shader.Shadow, pass.Shadow);
            GpuShader.SetVector(shader.ShadowSetup, pass.ShadowSetup);
        }

        // Opaque: no blending, depth written, back faces hidden. Transparent: blended, depth kept, both sides.
        // Faded opaque: blended and depth kept, but one-sided still, so a see-through box shows its near faces only.
        var blended = shader.Variant.Transparent || faded;
        // A faded one-sided shader gives 1, a transparent two-sided one gives 3, and a plain
        // opaque one gives 0.
        var state = (blended ? 1 : 0) | (shader.Variant.TwoSided ? 2 : 0);
        if (state != boundState)
        {
            boundState = state;
            if (blended)
            {
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.Alpha);
                Rlgl.DisableDepthMask();
            }
            else
            {
                Rlgl.DisableColorBlend();
                Rlgl.EnableDepthMask();
            }

            if (shader.Variant.TwoSided)
            {
                Handedness.DrawBothSides();
            }
            else
            {
                Handedness.CullBackFaces();
            }
        }
    }

    /// <summary>
    /// Call after BindShader: the uniforms go to the enabled program, and a program switch clears
    /// the remembered material.
    /// </summary>
    private void BindMaterial(GpuShader shader, Material material)
    {
        if (material == boundMaterial && material.Version == boundMaterialVersion)
        {
            return;
        }

        boundMaterial = material;
        boundMaterialVersion = material.Version;
        GpuShader.SetVector(shader.Color, material.Color.ToVector4());
        var texture = material.MainTexture;
        // Without a texture, raylib's plain white default is bound, so the material colour shows
        // unchanged.
        GpuShader.BindMain(texture is null ? Rlgl.GetTextureIdDefault() : textures.Get(texture).Id);
        GpuShader.SetFloat(shader.TexFlip, RenderTextureFlip.SampleFlip(texture is EngineRenderTexture));
        var offset = shader.Variant.ReadsOffset ? material.GetVector(ShaderProperty.Offset) : Vector4.Zero;
        GpuShader.SetVector(shader.UvOffset, new Vector2(offset.X, offset.Y));
        if (shader.Variant.ReadsSnow)
        {
            var snow = material.GetTexture(ShaderProperty.SnowTexture);
            GpuShader.BindSnow(snow is null ? Rlgl.GetTextureIdDefault() : textures.Get(snow).Id);
            GpuShader.SetFloat(shader.SnowBlend, material.GetFloat(ShaderProperty.BlendAlpha));
            // Makes slot 0 active again, so that later binds which name no slot do not replace the
            // snow texture.
            Rlgl.ActiveTextureSlot(0);
        }
    }

    private unsafe void DrawRun(GpuMesh gpu, Mesh mesh, int subMesh, int first, int count)
    {
        var range = mesh.GetSubMesh(subMesh);
        if (range.IndexCount == 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(gpu.Vao);
        // The instance pointers are stored in the bound vertex array, so this must follow
        // EnableVertexArray. It is repeated per draw because each run starts at its own offset.
        instances.Bind(first);
        if (gpu.Indexed)
        {
            Rlgl.DrawVertexArrayElementsInstanced(range.IndexStart, range.IndexCount, null, count);
        }
        else
        {
            // Meshes too big for 16-bit indices were staged with one vertex per index, in index
            // order, so the sub-mesh's index range serves directly as a vertex range.
            Rlgl.DrawVertexArrayInstanced(range.IndexStart, range.IndexCount, count);
        }

        // Triangles are counted per instance: 10 instances of 36 indices add 120. Faded batches
        // are drawn twice and so count twice.
        current = current with
        {
            DrawCalls = current.DrawCalls + 1,
            Triangles = current.Triangles + (count * range.IndexCount / 3),
            ShadowTriangles = current.ShadowTriangles + (inShadowPass ? count * range.IndexCount / 3 : 0),
        };
    }
}
