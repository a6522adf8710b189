/*
 * Finds or compiles the GPU shader for a material's shader name, with or without shadow receiving.
 * Get looks in one of two caches, then resolves the name through Find and either compiles the
 * variant or borrows another shader, and caches the result under the requested name. One GpuShader
 * can therefore sit under several names, and only the owned list decides what is disposed. Compile
 * falls back to Default on failure, so callers always get a shader object.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// The scene shaders by material shader name, compiled on first use from the embedded GLSL. An unknown name or a
/// shader that fails to compile falls back to the default lit shader, with one log line.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private const string LitDefines = "#define LIT\n#define FOG\n";
    private const string ShadowedSuffix = " +shadows";

    /// <summary>
    /// The default shader must stay first, because Default compiles entry 0.
    /// </summary>
    private static readonly ShaderVariant[] Variants =
    [
        new(Shaders.Default, LitDefines, Lit: true, Transparent: false, TwoSided: false, ReadsOffset: false, ReadsSnow: false),
        new(Shaders.DiffuseTint, LitDefines, true, false, false, false, false),
        new(Shaders.DiffuseSnow, LitDefines + "#define SNOW\n", true, false, false, false, true),
        new(Shaders.DiffuseBlackWhite, LitDefines + "#define GREY 1.0\n", true, false, false, false, false),
        new(Shaders.DiffuseBlackWhiteDarker, LitDefines + "#define GREY 0.55\n", true, false, false, false, false),
        new(Shaders.UnlitTint, string.Empty, false, false, false, false, false),
        new(Shaders.UvScroll, LitDefines, true, false, false, true, false),
        new(Shaders.Ribbon, "#define FOG\n", false, true, true, false, false),
        new(Shaders.Particle, "#define FOG\n", false, true, true, false, false),
    ];

    /// <summary>
    /// These two are picked by the renderer itself, so they stand outside the table and Find checks
    /// them separately.
    /// </summary>
    private static readonly ShaderVariant BillboardVariant = new("PlonkyTown/ParticleBillboard", "#define FOG\n#define BILLBOARD\n", false, true, true, false, false);
    private static readonly ShaderVariant DepthVariant = new("PlonkyTown/ShadowDepth", "#define DEPTH_ONLY\n", false, false, false, false, false);

    private readonly Dictionary<string, GpuShader> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GpuShader> shadowedByName = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds each compiled shader once, however many cache entries point to it, so none is disposed
    /// twice.
    /// </summary>
    private readonly List<GpuShader> owned = [];
    private readonly Logger log;
    private GpuShader? fallback;

    public ShaderLibrary(Logger log)
    {
        this.log = log;
    }

    public GpuShader Default => fallback ??= Compile(Variants[0], shadowed: false);

    public GpuShader Billboard => Get(BillboardVariant.Name, shadowed: false);

    public GpuShader Depth => Get(DepthVariant.Name, shadowed: false);

    /// <summary>The compiled shader for a material's shader name, its shadow-receiving version when asked for.</summary>
    public GpuShader Get(string name, bool shadowed)
    {
        var cache = shadowed ? shadowedByName : byName;
        if (cache.TryGetValue(name, out var shader))
        {
            return shader;
        }

        var variant = Find(name);
        if (variant is null)
        {
            // The name is cached under either flag after the first miss, so asking again with the
            // other flag does not warn a second time.
            if (!byName.ContainsKey(name) && !shadowedByName.ContainsKey(name))
            {
                log.Warning($"SceneDrawLayer:: no shader named '{name}'; drawing with {Shaders.Default}");
            }

            // Goes only one level deep, since the default name is in the table.
            shader = Get(Shaders.Default, shadowed);
        }
        else if (shadowed && !variant.Lit)
        {
            // Unlit variants have no shadowed form; both caches then share one program.
            shader = Get(name, shadowed: false);
        }
        else
        {
            // Going through the Default property keeps the default shader from being compiled a
            // second time when it already served as fallback.
            shader = !shadowed && variant.Name == Shaders.Default ? Default : Compile(variant, shadowed);
        }

        // Failed and unknown names are stored too, so they are neither compiled nor logged again
        // on each frame.
        cache[name] = shader;
        return shader;
    }

    public void Dispose()
    {
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            owned[i].Dispose();
        }

        owned.Clear();
        byName.Clear();
        shadowedByName.Clear();
        fallback = null;
    }

    private static ShaderVariant? Find(string name)
    {
        foreach (var variant in Variants)
        {
            if (variant.Name == name)
            {
                return variant;
            }
        }

        return name == BillboardVariant.Name ? BillboardVariant : name == DepthVariant.Name ? DepthVariant : null;
    }

    private GpuShader Compile(ShaderVariant variant, bool shadowed)
    {
        // GLSL wants the version line before any other code, so the defines follow it and the
        // shared source comes last.
        var header = "#version 330\n" + variant.Defines + (shadowed ? "#define SHADOWS\n" : string.Empty);
        var shader = Raylib.LoadShaderFromMemory(header + ShaderSource.Vertex, header + ShaderSource.Fragment);
        // On failure raylib hands back its own default shader instead of reporting an error, so
        // that id counts as a failure as well.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            var label = variant.Name + (shadowed ? ShadowedSuffix : string.Empty);
            log.Error($"SceneDrawLayer:: shader '{label}' did not compile; drawing with {Shaders.Default}");
            // The plain default shader cannot fall back to itself: fallback is still unset at this
            // point, and reading Default would call Compile without end.
            if (variant.Name != Shaders.Default || shadowed)
            {
                return Default;
            }

            // Not added to owned, because raylib's default shader is not this library's to
            // release.
            var stand = new GpuShader(variant, shader, isFallback: true);
            return stand;
        }

        // Indices start at 1 and follow compile order; BatchKey uses them to group items by
        // shader.
        var compiled = new GpuShader(variant, shader, isFallback: false) { Index = owned.Count + 1 };
        owned.Add(compiled);
        return compiled;
    }
}
