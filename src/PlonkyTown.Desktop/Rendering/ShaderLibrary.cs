/*
 * Hands out GPU programs for a shader name and a set of options, building each from a table of
 * variants and the shared GLSL source. Get looks in the cache, then finds the variant, strips
 * options that have no effect on it and compiles what is left. Several cache keys can thus lead to
 * one program, so a separate list records what must be disposed, once each. The default shader
 * without options ends every fallback path.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// The scene shaders by material shader name and options, compiled on first use from the embedded GLSL. An unknown
/// name or a shader that fails to compile falls back to the default lit shader, with one log line.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <summary>
    /// Each define ends in a newline because Compile joins these strings and removes the fog line
    /// by its exact text.
    /// </summary>
    private const string LitDefines = "#define LIT\n#define FOG\n";

    /// <summary>
    /// The default lit shader must stay first, since Default compiles entry 0.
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
    /// Kept out of the table but still reachable, because Find checks this name and the depth one
    /// after it.
    /// </summary>
    private static readonly ShaderVariant BillboardVariant = new("PlonkyTown/ParticleBillboard", "#define FOG\n#define BILLBOARD\n", false, true, true, false, false);
    private static readonly ShaderVariant DepthVariant = new("PlonkyTown/ShadowDepth", "#define DEPTH_ONLY\n", false, false, false, false, false);

    /// <summary>
    /// Keyed by the options as requested, before narrowing, so a repeated request is a single
    /// lookup.
    /// </summary>
    private readonly Dictionary<(string Name, ShaderOptions Options), GpuShader> compiled = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds successfully compiled programs only; a fallback appears in the cache but is not added
    /// here again.
    /// </summary>
    private readonly List<GpuShader> owned = [];
    private readonly Logger log;
    private GpuShader? fallback;

    public ShaderLibrary(Logger log)
    {
        this.log = log;
    }

    /// <summary>
    /// Bypasses Get, so a failed compile can ask for it without going back through the cache.
    /// </summary>
    public GpuShader Default => fallback ??= Compile(Variants[0], ShaderOptions.None);

    public GpuShader Billboard => Get(BillboardVariant.Name, ShaderOptions.None);

    public GpuShader Depth => Get(DepthVariant.Name, ShaderOptions.None);

    /// <summary>The compiled shader for a material's shader name with the options that apply to it.</summary>
    public GpuShader Get(string name, ShaderOptions options)
    {
        if (compiled.TryGetValue((name, options), out var shader))
        {
            return shader;
        }

        var variant = Find(name);
        if (variant is null)
        {
            // Add returns false for a name already seen, so asking again with other options logs
            // nothing more.
            if (reported.Add(name))
            {
                log.Warning($"SceneDrawLayer:: no shader named '{name}'; drawing with {Shaders.Default}");
            }

            shader = Get(Shaders.Default, options);
        }
        else if (Applicable(variant, options) is var effective && effective != options)
        {
            // Goes one level deeper at most, because narrowing already narrowed options changes
            // nothing. UnlitTint with Shadows and NoFog ends up as None and shares the plain
            // program.
            shader = Get(name, effective);
        }
        else
        {
            // The plain default goes through the property, so that it is compiled once and shared
            // with the fallback path.
            shader = options == ShaderOptions.None && variant.Name == Shaders.Default ? Default : Compile(variant, options);
        }

        // Fallback results are stored too, which keeps a failing shader from being compiled and
        // logged again on each draw.
        compiled[(name, options)] = shader;
        return shader;
    }

    /// <summary>Drops the options a shader has nothing for: shadows on an unlit one, fog on one without.</summary>
    private static ShaderOptions Applicable(ShaderVariant variant, ShaderOptions options)
    {
        // SoftShadows goes as well when Shadows is missing, since the GLSL reads it only inside
        // the shadow code.
        if (!variant.Lit || (options & ShaderOptions.Shadows) == 0)
        {
            options &= ~(ShaderOptions.Shadows | ShaderOptions.SoftShadows);
        }

        if (!variant.Defines.Contains("#define FOG", StringComparison.Ordinal))
        {
            options &= ~ShaderOptions.NoFog;
        }

        return options;
    }

    public void Dispose()
    {
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            owned[i].Dispose();
        }

        owned.Clear();
        compiled.Clear();
        fallback = null;
    }

    /// <summary>
    /// A plain scan is enough, as it runs only on a cache miss; null means the name is unknown.
    /// </summary>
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

    private GpuShader Compile(ShaderVariant variant, ShaderOptions options)
    {
        var defines = variant.Defines;
        if ((options & ShaderOptions.NoFog) != 0)
        {
            // Without the define the fog blend disappears, and for an untextured shader so does
            // the varying that carries UV and fog.
            defines = defines.Replace("#define FOG\n", string.Empty, StringComparison.Ordinal);
        }

        // GLSL wants the version line before the defines, and both stages get the same header so
        // that their varyings match.
        var header = "#version 330\n" + defines
            + ((options & ShaderOptions.Shadows) != 0 ? "#define SHADOWS\n" : string.Empty)
            + ((options & ShaderOptions.SoftShadows) != 0 ? "#define SOFT_SHADOWS\n" : string.Empty)
            + ((options & ShaderOptions.Untextured) != 0 ? "#define UNTEXTURED\n" : string.Empty);
        var shader = Raylib.LoadShaderFromMemory(header + ShaderSource.Vertex, header + ShaderSource.Fragment);
        // Raylib may answer a failed compile with its own default shader, so that id counts as
        // failure along with 0.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error($"SceneDrawLayer:: shader '{variant.Name}' ({options}) did not compile; drawing with {Shaders.Default}");
            // Only the plain default may not fall back to Default, which would call itself without
            // end.
            if (variant.Name != Shaders.Default || options != ShaderOptions.None)
            {
                return Default;
            }

            return new GpuShader(variant, shader, isFallback: true);
        }

        // Numbers start at 1 in compile order and form the top byte of the renderer's batch key.
        var program = new GpuShader(variant, shader, isFallback: false) { Index = owned.Count + 1 };
        owned.Add(program);
        return program;
    }
}
