/*
 * Pins the exact JSON text that ground pieces and props write for their name and local transform,
 * including field order and number format.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run.Smash;

public sealed class PieceJsonTests : IDisposable
{
    private readonly SmashFixture fixture = new();

    [Fact]
    public void GetJson_WritesNamePositionAnglesAndScale_GroundAnglesAsWholeDegrees()
    {
        var ground = new SceneObject("Road").AddComponent<GroundPiece>();
        // The piece's own name is what gets written, not the scene object's name "Road".
        ground.name = "SmallRoad";
        ground.Transform.LocalPosition = new Vector3(0f, 0f, 50.5f);
        ground.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var prop = fixture.Prop(DestroyType.Flatten, new Vector3(-1.25f, 0f, 3f));
        prop.name = "Tree";
        prop.Transform.LocalScale = new Vector3(1.5f, 2f, 1.5f);

        // Whole values carry no decimal point (0, 90), while fractions keep theirs (50.5).
        Assert.Equal("{\"Name\":\"SmallRoad\",\"X\":0,\"Y\":0,\"Z\":50.5,\"RX\":0,\"RY\":90,\"RZ\":0,\"SX\":1,\"SY\":1,\"SZ\":1}", ground.GetJson());
        Assert.Equal("{\"Name\":\"Tree\",\"X\":-1.25,\"Y\":0,\"Z\":3,\"RX\":0,\"RY\":0,\"RZ\":0,\"SX\":1.5,\"SY\":2,\"SZ\":1.5}", prop.GetJson());
    }

    public void Dispose() => fixture.Dispose();
}
