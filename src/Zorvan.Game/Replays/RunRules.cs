using System.Reflection;

namespace Zorvan.Game.Replays;

/// <summary>
/// The version of the rules that turn a run's inputs into its outcome. Raise <see cref="Version"/> with every change
/// that makes the same inputs come to another outcome (tuning, physics, track content, the order of random draws):
/// recordings of another version can then be told apart instead of failing their replay.
/// </summary>
public static class RunRules
{
    /// <summary>
    /// 2: an answer names whether its request came before the menu's reset (version 1 could give the run's answer to
    /// a request the replay's loading left waiting); rewarded videos' outcomes and saved values first read after the
    /// menu's reset are recorded; every run lays its sky line from the centre.
    /// </summary>
    public const int Version = 2;

    /// <summary>The program's own version text.</summary>
    public static string GameVersion { get; } =
        typeof(RunRules).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
