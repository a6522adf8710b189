/*
 * Checks the mapping between world, screen and viewport coordinates, in both perspective and
 * orthographic projection, and the visibility test of a camera's view volume. The tests get their
 * camera from one helper that fixes the lens, so the expected pixels follow by hand from a 60
 * degree field of view or an orthographic size of 20. Without a target texture the numbers assume
 * a 1280x720 screen with its origin at the top left. Screen z carries the depth in front of the
 * camera in world units.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Rendering;

public class CameraProjectionTests : EngineFixture
{
    /// <summary>
    /// Sets the size for both projections, so one flag switches a theory between them.
    /// OrthographicSize is half the view height: 720 pixels over 40 units gives 18 pixels per unit.
    /// </summary>
    private Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 20f;
        camera.FieldOfView = 60f;
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Camera_LookingAlongZ_ShowsPlusXOnTheRightAndPlusYAtTheTop(bool orthographic)
    {
        var camera = MakeCamera(orthographic, new Vector3(0, 0, -10), Vector3.Zero);

        var right = camera.WorldToScreenPoint(new Vector3(3, 0, 0));
        var up = camera.WorldToScreenPoint(new Vector3(0, 3, 0));
        var centre = camera.WorldToScreenPoint(Vector3.Zero);

        // The z of 10 is the distance from the camera at z = -10 to the origin, not a normalized
        // depth.
        Assert.Equal(new Vector3(640, 360, 10), centre);
        Assert.True(right.X > 640f, "a point at +x must appear right of the centre");
        Assert.True(up.Y < 360f, "a point at +y must appear above the centre (screen y grows downwards)");
        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(Vector3.Zero));
    }

    public static TheoryData<bool, Vector3, Vector3, Vector3> RoundTrips => new()
    {
        { false, new Vector3(0, 0, -10), Vector3.Zero, new Vector3(2, -1, 5) },
        { false, new Vector3(3, 20, -15), new Vector3(50, 20, 0), new Vector3(8, 0, 4) },
        { true, new Vector3(0, 80, -80), new Vector3(35, 45, 0), new Vector3(12, 0, -7) },
        { true, new Vector3(-5, 3, 0), new Vector3(0, 90, 10), new Vector3(20, 4, 1) },
    };

    /// <summary>
    /// The depth kept in screen.Z is what lets ScreenToWorldPoint recover the exact point. The ray
    /// gets only x and y, so it can merely be required to pass through it.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Camera_WorldToScreenThenRay_PassesThroughThePoint(bool orthographic, Vector3 position, Vector3 euler, Vector3 world)
    {
        var camera = MakeCamera(orthographic, position, euler);

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var back = camera.ScreenToWorldPoint(screen);

        Assert.Equal(1f, ray.Direction.Length(), 4);
        // Projecting onto the ray gives a distance only because the direction has unit length,
        // which is asserted first. GetPoint(along) is then the closest point of the ray's line to
        // the world point.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, $"the ray misses {world} by {Vector3.Distance(ray.GetPoint(along), world)}");
        Assert.True(Vector3.Distance(back, world) < 1e-3f, $"screen → world gave {back} for {world}");
    }

    [Fact]
    public void Camera_ScreenPointToRay_StartsOnTheNearPlaneThroughThePixel()
    {
        // A pitch of 90 degrees looks straight down, which turns the top of the screen towards +z.
        var camera = MakeCamera(orthographic: true, new Vector3(0, 10, 0), new Vector3(90, 0, 0));

        var ray = camera.ScreenPointToRay(new Vector2(0, 0));

        Assert.True(Vector3.Distance(-Vector3.UnitY, ray.Direction) < 1e-5f, $"direction {ray.Direction}");
        Assert.Equal(10f - camera.NearClipPlane, ray.Origin.Y, 4);
        // Pixel (0, 0) is the top left corner: half the width is 20 * 16 / 9, about 35.56 units
        // towards -x, and half the height is 20 units towards +z.
        Assert.Equal(-20f * 1280f / 720f, ray.Origin.X, 3);
        Assert.Equal(20f, ray.Origin.Z, 3);
    }

    [Fact]
    public void Camera_TargetTexture_SetsThePixelSize()
    {
        var camera = MakeCamera(orthographic: false, Vector3.Zero, Vector3.Zero);
        camera.TargetTexture = new RenderTexture(256, 128);

        Assert.Equal(256, camera.PixelWidth);
        Assert.Equal(2f, camera.Aspect);
        // The centre moves to half of 256x128, so projection must use the texture's size and not
        // the screen's.
        Assert.Equal(new Vector3(128, 64, 5), camera.WorldToScreenPoint(new Vector3(0, 0, 5)));
    }

    /// <summary>
    /// In perspective the scale is half the screen height over distance * tan(30°): 360 / 5.7735 is
    /// about 62.35 pixels per unit at distance 10, and half that at 20. The orthographic scale
    /// stays at 18 whatever the distance.
    /// </summary>
    [Theory]
    [InlineData(true, 20f, 18f)]
    [InlineData(false, 10f, 360f / (10f * 0.57735f))]
    [InlineData(false, 20f, 360f / (20f * 0.57735f))]
    public void Camera_AsWorldCanvasProjection_GivesThePixelAndTheScale(bool orthographic, float distance, float pixelsPerUnit)
    {
        var camera = MakeCamera(orthographic, new Vector3(0, 0, -distance), Vector3.Zero);

        Assert.True(camera.TryWorldToScreen(new Vector3(1, 0, 0), out var pixel));
        Assert.Equal(640f + pixelsPerUnit, pixel.X, 2);
        Assert.Equal(360f, pixel.Y, 2);
        Assert.Equal(pixelsPerUnit, camera.PixelsPerWorldUnit(Vector3.Zero), 2);
        // The point lies 5 units behind the camera. Perspective must refuse it, while orthographic
        // projection still yields a pixel.
        Assert.Equal(orthographic, camera.TryWorldToScreen(new Vector3(0, 0, -distance - 5f), out _));
    }

    /// <summary>
    /// The camera sits at the origin looking along +z. At z = 20 the half height is 20 * 0.57735,
    /// about 11.55, and the half width about 20.53. The straddling box is centred at x = 20.44 with
    /// extent 1, so it reaches from 19.44 to 21.44 across the edge.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> FrustumCases => new()
    {
        { "ahead", new Vector3(0, 0, 20), Vector3.One, true },
        { "behind", new Vector3(0, 0, -5), Vector3.One, false },
        { "far off to the left", new Vector3(-40, 0, 20), Vector3.One, false },
        { "straddling the right edge", new Vector3(11.5f * 16f / 9f, 0, 20), new Vector3(1, 1, 1), true },
        { "beyond the far plane", new Vector3(0, 0, 1200), Vector3.One, false },
        { "around the camera", Vector3.Zero, new Vector3(5), true },
        { "above the view", new Vector3(0, 30, 20), Vector3.One, false },
    };

    [Theory]
    [MemberData(nameof(FrustumCases))]
    public void Camera_FrustumTest_TakesInWhatItCanSee(string what, Vector3 center, Vector3 extents, bool visible)
    {
        var camera = MakeCamera(orthographic: false, Vector3.Zero, Vector3.Zero);

        Assert.True(camera.IsVisible(new Bounds(center, extents)) == visible, what);
    }
}
