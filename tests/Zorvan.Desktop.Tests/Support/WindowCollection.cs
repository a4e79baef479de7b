namespace Zorvan.Desktop.Tests.Support;

/// <summary>
/// Raylib has one window per process, so the tests that open it run one at a time, apart from all others; so do the
/// tests whose child program plays in a window, as a software-drawn window among busy tests slows to a crawl.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
