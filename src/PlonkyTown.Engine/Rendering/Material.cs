// Stand-in until the rendering branch lands.
namespace PlonkyTown.Engine.Rendering;

public sealed class Material
{
    private readonly Dictionary<string, Texture?> textures = [];

    public void SetTexture(string name, Texture? texture) => textures[name] = texture;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);
}
