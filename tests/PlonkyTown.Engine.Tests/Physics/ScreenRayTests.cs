/*
 * Checks that a window point becomes a ray to whatever the camera shows there. An orthographic
 * camera looks straight down from y = 20 at a box 4 units wide; the middle of the window must hit
 * its top face, at y = 2, and a corner must miss.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Physics;

public class ScreenRayTests : EngineFixture
{
    [Theory]
    [InlineData(640f, 360f, true)]   // the middle of the window, over the box
    [InlineData(40f, 40f, false)]    // a corner, over nothing
    public void ScreenPoint_HitsWhatTheCameraShowsThere(float x, float y, bool hits)
    {
        var box = new SceneObject("box");
        box.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
        var eye = new SceneObject("camera");
        eye.Transform.Position = new Vector3(0, 20, 0);
        // The view runs along -Y, so the up direction has to be another axis; Y would be parallel
        // to it.
        eye.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 10;

        var hit = Engine.Physics.Physics.RaycastFromScreen(camera, new Vector2(x, y), out var info, 100f);

        Assert.Equal(hits, hit);
        if (hits)
        {
            Assert.Same(box, info.SceneObject);
            Assert.Equal(2f, info.Point.Y, 3);
        }
    }
}
