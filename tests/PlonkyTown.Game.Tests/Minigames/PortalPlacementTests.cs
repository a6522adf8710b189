/*
 * Tests how PortalManager.SpawnPortals decides which portals open and where. It draws a roll for
 * each portal and, if that wins, an x and a z, and draws the pair again while it lies too near an
 * earlier portal. The constructor replaces RandomRange with a delegate that takes numbers from the
 * draws queue and counts its calls in drawCount, so a test can fix the order of the draws and
 * check their number. It also registers an empty scene for each mini-game, because a portal whose
 * scene is not registered stays closed.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Minigames;

namespace PlonkyTown.GameTests.Minigames;

/// <summary>Placing the portals: the spacing rule, the opening roll and the bounded re-roll.</summary>
public sealed class PortalPlacementTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PortalManager manager;
    private readonly Portal[] portals;
    /// <summary>
    /// Numbers the next draws return, in order: a portal's roll and then, only if it opens, its x
    /// and z.
    /// </summary>
    private readonly Queue<int> draws = new();
    private int drawCount;

    public PortalPlacementTests()
    {
        ServiceProbe.Install(host.Runtime);
        host.Runtime.Scenes.CreateScene("GameScene");
        foreach (var name in new[] { "BankSmash", "Rududivuvu", "VidadeZezor", "WhackAWorm" })
        {
            host.Runtime.Scenes.Register(name, _ => { });
        }

        manager = new SceneObject("PortalManager").AddComponent<PortalManager>();
        var holder = new SceneObject("Portals").Transform;
        portals =
        [
            Add<PortalBankSmash>(holder), Add<PortalRududivuvu>(holder), Add<PortalVidadeZezor>(holder), Add<PortalWhackAWorm>(holder),
        ];
        manager.portalsToSpawn = [.. portals.Select(p => p.SceneObject)];
        host.RunFrame();

        // Scripted draws while the script lasts, the engine's seeded numbers after it.
        manager.RandomRange = (min, max) =>
        {
            drawCount++;
            return draws.Count > 0 ? draws.Dequeue() : host.Runtime.Random.Range(min, max);
        };
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Near means less than 100 on both axes at once: (99.9, -99.9) is near although about 141 away
    /// in a straight line, while (150, 50) is clear through x alone.
    /// </summary>
    public static TheoryData<float, float, bool> Spacing => new()
    {
        // p (x, z) against a portal at the origin, 100 apart
        { 99f, 0f, true }, { -99f, 0f, true }, { 0f, 99f, true }, { 0f, -99f, true }, { 99.9f, -99.9f, true },
        { 100f, 0f, false }, { -100f, 0f, false }, { 0f, 100f, false }, { 0f, -100f, false },
        { 150f, 50f, false }, { 50f, -150f, false }, { 100f, 100f, false },
    };

    [Theory]
    [MemberData(nameof(Spacing))]
    public void PortalIsNearOtherPortals_IsStrictOnAllFourSides_AndEitherAxisEscapes(float x, float z, bool near)
    {
        var probe = new SceneObject("Probe");
        probe.Transform.Position = new Vector3(x, 7f, z);

        // The probe's height of 7 plays no part, and the second portal, far off at (5000, 5000),
        // shows that being near one of them is enough.
        Assert.Equal(near, PortalManager.PortalIsNearOtherPortals(probe, [new Vector3(0f, 0f, 0f), new Vector3(5000f, 0f, 5000f)], 100));
    }

    [Theory]
    [InlineData(100f, 99, true)]
    [InlineData(50f, 50, true)]
    [InlineData(50f, 51, false)]
    [InlineData(0f, 0, true)]
    [InlineData(0f, 1, false)]
    public void TheRoll_OpensAPortal_WhenTheChanceIsAtLeastTheRoll(float chance, int roll, bool opens)
    {
        manager.portalSpawnChance = chance;
        // An opening portal uses three draws and a closed one only its roll; a number too many
        // here would shift the draws of the portals after it.
        Script(opens ? [roll, 10, 20] : [roll]);

        // The others roll 99: they open only with a chance of 99 or more, somewhere else.
        Script(99, 99, 99);
        manager.SpawnPortals();
        // Gives the plane's animator time to act on its trigger before its state is read.
        host.RunFrames(40);

        var first = portals[0];
        Assert.Equal(opens, first.portalCollider!.Enabled);
        Assert.Equal(opens, first.portalPointer!.ActiveSelf);
        Assert.Equal(opens, first.portalPlaneAnim!.IsInState("Open"));
        Assert.True(first.SceneObject.ActiveSelf);
        // With a chance of 100, portal 2 takes the three 99s as its roll, x and z. (99, 99) is too
        // near (10, 20), so it is placed again from the engine's numbers, which also serve portals
        // 3 and 4, and all four open.
        Assert.Equal((opens ? 1 : 0) + (chance >= 99f ? 3 : 0), manager.portalPositions.Count);
        if (opens)
        {
            Assert.Equal(new Vector3(10f, 0f, 20f), first.Transform.Position);
        }
    }

    [Fact]
    public void TheFirstPortal_IsNeverRerolled_ALaterOneIsRerolledUntilItPasses()
    {
        // Portal 1 at (0, 0); portal 2 tries (50, 50) and (-99, 99), both too near, then (0, 100); 3 and 4 lose.
        manager.portalSpawnChance = 98f;
        Script(0, 0, 0, 0, 50, 50, -99, 99, 0, 100, 99, 99);

        manager.SpawnPortals();

        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 100f)], manager.portalPositions);
        // Three draws for portal 1, seven for portal 2 (one roll and three pairs, as the roll is
        // not repeated) and one lost roll each for portals 3 and 4.
        Assert.Equal(12, drawCount);
        Assert.False(portals[2].portalCollider!.Enabled);
        Assert.False(portals[3].portalCollider!.Enabled);
    }

    [Fact]
    public void EveryAcceptedPlacement_IsWholeNumbered_InRange_AndClearOfTheOthers()
    {
        for (var run = 0; run < 200; run++)
        {
            manager.SpawnPortals();

            var placed = manager.portalPositions;
            // The list holds the four portals of this run only, so each spawn must begin with an
            // empty one.
            Assert.Equal(4, placed.Count);
            foreach (var p in placed)
            {
                Assert.InRange(p.X, -800f, 799f);
                Assert.InRange(p.Z, -800f, 799f);
                Assert.Equal(MathF.Round(p.X), p.X);
            }

            for (var i = 0; i < placed.Count; i++)
            {
                for (var j = i + 1; j < placed.Count; j++)
                {
                    // One axis with a distance of 100 or more is enough, the same rule as in the
                    // spacing test.
                    Assert.True(MathF.Abs(placed[i].X - placed[j].X) >= 100f || MathF.Abs(placed[i].Z - placed[j].Z) >= 100f, $"run {run}: {placed[i]} and {placed[j]}");
                }
            }
        }
    }

    [Fact]
    public void ThePlacement_GivesUpAfterAThousandRerolls_AndTakesTheLastRoll()
    {
        // A roll of 0 opens each portal, and each place is (0, 0), so portals 2 to 4 can never get
        // clear of the first.
        manager.RandomRange = (_, _) =>
        {
            drawCount++;
            return 0;
        };

        manager.SpawnPortals();

        Assert.Equal(4, manager.portalPositions.Count);
        Assert.All(manager.portalPositions, p => Assert.Equal(Vector3.Zero, p));
        // Four portals take a roll and a first pair each, 12 draws; the last three add two draws
        // for every allowed try. With 1000 tries that is 12 + 6000 = 6012.
        Assert.Equal((4 * 3) + (3 * PortalManager.MaxPlacementTries * 2), drawCount);
    }

    [Fact]
    public void APortalToAGameThisBuildLacks_StaysClosed()
    {
        // Needs a host of its own, because the shared one has the scenes of all four games
        // registered.
        using var bare = new HeadlessHost();
        ServiceProbe.Install(bare.Runtime);
        bare.Runtime.Scenes.CreateScene("GameScene");
        var lonely = new SceneObject("PortalManager").AddComponent<PortalManager>();
        var portal = new SceneObject("Portal").AddComponent<PortalRududivuvu>();
        portal.portalCollider = portal.SceneObject.AddComponent<Engine.Physics.BoxCollider>();
        lonely.portalsToSpawn = [portal.SceneObject];
        bare.RunFrame();

        lonely.SpawnPortals();

        Assert.Empty(lonely.portalPositions);
        Assert.False(portal.portalCollider.Enabled);
    }

    [Fact]
    public void HidePortals_KeepsTheObjects_HidePortalObjectsDeactivates_SpawnBringsThemBack()
    {
        manager.SpawnPortals();
        manager.HidePortals();
        Assert.All(portals, p => Assert.True(p.SceneObject.ActiveSelf));
        Assert.All(portals, p => Assert.False(p.portalCollider!.Enabled));

        manager.HidePortalObjects();
        Assert.All(portals, p => Assert.False(p.SceneObject.ActiveSelf));

        // Must undo both steps: the objects become active again and their colliders are enabled.
        manager.SpawnPortals();
        Assert.All(portals, p => Assert.True(p.SceneObject.ActiveSelf && p.portalCollider!.Enabled));
    }

    /// <summary>
    /// Gives a portal the collider, pointer and animated plane that the tests read after a spawn.
    /// </summary>
    private static T Add<T>(Transform holder) where T : Portal, new()
    {
        var root = new SceneObject(typeof(T).Name, holder);
        var portal = root.AddComponent<T>();
        portal.portalCollider = root.AddComponent<Engine.Physics.BoxCollider>();
        portal.portalPointer = new SceneObject("Pointer", root.Transform);
        var plane = new SceneObject("Plane", root.Transform);
        portal.portalPlaneAnim = plane.AddComponent<Engine.Animation.Animator>();
        portal.portalPlaneAnim.Controller = PortalPlane;
        return portal;
    }

    private static readonly Engine.Animation.AnimatorController PortalPlane = BuildPlane();

    /// <summary>
    /// Answers the two triggers of Portal: one leads from Closed to Open, the other back. The roll
    /// test asks for the state by the name Open.
    /// </summary>
    private static Engine.Animation.AnimatorController BuildPlane()
    {
        var controller = new Engine.Animation.AnimatorController("Plane");
        controller.AddTrigger(Portal.OpenTrigger).AddTrigger(Portal.CloseTrigger);
        var closed = controller.AddState("Closed", null);
        var open = controller.AddState("Open", null);
        closed.AddTransition(open, 0f).When(Portal.OpenTrigger);
        open.AddTransition(closed, 0f).When(Portal.CloseTrigger);
        return controller;
    }

    /// <summary>
    /// Adds to the end of the queue, so several calls before one spawn form a single run of draws.
    /// </summary>
    private void Script(params int[] values)
    {
        foreach (var v in values)
        {
            draws.Enqueue(v);
        }
    }
}
