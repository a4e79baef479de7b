namespace Zorvan.Engine.UI;

/// <summary>A font by name; the program maps names to real typefaces.</summary>
public sealed record Font(string Name)
{
    public static readonly Font Default = new("Default");
}
