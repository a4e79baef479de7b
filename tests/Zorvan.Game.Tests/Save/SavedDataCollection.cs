namespace Zorvan.Game.Tests.Save;

/// <summary>The save store and the registry are process-wide; tests that use them never run alongside others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SavedDataCollection
{
    public const string Name = "Saved data";
}
