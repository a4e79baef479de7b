namespace Zorvan.Game.Tests.Registry;

/// <summary>The registry is process-wide: tests that touch it run one at a time, each from a fresh registry.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RegistryCollection
{
    public const string Name = "Registry";
}
