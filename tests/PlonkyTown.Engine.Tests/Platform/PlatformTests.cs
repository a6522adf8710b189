/*
 * Checks what the engine takes in from the platform around it, and that a whole run can be
 * repeated exactly. The first class feeds queued actions, keys, pointer taps and focus or pause
 * reports in between frames, then runs a frame and looks at what came out. The second plays a
 * fixed script with a given seed and boils the final positions down to one hash.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.EngineTests.Platform;

public class PlatformTests : EngineFixture
{
    [Fact]
    public void MainThreadQueue_FedFromOtherThreads_DrainsInOrderOnTheFrame()
    {
        // A plain list is enough, because the worker merely queues the additions; they run inside
        // RunFrame on the test's own thread.
        var drained = new List<int>();
        var ready = new ManualResetEventSlim();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // A copy for each pass. The lambdas would otherwise share the loop variable and
                // all add its final value, 100.
                var n = i;
                Runtime.MainThread.Enqueue(() => drained.Add(n));
            }

            ready.Set();
        });
        worker.Start();
        ready.Wait();
        worker.Join();

        Assert.Empty(drained); // nothing runs off the frame
        Host.RunFrame();
        Assert.Equal(Enumerable.Range(0, 100), drained);
    }

    [Theory]
    [InlineData("https://example.org/plonky", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf /", false)]
    [InlineData("", false)]
    public void OpenUrl_HandsOnlyHttpAddressesToTheOpener(string address, bool opened)
    {
        Assert.Equal(opened, Runtime.Platform.OpenUrl(address));
        // The return value alone is not enough: the opener must have been handed the address, or
        // for a refused one nothing.
        Assert.Equal(opened ? 1 : 0, Host.UrlOpener.Opened.Count);
    }

    /// <summary>
    /// Held over three frames, the key counts in the first one only. The release and the new tap
    /// both fall between two frames, and that must still count as a fresh press.
    /// </summary>
    [Fact]
    public void BackKey_IsDeliveredOncePerPress()
    {
        var seen = new List<bool>();
        Host.Input.Press(Key.Escape);
        for (var i = 0; i < 3; i++)
        {
            Host.RunFrame();
            seen.Add(Runtime.Input.BackPressed);
        }

        Host.Input.Release(Key.Escape);
        Host.Input.Tap(Key.Escape);
        Host.RunFrame();
        seen.Add(Runtime.Input.BackPressed);

        Assert.Equal([true, false, false, true], seen);
    }

    /// <summary>
    /// Down and up both happen before the frame, so each edge has to be remembered; the button is
    /// no longer held when the frame looks.
    /// </summary>
    [Fact]
    public void PointerTapWithinOneFrame_IsBothDownAndUp()
    {
        Host.Input.PointerTap(new Vector2(100, 50));
        Host.RunFrame();
        Assert.True(Runtime.Input.PointerDown);
        Assert.True(Runtime.Input.PointerUp);
        Assert.False(Runtime.Input.PointerHeld);
        Assert.Equal(new Vector2(100, 50), Runtime.Input.PointerPosition);
    }

    /// <summary>
    /// Reports wait for the next frame instead of firing at once. The second focus report repeats
    /// the known state, so it must raise nothing.
    /// </summary>
    [Fact]
    public void FocusAndPause_FireOnceEachAtTheNextFrame()
    {
        var events = new List<string>();
        Runtime.Platform.FocusChanged += f => events.Add($"focus {f}");
        Runtime.Platform.PauseChanged += p => events.Add($"pause {p}");
        Runtime.Platform.ReportPause(true);
        Runtime.Platform.ReportFocus(false);
        Assert.Empty(events);
        Host.RunFrame();
        Runtime.Platform.ReportFocus(false);
        Host.RunFrame();

        Assert.Equal(["pause True", "focus False"], events);
    }
}

/// <summary>
/// Runs the same scripted scene several times and compares the outcome bit for bit.
/// </summary>
public class DeterminismTests
{
    /// <summary>
    /// Draws from the engine's random numbers in both its update and its routine, so a change in
    /// the order or number of draws shifts everything after it.
    /// </summary>
    private sealed class Wanderer : Component, IUpdatable
    {
        public Vector3 velocity;

        public void Update()
        {
            var rng = Runtime.Random;
            // Holding the key costs extra draws, which makes the outcome depend on the input as
            // well as on the seed.
            if (Runtime.Input.GetKey(Key.Space))
            {
                velocity += rng.OnUnitSphere() * 0.5f;
            }

            velocity += new Vector3(rng.Range(-1f, 1f), 0, rng.Range(-1f, 1f)) * Runtime.Time.DeltaTime;
            Transform.Position += velocity * Runtime.Time.DeltaTime;
        }

        /// <summary>
        /// Every half second, when the draw is 0, leaves a copy that flies the opposite way. The
        /// test starts this routine on the first wanderer.
        /// </summary>
        public IEnumerable<Wait?> Spawn()
        {
            while (true)
            {
                yield return Wait.Seconds(0.5f);
                if (Runtime.Random.Range(0, 3) == 0)
                {
                    SceneObject.Instantiate(SceneObject).GetComponent<Wanderer>()!.velocity = velocity * -1f;
                }
            }
        }
    }

    private static ulong RunScripted(int seed)
    {
        using var host = new Engine.Hosting.HeadlessHost(new Engine.Hosting.HeadlessOptions { Seed = seed });
        var scene = host.Runtime.Scenes.CreateScene("World");
        var first = new SceneObject("wanderer").AddComponent<Wanderer>();
        first.StartRoutine(first.Spawn());
        for (var frame = 0; frame < 600; frame++)
        {
            // Space goes down at frames 0, 90, 180 and so on, and up ten frames later, so it is
            // held for 10 frames out of every 90.
            if (frame % 90 == 0)
            {
                host.Input.Press(Key.Space);
            }
            else if (frame % 90 == 10)
            {
                host.Input.Release(Key.Space);
            }

            host.RunFrame();
        }

        // An FNV-1a style hash, fed with whole 32-bit words. It takes the raw bits of each float,
        // so even a difference in the last bit shows. The order of the roots matters too, and the
        // multiplication is meant to wrap around.
        var hash = 14695981039346656037UL;
        foreach (var root in scene.RootObjects)
        {
            var p = root.Transform.Position;
            foreach (var f in new[] { p.X, p.Y, p.Z })
            {
                hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
            }
        }

        return hash ^ (ulong)scene.RootObjects.Count;
    }

    // Pinned: a change here means the engine's frame, random or routine behaviour changed.
    private const ulong GoldenHashSeed7 = 9197798786187876145UL;

    [Fact]
    public void SameSeedAndScript_GiveTheSameHash()
    {
        // The pinned value catches drift between builds, the repeated run catches state carried
        // over from one host to the next, and seed 8 shows that the hash depends on the seed at
        // all.
        Assert.Equal(GoldenHashSeed7, RunScripted(7));
        Assert.Equal(RunScripted(7), RunScripted(7));
        Assert.NotEqual(RunScripted(7), RunScripted(8));
    }
}
