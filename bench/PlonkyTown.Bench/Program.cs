/*
 * Picks a benchmark by the first argument and returns its exit code. The cases are found by
 * reflection, so a new class that implements IBenchmarkCase is listed without being registered
 * here. The listing and "micro" are handled before the name lookup, so a case with one of those
 * names could not be reached.
 */
using System.Reflection;
using BenchmarkDotNet.Running;

namespace PlonkyTown.Bench;

/// <summary>
/// Frame benchmarks by name (each an <see cref="IBenchmarkCase"/>), or "micro" for the BenchmarkDotNet suites.
/// Run in Release: `dotnet run -c Release --project bench/PlonkyTown.Bench -- list`.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Each case is created even when only the list is printed, so it needs a public
        // parameterless constructor, and costly set-up belongs in Run.
        var cases = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmarkCase).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmarkCase)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();

        if (args.Length == 0 || args[0] is "list" or "--help" or "-h")
        {
            Console.WriteLine("Benchmarks (dotnet run -c Release --project bench/PlonkyTown.Bench -- NAME):");
            foreach (var c in cases)
            {
                Console.WriteLine($"  {c.Name,-12} {c.Description}");
            }

            Console.WriteLine("  micro        BenchmarkDotNet micro-benchmarks (pass its own arguments after)");
            return 0;
        }

        if (args[0] == "micro")
        {
            BenchmarkSwitcher.FromAssembly(Assembly.GetExecutingAssembly()).Run(args[1..]);
            return 0;
        }

        // The match is exact and case-sensitive.
        var chosen = cases.FirstOrDefault(c => c.Name == args[0]);
        if (chosen is null)
        {
            Console.Error.WriteLine($"No benchmark named '{args[0]}'; try 'list'.");
            return 2;
        }

        return chosen.Run(args[1..]);
    }
}
