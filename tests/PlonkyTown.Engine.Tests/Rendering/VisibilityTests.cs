/*
 * Checks when a renderer counts as visible, who hears about changes, and in which order cameras
 * draw. Visibility is settled as frames run, so the tests change the scene, run a frame and then
 * read the flags or notices. News of a change arrives both through the renderer's events and
 * through listener components on the same object, and the two must agree.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Rendering;

public class VisibilityTests : EngineFixture
{
    /// <summary>
    /// Has to sit on the renderer's object to be notified. It keeps the notices in order so that
    /// repeats would show.
    /// </summary>
    private sealed class Watcher : Component, IVisibilityListener
    {
        public List<string> Notices = [];

        public void OnBecameVisible() => Notices.Add("visible");

        public void OnBecameInvisible() => Notices.Add("invisible");
    }

    /// <summary>
    /// The cube is 10 units ahead of the camera and in view, but no frame has run yet, so a caller
    /// can still subscribe before the first notice.
    /// </summary>
    private (Camera Camera, MeshRenderer Renderer, Watcher Watcher) Setup()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var box = new SceneObject("Box");
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Cube();
        return (camera, renderer, box.AddComponent<Watcher>());
    }

    [Fact]
    public void Renderer_MovingOutOfAndBackIntoView_SendsEachNoticeOnce()
    {
        var (_, renderer, watcher) = Setup();
        var events = new List<string>();
        renderer.BecameVisible += _ => events.Add("visible");
        renderer.BecameInvisible += _ => events.Add("invisible");

        // Runs more than one frame in a state, so that a notice sent per frame instead of per
        // change would appear twice.
        Host.RunFrames(2);
        Assert.True(renderer.IsVisible);

        // This is 40 units behind the camera; the later position is 15 units in front of it and
        // close to its axis.
        renderer.Transform.Position = new Vector3(0, 0, -50);
        Host.RunFrames(3);
        Assert.False(renderer.IsVisible);

        renderer.Transform.Position = new Vector3(2, 1, 5);
        Host.RunFrame();

        Assert.Equal(["visible", "invisible", "visible"], events);
        Assert.Equal(events, watcher.Notices);
    }

    /// <summary>
    /// Each case takes away one condition for drawing while the cube stays in front of the camera.
    /// The layer case clears only bit 8 of the mask, so the camera still draws the other layers.
    /// </summary>
    public static TheoryData<string, Action<Camera, MeshRenderer>> Hiders => new()
    {
        { "renderer disabled", (_, r) => r.Enabled = false },
        { "object inactive", (_, r) => r.SceneObject.SetActive(false) },
        { "camera disabled", (c, _) => c.Enabled = false },
        { "layer culled", (c, r) => { r.SceneObject.Layer = 8; c.CullingMask = ~(1 << 8); } },
    };

    [Theory]
    [MemberData(nameof(Hiders))]
    public void Renderer_NoCameraDrawsIt_IsInvisible(string what, Action<Camera, MeshRenderer> hide)
    {
        var (camera, renderer, watcher) = Setup();
        // The object has to be seen first, since the invisible notice marks a change from visible.
        Host.RunFrame();
        Assert.True(renderer.IsVisible, what);

        hide(camera, renderer);
        Host.RunFrame();

        Assert.False(renderer.IsVisible, what);
        Assert.False(renderer.IsVisibleFrom(camera), what);
        Assert.Equal("invisible", watcher.Notices[^1]);
    }

    [Fact]
    public void Cameras_DrawInDepthOrder()
    {
        var rendering = RenderingSystem.Of(Runtime);
        var late = new SceneObject("UI Camera").AddComponent<Camera>();
        late.Depth = 5f;
        var early = new SceneObject("Main").AddComponent<Camera>();
        early.Depth = -1f;
        // Keeps its default depth, which falls between -1 and 5.
        var middle = new SceneObject("Feed").AddComponent<Camera>();
        middle.TargetTexture = new RenderTexture(64, 64);

        Assert.Equal([early, middle, late], rendering.Cameras);
        Assert.Same(late, rendering.ViewCamera);

        // The order follows the new depth with no frame run in between. The texture camera is now
        // last, but ViewCamera passes over it and gives the last one that draws to the screen.
        late.Depth = -2f;
        Assert.Equal([late, early, middle], rendering.Cameras);
        Assert.Same(early, rendering.ViewCamera);
    }
}
