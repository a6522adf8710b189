/*
 * Covers how materials are shared and copied between renderers and how a material stores its
 * shader and properties. Renderers start out pointing at one shared material, and reading Material
 * swaps in a private copy, whereas instantiating a template keeps the references shared. The
 * remaining tests work on a Material alone, through its version counter and its named properties.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Rendering;

public class MaterialTests : EngineFixture
{
    [Fact]
    public void Renderer_Material_IsItsOwnCopyMadeOnce()
    {
        var shared = new Material(Shaders.DiffuseTint, "City") { Color = Color.Red };
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading the property is what makes the copy. The copy also replaces this renderer's
        // SharedMaterial, so a second read returns the same object and b keeps the original.
        var own = a.Material;
        own.Color = Color.Blue;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal("City (Instance)", own.Name);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Shaders.DiffuseTint, own.ShaderName);
    }

    [Fact]
    public void Clone_SharesTheMaterialsAndMeshOfItsSource()
    {
        var mesh = Meshes.Cube();
        var material = new Material(Shaders.Default);
        var template = SceneObject.CreateDetached("Piece");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;

        var clone = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;

        Assert.Same(mesh, clone.Mesh);
        Assert.Same(material, clone.SharedMaterial);
        // The list of materials must be separate even though its entries are the same objects, so
        // that replacing an entry on one renderer does not alter the other.
        Assert.NotSame(renderer.SharedMaterials, clone.SharedMaterials);
        Assert.False(clone.CastShadows);
    }

    [Fact]
    public void Material_SnowSwitch_ChangesTheShaderAndKeepsItsProperties()
    {
        var snow = new Texture2D(4, 4);
        var material = new Material(Shaders.DiffuseTint);

        material.ShaderName = Shaders.DiffuseSnow;
        material.SetTexture(ShaderProperty.SnowTexture, snow);
        material.SetFloat(ShaderProperty.BlendAlpha, 0.8f);
        // Read after the snow shader and its properties are set, so only the switch back to the
        // tint shader can account for the rise checked below.
        var version = material.Version;
        material.ShaderName = Shaders.DiffuseTint;

        Assert.True(material.Version > version);
        Assert.Same(snow, material.GetTexture(ShaderProperty.SnowTexture));
        Assert.Equal(0.8f, material.GetFloat(ShaderProperty.BlendAlpha));
    }

    [Fact]
    public void Material_NamedProperties_MapTheMainColourAndTexture()
    {
        var texture = new Texture2D(2, 2);
        var material = new Material();

        // MainCol and Color name the same value, and MainTex is what MainTexture reads, so setting
        // by name must show through the plain properties too.
        material.SetColor(ShaderProperty.MainCol, Color.Green);
        material.SetTexture(ShaderProperty.MainTex, texture);
        material.SetVector(ShaderProperty.Offset, new Vector4(0.25f, -1f, 0f, 0f));

        Assert.Equal(Color.Green, material.Color);
        Assert.Equal(Color.Green, material.GetColor(ShaderProperty.Color));
        Assert.Same(texture, material.MainTexture);
        Assert.Equal(new Vector4(0.25f, -1f, 0f, 0f), material.GetVector(ShaderProperty.Offset));
        Assert.True(material.HasProperty(ShaderProperty.Offset));
        Assert.False(material.HasProperty(ShaderProperty.BlendAlpha));
        // Reading a float that was never set gives 0 rather than throwing; HasProperty tells unset
        // from zero.
        Assert.Equal(0f, material.GetFloat(ShaderProperty.BlendAlpha));
    }
}
