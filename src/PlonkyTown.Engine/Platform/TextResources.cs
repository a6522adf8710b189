using System.Reflection;

namespace PlonkyTown.Engine.Platform;

/// <summary>
/// Text resources the game ships, embedded in its assemblies under "PlonkyTown.Resources/&lt;path&gt;". A path is
/// given without extension, as "JSON/LevelDataCity"; an exact name with extension works too.
/// </summary>
public sealed class TextResources
{
    private const string Prefix = "PlonkyTown.Resources/";
    private static readonly string[] Extensions = ["", ".json", ".txt", ".bytes", ".csv"];
    private readonly List<Assembly> assemblies = [];
    private readonly Dictionary<string, string?> overrides = new(StringComparer.Ordinal);

    public void AddAssembly(Assembly assembly)
    {
        if (!assemblies.Contains(assembly))
        {
            assemblies.Add(assembly);
        }
    }

    /// <summary>Replaces a resource's text; null makes it missing (tests feed bad or missing files this way).</summary>
    public void Override(string path, string? text) => overrides[path] = text;

    /// <summary>The resource's text, or null when there is none.</summary>
    public string? Load(string path)
    {
        if (overrides.TryGetValue(path, out var over))
        {
            return over;
        }

        var normalised = path.Replace('\\', '/').TrimStart('/');
        foreach (var assembly in assemblies)
        {
            foreach (var extension in Extensions)
            {
                using var stream = assembly.GetManifestResourceStream(Prefix + normalised + extension);
                if (stream is not null)
                {
                    using var reader = new StreamReader(stream);
                    return reader.ReadToEnd();
                }
            }
        }

        return null;
    }
}
