/*
 * Prints what a forward ray from just above the monster's position meets when a building stands 6
 * units ahead, along with the building's position, bounds, layer and scene. It asserts nothing, so
 * its result is read from the test output.
 */
using System.Numerics;
using PlonkyTown.Engine.Physics;
namespace PlonkyTown.GameTests.Run.Monster;
public sealed class DebugTmp(Xunit.Abstractions.ITestOutputHelper o)
{
    [Fact]
    public void Dump()
    {
        using var f = new MonsterFixture();
        var b = f.Building(6f);
        f.Host.RunFrames(2);
        var m = f.Monster;
        var origin = m.Transform.Position + new Vector3(0, 0.1f, 0);
        var hit = Physics.Raycast(origin, Vector3.UnitZ, out var h, 12f);
        o.WriteLine($"pos {m.Transform.Position} hit={hit} dir1={m.directionVector}");
        // Repeats the cast with one more argument, 256, so the two printed results can be
        // compared; h is overwritten.
        var hit8 = Physics.Raycast(origin, Vector3.UnitZ, out h, 12f, 256);
        o.WriteLine($"hit8={hit8} bpos={b.Transform.Position} col={b.boxCollider!.Bounds} active={b.SceneObject.ActiveInHierarchy} scene={b.SceneObject.Scene?.Name} layer={b.boxColliderHolder!.Layer}");
    }
}
