namespace PlonkyTown.Bench;

/// <summary>One named benchmark of the bench program: `dotnet run -c Release --project bench/PlonkyTown.Bench -- NAME`.</summary>
public interface IBenchmarkCase
{
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the benchmark, prints its figures and answers the process exit code.</summary>
    int Run(string[] args);
}
