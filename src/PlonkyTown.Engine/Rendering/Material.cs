using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// How a surface is drawn: a shader chosen by name, a main colour and texture, and named float, vector and texture
/// properties. Renderers share materials (and batch by them); a renderer's <see cref="Renderer.Material"/> makes it
/// its own copy on first use.
/// </summary>
public sealed class Material
{
    private static int nextId;

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private string shaderName;
    private Color color = Color.White;
    private Texture? mainTexture;
    private int? renderQueue;

    public Material(string shaderName = Shaders.Default, string name = "Material")
    {
        this.shaderName = shaderName;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A copy of another material's shader and properties.</summary>
    public Material(Material source)
        : this(source.shaderName, source.Name)
    {
        color = source.color;
        mainTexture = source.mainTexture;
        renderQueue = source.renderQueue;
        foreach (var (key, value) in source.floats)
        {
            floats[key] = value;
        }

        foreach (var (key, value) in source.vectors)
        {
            vectors[key] = value;
        }

        foreach (var (key, value) in source.textures)
        {
            textures[key] = value;
        }
    }

    /// <summary>Unique per material; the renderer batches by it.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>Moves on every change, so the renderer can tell a material was edited.</summary>
    public int Version { get; private set; }

    /// <summary>The shader's name (see <see cref="Shaders"/>); may be switched at run time.</summary>
    public string ShaderName
    {
        get => shaderName;
        set
        {
            if (!string.Equals(shaderName, value, StringComparison.Ordinal))
            {
                shaderName = value;
                Version++;
            }
        }
    }

    /// <summary>The main colour ("_MainCol", also "_Color").</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Version++;
        }
    }

    /// <summary>The main texture ("_MainTex"); none draws plain colour.</summary>
    public Texture? MainTexture
    {
        get => mainTexture;
        set
        {
            mainTexture = value;
            Version++;
        }
    }

    public bool IsTransparent => Shaders.IsTransparent(shaderName);

    /// <summary>
    /// Drawing order among materials: lower first; 2000 for opaque shaders and 3000 for transparent ones unless set.
    /// Opaque surfaces of one queue draw nearest first; raising a large floor's queue above what stands on it lets
    /// those hide it before it is shaded.
    /// </summary>
    public int RenderQueue
    {
        get => renderQueue ?? (IsTransparent ? TransparentQueue : GeometryQueue);
        set
        {
            renderQueue = value;
            Version++;
        }
    }

    public const int GeometryQueue = 2000;

    public const int TransparentQueue = 3000;

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    public void SetVector(string name, Vector4 value)
    {
        if (IsColorName(name))
        {
            Color = value.ToColor();
            return;
        }

        vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) =>
        IsColorName(name) ? color.ToVector4() : vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public bool TryGetVector(string name, out Vector4 value)
    {
        if (IsColorName(name))
        {
            value = color.ToVector4();
            return true;
        }

        return vectors.TryGetValue(name, out value);
    }

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    public Color GetColor(string name) => GetVector(name).ToColor();

    public void SetTexture(string name, Texture? texture)
    {
        if (name == ShaderProperty.MainTex)
        {
            MainTexture = texture;
            return;
        }

        textures[name] = texture;
        Version++;
    }

    public Texture? GetTexture(string name) =>
        name == ShaderProperty.MainTex ? mainTexture : textures.TryGetValue(name, out var t) ? t : null;

    public bool HasProperty(string name) =>
        IsColorName(name) || name == ShaderProperty.MainTex || floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public override string ToString() => $"{Name} ({shaderName})";

    private static bool IsColorName(string name) => name is ShaderProperty.MainCol or ShaderProperty.Color;
}
