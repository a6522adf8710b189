/*
 * Runs one component through creation, updates, a routine and cloning, with Counter logging the
 * stages so that their order can be read back.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.EngineTests.Core;

public class SmokeTests : EngineFixture
{
    private sealed class Counter : Component, IUpdatable
    {
        public int Updates;
        public List<string> Log = [];

        protected override void Awake() => Log.Add("awake");

        protected override void OnEnable() => Log.Add("enable");

        protected override void Start() => Log.Add("start");

        public void Update() => Updates++;

        public IEnumerable<Wait?> Steps()
        {
            Log.Add("r0");
            yield return null;
            Log.Add("r1");
            yield return Wait.Seconds(0.05f);
            Log.Add("r2");
        }
    }

    [Fact]
    public void Component_Lifecycle_RunsInOrder()
    {
        var obj = new SceneObject("a");
        var c = obj.AddComponent<Counter>();
        // Awake and OnEnable run inside AddComponent, before any frame, while Start is still to
        // come.
        Assert.Equal(["awake", "enable"], c.Log);
        Host.RunFrames(3);
        Assert.Equal(3, c.Updates);
        c.StartRoutine(c.Steps());
        // StartRoutine runs the steps up to the first yield at once; the null wait then lasts one
        // frame.
        Assert.Equal("r0", c.Log[^1]);
        Host.RunFrame();
        Assert.Equal("r1", c.Log[^1]);
        // Five frames must cover the 0.05 s wait, so a frame has to last about 0.01 s or more.
        Host.RunFrames(5);
        Assert.Equal("r2", c.Log[^1]);
        var clone = SceneObject.Instantiate(obj);
        Assert.Equal("a(Clone)", clone.Name);
        Assert.NotSame(c, clone.GetComponent<Counter>());
    }
}
