/*
 * Stores prebuilt object trees under case-sensitive names, hands back the stored instance itself,
 * and refuses trees that are already in a scene.
 */
namespace PlonkyTown.Engine.Core;

/// <summary>Templates by name: object trees that belong to no scene, built once by the authoring code.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => templates.Keys;

    public int Count => templates.Count;

    public void Register(string name, SceneObject template)
    {
        if (template.Scene is not null)
        {
            throw new ArgumentException($"Template '{name}' must not belong to a scene", nameof(template));
        }

        // Registering a name again replaces the earlier template without an error.
        templates[name] = template;
    }

    public bool Contains(string name) => templates.ContainsKey(name);

    public SceneObject Get(string name) =>
        templates.TryGetValue(name, out var template)
            ? template
            : throw new KeyNotFoundException($"No template named '{name}' is registered");

    /// <summary>
    /// On a miss the template is null despite its non-nullable type, so check the result first.
    /// </summary>
    public bool TryGet(string name, out SceneObject template) => templates.TryGetValue(name, out template!);
}
