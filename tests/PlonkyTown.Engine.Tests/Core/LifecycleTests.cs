/*
 * Pins when component callbacks run as objects are created, activated, disabled and destroyed. A
 * Logged component writes down its own callbacks, the tests step frames through the host and
 * compare the resulting list. Awake and OnEnable come at once on an active object, Start waits for
 * a frame, and destruction is deferred to the end of a frame. Other tests cover searches through
 * the tree, the scene a new object joins and the order of updates.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.EngineTests.Core;

public class LifecycleTests : EngineFixture
{
    /// <summary>
    /// The log belongs to the instance, so components in one test do not mix. Set OnUpdate to act
    /// in the middle of a frame, while other components are still waiting for their update.
    /// </summary>
    private sealed class Logged : Component, IUpdatable
    {
        public readonly List<string> Calls = [];
        public Action<Logged>? OnUpdate;

        protected override void Awake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        public void Update()
        {
            Calls.Add("update");
            OnUpdate?.Invoke(this);
        }

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Component_RunsCreatedEnabledStartedUpdatedDisabledDestroyed()
    {
        // Adding the component already logs "awake" and "enable", before any frame runs.
        var c = new SceneObject("a").AddComponent<Logged>();
        Host.RunFrames(2);
        c.SceneObject.SetActive(false);
        Host.RunFrame();
        c.SceneObject.SetActive(true);
        Host.RunFrame();
        // The object still gets one more update in the coming frame, which is why the list has a
        // second "update" after the second "enable". Start is not repeated on reactivation.
        SceneObject.Destroy(c.SceneObject);
        Assert.False(c.IsDestroyed); // deferred to the end of the frame
        Host.RunFrame();

        Assert.Equal(
            ["awake", "enable", "start", "update", "update", "disable", "enable", "update", "update", "disable", "destroy"],
            c.Calls);
        Assert.True(c.IsDestroyed);
        Assert.True(c.SceneObject.IsDestroyed);
        Assert.Empty(Scene.RootObjects);
    }

    [Fact]
    public void InactiveObject_AwakensOnlyWhenActivated_AndStartWaitsForTheNextFrame()
    {
        var obj = new SceneObject("a");
        // Must come before the component is added, since an active object would awaken it at once.
        obj.SetActive(false);
        var c = obj.AddComponent<Logged>();
        Host.RunFrame();
        Assert.Empty(c.Calls);

        obj.SetActive(true);
        Assert.Equal(["awake", "enable"], c.Calls);
        Host.RunFrame();
        Assert.Equal(["awake", "enable", "start", "update"], c.Calls);
    }

    [Fact]
    public void DisabledBeforeStart_StartsOnItsFirstEnabledFrame()
    {
        var c = new SceneObject("a").AddComponent<Logged>();
        // Awake and OnEnable have already run here; two frames then pass without Start, which
        // stays pending until the component is enabled again.
        c.Enabled = false;
        Host.RunFrames(2);
        c.Enabled = true;
        Host.RunFrame();

        Assert.Equal(["awake", "enable", "disable", "enable", "start", "update"], c.Calls);
    }

    [Fact]
    public void StructureChangesDuringUpdate_TakeEffectAtDefinedPoints()
    {
        var parent = new SceneObject("parent");
        var spawner = parent.AddComponent<Logged>();
        var victim = new SceneObject("victim").AddComponent<Logged>();
        Logged? spawned = null;
        spawner.OnUpdate = self =>
        {
            // Update logs before it calls this hook, so the count is 1 in the first frame and 2 in
            // the second. The hook acts once, in the second frame.
            if (spawned is not null || self.Calls.Count(c => c == "update") < 2)
            {
                return;
            }

            spawned = new SceneObject("spawned").AddComponent<Logged>();
            // The victim was created after the spawner and updates after it, so disabling it here
            // takes away its second update. Its log therefore holds only one.
            victim.Enabled = false;
            Component.Destroy(victim);
        };

        Host.RunFrame(); // start everything
        Host.RunFrame(); // spawner acts during its update

        Assert.NotNull(spawned);
        Assert.Equal(["awake", "enable"], spawned.Calls); // starts next frame, no update this frame
        Assert.True(victim.IsDestroyed);
        Assert.Equal(["awake", "enable", "start", "update", "disable", "destroy"], victim.Calls);
        // Only the component was destroyed; its object lives on and no longer finds it.
        Assert.Null(victim.SceneObject.GetComponent<Logged>());

        Host.RunFrame();
        Assert.Equal(["awake", "enable", "start", "update"], spawned.Calls);
    }

    [Fact]
    public void DestroyingAParent_DestroysChildrenAndDisablesFirst()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform).AddComponent<Logged>();
        Host.RunFrame();
        SceneObject.Destroy(parent);
        Host.RunFrame();

        Assert.True(child.SceneObject.IsDestroyed);
        // Only the parent was passed to Destroy. The last two calls are enough to show that the
        // child is disabled before it is destroyed.
        Assert.Equal(["disable", "destroy"], child.Calls[^2..]);
    }

    [Fact]
    public void ComponentSearch_CoversSelfParentsChildrenAndInactive()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root.Transform);
        var leaf = new SceneObject("leaf", mid.Transform);
        var onLeaf = leaf.AddComponent<Logged>();
        // Switching off the middle object makes the leaf inactive as well, although the leaf's own
        // flag is untouched.
        mid.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Logged>());
        Assert.Same(onLeaf, root.GetComponentInChildren<Logged>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Logged>(includeInactive: true));
        // An upward search starts at the object itself, but an inactive one is skipped even then,
        // so the leaf does not find its own component.
        Assert.Null(leaf.GetComponentInParent<Logged>());
        Assert.Same(onLeaf, leaf.GetComponentInParent<Logged>(includeInactive: true));
        Assert.Same(onLeaf, Runtime.Scenes.FindComponent<Logged>(includeInactive: true));
        Assert.Null(Runtime.Scenes.FindComponent<Logged>());
        // The path is relative to the root and leads through the inactive middle object.
        Assert.Equal(leaf.Transform, root.Transform.Find("mid/leaf"));
    }

    [Fact]
    public void NewObjects_GoToTheActiveScene_TemplatesToNone()
    {
        Assert.Same(Scene, new SceneObject("a").Scene);
        // A null parent means the active scene, just like leaving the parent out. A parent that
        // belongs to no scene passes that on to its child.
        Assert.Same(Scene, new SceneObject("b", parent: null).Scene);
        var template = SceneObject.CreateDetached("t");
        Assert.Null(new SceneObject("part", template.Transform).Scene);
    }

    [Fact]
    public void Updates_RunInCreationOrder_EvenAfterReEnabling()
    {
        var order = new List<string>();
        var first = new SceneObject("first").AddComponent<Logged>();
        var second = new SceneObject("second").AddComponent<Logged>();
        first.OnUpdate = _ => order.Add("first");
        second.OnUpdate = _ => order.Add("second");
        Host.RunFrame();
        // A list that dropped disabled components and appended them again would now run "second"
        // first. The order list is cleared afterwards so that only the next frame counts.
        first.Enabled = false;
        first.Enabled = true;
        order.Clear();
        Host.RunFrame();

        Assert.Equal(["first", "second"], order);
    }
}
