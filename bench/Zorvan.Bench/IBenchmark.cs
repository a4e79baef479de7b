namespace Zorvan.Bench;

/// <summary>A benchmark the runner finds by reflection; each prints its figures next to their goals.</summary>
public interface IBenchmark
{
    /// <summary>Short name used on the command line, for example "engine-tick".</summary>
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the benchmark; the arguments are those after its name.</summary>
    Task RunAsync(string[] args);
}
