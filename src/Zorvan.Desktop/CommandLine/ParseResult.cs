namespace Zorvan.Desktop.CommandLine;

/// <summary>Either the options or the reason the command line was refused.</summary>
public sealed record ParseResult(DesktopOptions? Options, string? Error)
{
    public static ParseResult Success(DesktopOptions options) => new(options, null);
    public static ParseResult Failure(string error) => new(null, error);
}
