namespace Zorvan.Server.Rooms.Filters;

/// <summary>The string parameter is a name and must follow the name rules; Optional lets it be null.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class ValidNameAttribute(string what) : Attribute
{
    public string What { get; } = what;
    public bool Optional { get; init; }
}
