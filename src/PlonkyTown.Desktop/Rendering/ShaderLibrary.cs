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
    private const string LitDefines = "#define LIT\n#define FOG\n#define SHADOWS\n";

    private static readonly ShaderVariant[] Variants =
    [
        new(Shaders.Default, LitDefines, Transparent: false, TwoSided: false, ReadsOffset: false, ReadsSnow: false),
        new(Shaders.DiffuseTint, LitDefines, false, false, false, false),
        new(Shaders.DiffuseSnow, LitDefines + "#define SNOW\n", false, false, false, true),
        new(Shaders.DiffuseBlackWhite, LitDefines + "#define GREY 1.0\n", false, false, false, false),
        new(Shaders.DiffuseBlackWhiteDarker, LitDefines + "#define GREY 0.55\n", false, false, false, false),
        new(Shaders.UnlitTint, string.Empty, false, false, false, false),
        new(Shaders.UvScroll, LitDefines, false, false, true, false),
        new(Shaders.Ribbon, "#define FOG\n", true, true, false, false),
        new(Shaders.Particle, "#define FOG\n", true, true, false, false),
    ];

    private static readonly ShaderVariant BillboardVariant = new("PlonkyTown/ParticleBillboard", "#define FOG\n#define BILLBOARD\n", true, true, false, false);
    private static readonly ShaderVariant DepthVariant = new("PlonkyTown/ShadowDepth", "#define DEPTH_ONLY\n", false, false, false, false);

    private readonly Dictionary<string, GpuShader> byName = new(StringComparer.Ordinal);
    private readonly List<GpuShader> owned = [];
    private readonly Logger log;
    private GpuShader? fallback;

    public ShaderLibrary(Logger log)
    {
        this.log = log;
    }

    public GpuShader Default => fallback ??= Compile(Variants[0]);

    public GpuShader Billboard => Get(BillboardVariant.Name);

    public GpuShader Depth => Get(DepthVariant.Name);

    /// <summary>The compiled shader for a material's shader name.</summary>
    public GpuShader Get(string name)
    {
        if (byName.TryGetValue(name, out var shader))
        {
            return shader;
        }

        var variant = Find(name);
        if (variant is null)
        {
            log.Warning($"SceneDrawLayer:: no shader named '{name}'; drawing with {Shaders.Default}");
            shader = Default;
        }
        else
        {
            shader = variant.Name == Shaders.Default ? Default : Compile(variant);
        }

        byName[name] = shader;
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

    private GpuShader Compile(ShaderVariant variant)
    {
        var header = "#version 330\n" + variant.Defines;
        var shader = Raylib.LoadShaderFromMemory(header + ShaderSource.Vertex, header + ShaderSource.Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error($"SceneDrawLayer:: shader '{variant.Name}' did not compile; drawing with {Shaders.Default}");
            if (variant.Name != Shaders.Default)
            {
                return Default;
            }

            var stand = new GpuShader(variant, shader, isFallback: true);
            return stand;
        }

        var compiled = new GpuShader(variant, shader, isFallback: false) { Index = owned.Count + 1 };
        owned.Add(compiled);
        return compiled;
    }
}
