using System.Reflection;

namespace Zorvan.Game.Replays;

/// <summary>
/// The version of the rules that turn a run's inputs into its outcome. Raise <see cref="Version"/> with every change
/// that makes the same inputs come to another outcome (tuning, physics, track content, the order of random draws):
/// recordings of another version can then be told apart instead of failing their replay.
/// </summary>
public static class RunRules
{
    public const int Version = 1;

    /// <summary>The program's own version text.</summary>
    public static string GameVersion { get; } =
        typeof(RunRules).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
