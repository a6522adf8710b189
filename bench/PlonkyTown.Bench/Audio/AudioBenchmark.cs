using System.Diagnostics;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Audio.Synth;

namespace PlonkyTown.Bench.Audio;

/// <summary>
/// Start-up rendering of a game-sized sound set: 30 effects, a few jingles and three music loops of 7 to 16 s.
/// `-- audio --wav DIR` also writes every clip as a WAV to listen to.
/// </summary>
public sealed class AudioBenchmark : IBenchmarkCase
{
    public string Name => "audio";

    public string Description => "render ~45 synth recipes (30 effects, jingles, 3 loops) serially and on all cores";

    public int Run(string[] args)
    {
        var recipes = BenchRecipes.All();

        // The first pass is what a fresh process pays at start-up, compiling included.
        var cold = new SoundBank();
        var coldStart = Stopwatch.GetTimestamp();
        cold.RenderAll(recipes);
        var coldMs = Stopwatch.GetElapsedTime(coldStart).TotalMilliseconds;
        var seconds = recipes.Sum(r => (double)cold.Get(r).Length);

        // Then the best of a few rounds, serial and as the game does it.
        var serial = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var start = Stopwatch.GetTimestamp();
            foreach (var r in recipes)
            {
                r.Render();
            }

            serial = Math.Min(serial, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var parallel = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var bank = new SoundBank();
            var start = Stopwatch.GetTimestamp();
            bank.RenderAll(recipes);
            parallel = Math.Min(parallel, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Console.WriteLine($"audio: {recipes.Count} recipes, {seconds:F1} s of sound at 44.1 kHz");
        Console.WriteLine($"audio: first RenderAll in a fresh process {coldMs:F1} ms");
        Console.WriteLine($"audio: serial {serial:F1} ms, SoundBank.RenderAll {parallel:F1} ms on {Environment.ProcessorCount} cores");
        foreach (var r in recipes.OrderByDescending(r => r.Render().Length).Take(5))
        {
            var start = Stopwatch.GetTimestamp();
            var clip = r.Render();
            Console.WriteLine($"  {r.Name,-16} {clip.Length,6:F2} s  {Stopwatch.GetElapsedTime(start).TotalMilliseconds,7:F2} ms");
        }

        var wavAt = Array.IndexOf(args, "--wav");
        if (wavAt >= 0 && wavAt + 1 < args.Length)
        {
            Directory.CreateDirectory(args[wavAt + 1]);
            foreach (var r in recipes)
            {
                WavWriter.Save(r.Render(), Path.Combine(args[wavAt + 1], r.Name + ".wav"));
            }

            Console.WriteLine($"audio: wrote {recipes.Count} WAVs to {args[wavAt + 1]}");
        }

        return 0;
    }
}
