/*
 * Wraps one compiled shader program for the renderer. The constructor looks up the uniform
 * locations by name and ties three texture uniforms to fixed units, so drawing code only has to
 * bind textures to those units and upload values through the static setters. Those setters write
 * to whichever program is enabled at that moment, so the caller must enable this one first.
 */
using System.Numerics;
using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>A compiled scene shader with every uniform location looked up once.</summary>
internal sealed unsafe class GpuShader : IDisposable
{
    /// <summary>
    /// The constructor and the Bind methods share these numbers; a texture bound to a different
    /// unit than its uniform names would not be the one sampled.
    /// </summary>
    private const int MainTexUnit = 0;
    private const int ShadowUnit = 1;
    private const int SnowUnit = 2;

    public GpuShader(ShaderVariant variant, Shader shader, bool isFallback)
    {
        Variant = variant;
        Shader = shader;
        IsFallback = isFallback;
        // A name the program does not use, or that the GLSL compiler removed, gives -1. The
        // setters skip negative locations, so one set of lookups serves every variant.
        ViewProj = Location("uViewProj");
        ShadowMatrix = Location("uShadowMatrix");
        CameraPos = Location("uCameraPos");
        CameraForward = Location("uCameraForward");
        CameraRight = Location("uCameraRight");
        CameraUp = Location("uCameraUp");
        UvOffset = Location("uUvOffset");
        Color = Location("uColor");
        TexFlip = Location("uTexFlip");
        LightDir = Location("uLightDir");
        LightColor = Location("uLightColor");
        Ambient = Location("uAmbient");
        FogColor = Location("uFogColor");
        Fog = Location("uFog");
        Shadow = Location("uShadow");
        ShadowSetup = Location("uShadowSetup");
        SnowBlend = Location("uSnowBlend");

        // Uniform uploads go to the enabled program, so it must be enabled before SetInt. The
        // program keeps the values, which is why setting the units once is enough.
        Rlgl.EnableShader(shader.Id);
        SetInt(Location("uMainTex"), MainTexUnit);
        SetInt(Location("uShadowMap"), ShadowUnit);
        SetInt(Location("uSnowTex"), SnowUnit);
        Rlgl.DisableShader();
    }

    public ShaderVariant Variant { get; }

    public Shader Shader { get; }

    public uint Id => Shader.Id;

    /// <summary>True when this stands in for a shader that did not compile (it is not unloaded twice).</summary>
    public bool IsFallback { get; }

    /// <summary>Small and unique per compiled program: the high bits of the batch sort key.</summary>
    public int Index { get; set; }

    /// <summary>The pass whose uniforms were last uploaded to this program.</summary>
    public int PassStamp { get; set; } = -1;

    public int ViewProj { get; }

    public int ShadowMatrix { get; }

    public int CameraPos { get; }

    public int CameraForward { get; }

    public int CameraRight { get; }

    public int CameraUp { get; }

    public int UvOffset { get; }

    public int Color { get; }

    public int TexFlip { get; }

    public int LightDir { get; }

    public int LightColor { get; }

    public int Ambient { get; }

    public int FogColor { get; }

    public int Fog { get; }

    public int Shadow { get; }

    public int ShadowSetup { get; }

    public int SnowBlend { get; }

    /// <summary>
    /// The chosen unit stays active afterwards, so a later texture bind that selects no unit lands
    /// on this one.
    /// </summary>
    public static void BindTexture(int unit, uint textureId)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(textureId);
    }

    public static void BindMain(uint textureId) => BindTexture(MainTexUnit, textureId);

    public static void BindShadow(uint textureId) => BindTexture(ShadowUnit, textureId);

    public static void BindSnow(uint textureId) => BindTexture(SnowUnit, textureId);

    /// <summary>
    /// The value is a by-value parameter on the stack, so its address can be taken without pinning.
    /// </summary>
    public static void SetFloat(int location, float value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
        }
    }

    /// <summary>
    /// The argument type selects the overload and with it the uniform type, which must match the
    /// declaration in the shader: OpenGL rejects a Vec2 upload to a vec3.
    /// </summary>
    public static void SetVector(int location, Vector2 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
        }
    }

    public static void SetVector(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
        }
    }

    public static void SetVector(int location, Vector4 value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    /// <summary>
    /// A fallback's program is also held elsewhere, so unloading it here would free it twice.
    /// </summary>
    public void Dispose()
    {
        if (!IsFallback)
        {
            Raylib.UnloadShader(Shader);
        }
    }

    private static void SetInt(int location, int value)
    {
        if (location >= 0)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
        }
    }

    /// <summary>
    /// Reads the Shader property, so the constructor must assign that before the first lookup.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
