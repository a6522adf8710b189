/*
 * Checks what a copy of an object tree takes over from its source. BuildTemplate makes a detached
 * two-object tree whose Part component has a field for each kind of value, and the tests
 * instantiate it and compare copy and source. References inside the tree must point into the copy,
 * references to outside objects stay shared, and private state without an attribute starts fresh.
 * Further tests cover inactive templates, disabled components and copying an object that is
 * already live in the scene.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.EngineTests.Core;

public class CloneTests : EngineFixture
{
    /// <summary>
    /// Being marked serializable makes this plain class part of the copied data: the clone gets its
    /// own instance with the same values.
    /// </summary>
    [Serializable]
    public sealed class Stats
    {
        public int health = 10;
    }

    /// <summary>
    /// Has no serializable mark, so a clone keeps the reference to the same instance instead of
    /// copying it.
    /// </summary>
    private sealed class Shared
    {
    }

    /// <summary>
    /// A new kind of field that cloning must handle needs a field here, a value in BuildTemplate
    /// and an assertion in the first test.
    /// </summary>
    private sealed class Part : Component
    {
        public int authoredNumber;
        public Transform? muzzle;
        public Part? sibling;
        public SceneObject? outside;
        public Shared? sharedAsset;
        public List<Transform> points = [];
        public Stats stats = new();
        /// <summary>
        /// The attribute brings a private field into the copy; runtimeCounter below is private
        /// without it and returns to 0 in the clone.
        /// </summary>
        [SerializedField]
        private string secretAuthored = "";
        private int runtimeCounter;
        public int awakeCount;

        public string SecretAuthored { get => secretAuthored; set => secretAuthored = value; }

        public int RuntimeCounter { get => runtimeCounter; set => runtimeCounter = value; }

        protected override void Awake() => awakeCount++;
    }

    /// <summary>
    /// Detached objects belong to no scene, so no Awake runs while the template is built. The
    /// outside object is an ordinary scene object, which makes it a reference that leaves the tree.
    /// </summary>
    private (SceneObject Template, Part Part, Part Child, SceneObject Outside, Shared Asset) BuildTemplate()
    {
        var outside = new SceneObject("outside");
        var asset = new Shared();
        var template = SceneObject.CreateDetached("Cow");
        var gun = SceneObject.CreateDetached("gun");
        // Without keeping the world position, the local offset set next is what the gun carries
        // into any copy of its parent.
        gun.Transform.SetParent(template.Transform, worldPositionStays: false);
        gun.Transform.LocalPosition = new Vector3(0, 2, 1);
        var part = template.AddComponent<Part>();
        var child = gun.AddComponent<Part>();
        part.authoredNumber = 7;
        // These two references point from the root to its child, so a clone must translate them to
        // its own child.
        part.muzzle = gun.Transform;
        part.sibling = child;
        part.outside = outside;
        part.sharedAsset = asset;
        part.points.Add(gun.Transform);
        part.stats.health = 42;
        part.SecretAuthored = "kept";
        part.RuntimeCounter = 99;
        return (template, part, child, outside, asset);
    }

    [Fact]
    public void Clone_RemapsInTreeReferences_SharesOutsideOnes_AndCopiesNoRuntimeState()
    {
        var (template, part, child, outside, asset) = BuildTemplate();

        // Passing a component copies its whole object tree and returns the matching component of
        // the copy, so the child can be reached from the result.
        var clone = SceneObject.Instantiate(part, new Vector3(10, 0, 0), Quaternion.Identity);

        Assert.Equal("Cow(Clone)", clone.Name);
        Assert.Equal(0, part.awakeCount); // templates never run
        Assert.Equal(1, clone.awakeCount);
        Assert.Equal(7, clone.authoredNumber);
        Assert.Equal("kept", clone.SecretAuthored);
        Assert.Equal(0, clone.RuntimeCounter);
        Assert.NotSame(part.muzzle, clone.muzzle);
        Assert.Same(clone.Transform.GetChild(0), clone.muzzle);
        Assert.NotSame(child, clone.sibling);
        // Muzzle and sibling were translated separately, yet must meet on the same cloned object.
        Assert.Same(clone.muzzle!.SceneObject.GetComponent<Part>(), clone.sibling);
        Assert.Same(outside, clone.outside);
        Assert.Same(asset, clone.sharedAsset);
        // List entries are translated like plain fields; the list itself is new, so adding to one
        // does not change the other.
        Assert.Same(clone.muzzle, Assert.Single(clone.points));
        Assert.NotSame(part.points, clone.points);
        Assert.NotSame(part.stats, clone.stats);
        Assert.Equal(42, clone.stats.health);
        // The root lands at (10, 0, 0) and the gun's offset (0, 2, 1) is added to it.
        Assert.Equal(new Vector3(10, 2, 1), clone.muzzle.Position);
        Assert.Null(template.Scene);
        Assert.Same(Scene, clone.SceneObject.Scene);
    }

    [Fact]
    public void InstantiateInactive_ThenActivate_AwakensOnActivation()
    {
        var (template, _, _, _, _) = BuildTemplate();
        // The inactive state is copied with the template, which holds back the clone's Awake until
        // it is activated.
        template.SetActive(false);

        var clone = SceneObject.Instantiate(template);
        var part = clone.GetComponent<Part>()!;
        Assert.Equal(0, part.awakeCount);

        clone.SetActive(true);
        Assert.Equal(1, part.awakeCount);
    }

    [Fact]
    public void Clone_KeepsEachComponentsEnabledFlag()
    {
        var (template, part, child, _, _) = BuildTemplate();
        // Only the child is disabled, so the test also catches a flag that is applied to the whole
        // tree.
        child.Enabled = false;

        var clone = SceneObject.Instantiate(template);

        Assert.True(clone.GetComponent<Part>()!.IsActiveAndEnabled);
        var clonedChild = clone.Transform.GetChild(0).SceneObject.GetComponent<Part>()!;
        Assert.False(clonedChild.Enabled);
        Assert.False(clonedChild.IsActiveAndEnabled);
        Assert.True(part.Enabled);
    }

    [Fact]
    public void LiveObjects_CanBeCloned_UnderAParent()
    {
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(0, 5, 0);
        // Unlike the template, this source sits in the scene and has already been awakened before
        // it is copied.
        var live = new SceneObject("live").AddComponent<Part>();
        live.authoredNumber = 3;
        live.RuntimeCounter = 5;

        var clone = SceneObject.Instantiate(live, holder.Transform);

        Assert.Equal(3, clone.authoredNumber);
        Assert.Equal(0, clone.RuntimeCounter);
        Assert.Same(holder.Transform, clone.Transform.Parent);
        // The source is at the origin, so under a holder at height 5 the copy ends up at 5. It
        // keeps its local position; keeping the world position would have given 0.
        Assert.Equal(new Vector3(0, 5, 0), clone.Transform.Position);
    }
}
