/*
 * Checks one selectable monster figure in a bare headless scene, without the rest of the game.
 * Figure builds it and activates it, which picks the shader and sets up the tap box; the tests
 * then read these or switch the selection on and off.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

public sealed class CharacterSelecterTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CharacterSelecterTests() => host.Runtime.Scenes.CreateScene("Menu");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first name counts as owned without any save and keeps its colour, while the locked ones
    /// get a grey shader, darker for id 12 than for id 3.
    /// </summary>
    [Theory]
    [InlineData("unlockeddefault", 3, Shaders.DiffuseTint)]
    [InlineData("bear", 3, Shaders.DiffuseBlackWhite)]
    [InlineData("crocodileorange", 12, Shaders.DiffuseBlackWhiteDarker)]
    public void Figure_IsInColourWhenOwned_AndGreyWhenLocked_WithABoxToTap(string referenceName, int id, string shader)
    {
        var figure = Figure(referenceName, id);

        Assert.Equal(shader, figure.characterMaterial!.ShaderName);
        Assert.Equal("MenuCharacter", figure.SceneObject.Tag);
        Assert.Equal((new Vector3(3f, 4f, 3f), new Vector3(0f, 0.2f, 0f)), (figure.box!.Size, figure.box.Center));
    }

    /// <summary>
    /// The two selection styles differ: SetSelected moves the figure along Z and turns its box off,
    /// while SetNewSelected lifts it along Y. Both return to a scale of 0.6.
    /// </summary>
    [Fact]
    public void Selecting_RaisesTheFigureOutOfReach_AndDeselectingPutsItBack()
    {
        var figure = Figure("unlockeddefault", 1);

        figure.SetSelected(true);
        Assert.Equal((Vector3.One * 0.8f, -0.5f, false), (figure.Transform.LocalScale, figure.Transform.LocalPosition.Z, figure.box!.Enabled));

        figure.SetSelected(false);
        Assert.Equal((Vector3.One * 0.6f, 1f, true), (figure.Transform.LocalScale, figure.Transform.LocalPosition.Z, figure.box.Enabled));

        figure.SetNewSelected(true);
        Assert.Equal((Vector3.One, 0.25f), (figure.Transform.LocalScale, figure.Transform.LocalPosition.Y));
        figure.SetNewSelected(false);
        Assert.Equal((Vector3.One * 0.6f, 0f), (figure.Transform.LocalScale, figure.Transform.LocalPosition.Y));
    }

    private static CharacterSelecter Figure(string referenceName, int id)
    {
        var obj = new SceneObject("Figure");
        // Kept inactive until its fields are filled, so that activation finds the name, id and
        // material in place.
        obj.SetActive(false);
        var figure = obj.AddComponent<CharacterSelecter>();
        figure.referenceName = referenceName;
        figure.id = id;
        figure.characterMaterial = new Material(Shaders.DiffuseTint);
        obj.SetActive(true);
        return figure;
    }
}
