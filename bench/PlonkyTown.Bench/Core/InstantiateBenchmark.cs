using System.Diagnostics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Bench.Core;

/// <summary>
/// The cost of one clone: the fire dragon's meteor (four objects: an animator with its event receiver, a rock with
/// a trigger, a body and a hit test, its fiery tail, the impact flash), then the whole dragon template.
/// </summary>
public sealed class InstantiateBenchmark : IBenchmarkCase
{
    public string Name => "instantiate";

    public string Description => "clone a meteor-sized tree and a whole monster: time and bytes per copy";

    public int Run(string[] args)
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.CreateScene("Bench");
        var dragon = RosterTemplates.Build(RosterTable.Of(CharacterIDs.DragonFire));
        var meteor = dragon.meteorControl!.meteor!;
        Measure(host, "meteor", meteor, 5000);
        Measure(host, "monster", dragon.SceneObject, 300);
        return 0;
    }

    private static void Measure(HeadlessHost host, string what, SceneObject template, int copies)
    {
        var made = new SceneObject[copies];
        for (var i = 0; i < 200; i++)
        {
            SceneObject.Destroy(SceneObject.Instantiate(template));
        }

        host.RunFrame();
        var times = new double[copies];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < copies; i++)
        {
            var start = Stopwatch.GetTimestamp();
            made[i] = SceneObject.Instantiate(template);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)copies;
        Array.Sort(times);
        var objects = made[0].GetComponentsInChildren<Component>(includeInactive: true).Count;
        Console.WriteLine($"instantiate {what}: median {times[copies / 2]:F1} µs, p90 {times[copies * 9 / 10]:F1} µs, {bytes:F0} B per copy ({objects} components)");
        for (var i = 0; i < copies; i++)
        {
            SceneObject.Destroy(made[i]);
        }

        host.RunFrame();
    }
}
