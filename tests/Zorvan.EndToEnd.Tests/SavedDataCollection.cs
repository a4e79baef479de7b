namespace Zorvan.EndToEnd.Tests;

/// <summary>Tests that write a profile's saved data through the game's one save store, which is process-wide: one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class SavedDataCollection
{
    public const string Name = "Saved data";
}
