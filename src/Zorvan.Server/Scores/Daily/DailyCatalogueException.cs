namespace Zorvan.Server.Scores.Daily;

/// <summary>The catalogue file cannot be used; the message names the file and the entry.</summary>
public sealed class DailyCatalogueException(string message, Exception? inner = null) : Exception(message, inner);
