/*
 * Checks the portal arrow's geometry as plain calculation, with PortalPointer.Place given a
 * camera, a portal position and a canvas size, and the two texture animations by calling Update by
 * hand. The host supplies the runtime and scene that the objects are created in, but no frames are
 * run. The expected numbers depend on the camera set up in the constructor: at the origin, level,
 * facing +z.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Minigames;

namespace PlonkyTown.GameTests.Minigames;

/// <summary>The portal arrow's placement and the two texture animations.</summary>
public sealed class PortalVisualsTests : IDisposable
{
    private static readonly Vector2 CanvasSize = new(1920f, 1080f);

    private readonly HeadlessHost host = new();
    private readonly Camera camera;

    public PortalVisualsTests()
    {
        host.Runtime.Scenes.CreateScene("GameScene");

        // Looking north (+z) from the origin, level.
        camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The distance is the straight line less the height difference: for 250 across and 100 below,
    /// √(250² + 100²) − 100 = 269.26 − 100 = 169.26. A portal straight below therefore measures 0.
    /// The last two level cases put the display limit at 400 or more but under 500.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Distances => new()
    {
        // portal offset from the camera → distance shown by the arrow
        { "250 across, 100 below", 250f, -100f, 169.26f, true },
        { "500 across, level", 500f, 0f, 500f, false },
        { "400 across, level", 400f, 0f, 400f, true },
        { "straight below", 0f, -300f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void TheArrow_ShowsByTheDistanceBeyondTheHeightDifference(string what, float across, float height, float distance, bool shown)
    {
        PortalPointer.Place(camera, new Vector3(0f, height, across), CanvasSize, out _, out var measured);

        Assert.True(MathF.Abs(distance - measured) < 0.05f, $"{what}: {measured}");
        Assert.Equal(shown, measured <= new PortalPointer().maxDistanceToShowFrom);
    }

    /// <summary>
    /// The side limits are 0.445 × 1920 = 854.4 and the lower left one is 0.445 × 1080 = 480.6. The
    /// top stops at 245 and the lower right at -145 to clear the HUD rows. The angle follows the
    /// clamped position, counted from the right: atan2(-145, 854.4) = -9.63°.
    /// </summary>
    public static TheoryData<Vector3, float, float, float> Places => new()
    {
        // portal → anchored x, y (canvas units from the centre), angle
        { new Vector3(0f, 0f, 300f), 0f, 0f, 0f },
        { new Vector3(1000f, 0f, 100f), 854.4f, 0f, 0f },
        { new Vector3(-1000f, 0f, 100f), -854.4f, 0f, 180f },
        { new Vector3(0f, 1000f, 100f), 0f, 245f, 90f },
        { new Vector3(800f, -800f, 100f), 854.4f, -145f, -9.63f },
        { new Vector3(-800f, -800f, 100f), -854.4f, -480.6f, -150.64f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheArrow_StaysInsideTheCentral89Percent_ClearOfTheHudRows_AndPointsAtThePortal(Vector3 portal, float x, float y, float angle)
    {
        var anchored = PortalPointer.Place(camera, portal, CanvasSize, out var turned, out _);

        Assert.Equal(x, anchored.X, 1);
        Assert.Equal(y, anchored.Y, 1);
        Assert.Equal(angle, turned, 1);
        // 0.445 is half of 89 percent, as positions are measured from the canvas centre.
        Assert.InRange(MathF.Abs(anchored.X), 0f, CanvasSize.X * 0.445f);
        Assert.InRange(MathF.Abs(anchored.Y), 0f, CanvasSize.Y * 0.445f);
    }

    [Fact]
    public void ScrollOffsets_StayWithinMinusOneAndOne_HoweverLongTheyRun()
    {
        var scroll = new SceneObject("Scroll").AddComponent<ScrollTexture>();
        scroll.scrollSpeedX = 0.7f;
        scroll.scrollSpeedY = -1.3f;
        scroll.meshRenderer = scroll.SceneObject.AddComponent<MeshRenderer>();
        for (var i = 0; i < 5000; i++)
        {
            // Set by hand because no frame runs here to store it. The 5000 steps make 1850
            // seconds, so at 0.7 a second an offset that never wrapped would reach about 1295.
            GameData.deltaTime = 0.37f;
            scroll.Update();
            Assert.InRange(scroll.offsetX, -0.999999f, 0.999999f);
            Assert.InRange(scroll.offsetY, -0.999999f, 0.999999f);
        }

        Assert.Equal(new Vector4(scroll.offsetX, scroll.offsetY, 0f, 0f), scroll.meshRenderer.Material.GetVector(ScrollTexture.OffsetProperty));
    }

    [Fact]
    public void RotateTexture_TurnsAQuarterEachFrame_AndFourTurnsGiveTheImageBack()
    {
        var image = new Texture2D(3, 3);
        for (var i = 0; i < 9; i++)
        {
            // The red channel numbers the pixels 1 to 9 row by row, so each can be followed
            // through a turn.
            image.SetPixel(i % 3, i / 3, (byte)(i + 1), 0, 0, 255);
        }

        // A copy, so that turning the image cannot change what the last check compares against.
        var original = image.Pixels.ToArray();
        var rotate = new SceneObject("Rotate").AddComponent<RotateTexture>();
        rotate.image = image;

        rotate.Update();

        // Row r, column c takes the old row 2 − c, column r: rows (1 2 3 / 4 5 6 / 7 8 9) become (7 4 1 / 8 5 2 / 9 6 3).
        byte[] firstTurn = [7, 4, 1, 8, 5, 2, 9, 6, 3];
        // Four bytes per pixel, so every fourth byte is a red value.
        Assert.Equal(firstTurn, Enumerable.Range(0, 9).Select(i => image.Pixels[i * 4]));
        var version = image.Version;

        rotate.Update();
        rotate.Update();
        rotate.Update();

        Assert.Equal(original, image.Pixels);
        // Three more turns raise the version by three, one for each Update.
        Assert.Equal(version + 3, image.Version);
    }
}
