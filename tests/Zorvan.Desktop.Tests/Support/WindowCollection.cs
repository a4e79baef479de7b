namespace Zorvan.Desktop.Tests.Support;

/// <summary>Raylib has one window per process, so the tests that open it run one at a time, apart from all others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
