namespace Zorvan.Tests.Shared;

/// <summary>
/// Whether a test that needs something outside the process (a display, PostgreSQL, Redis) runs here. Where it is
/// missing the test is reported as skipped with the reason, never as passed; in CI (CI=true) it is not skipped but
/// runs and fails on the missing service, so that a CI run never passes with parts of the suite left out.
/// </summary>
internal static class NeededService
{
    public const string CiVariable = "CI";
    public const string DisplayVariable = "DISPLAY";

    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable(CiVariable), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>An X display to open windows on.</summary>
    public static bool HasDisplay => Value(DisplayVariable) is not null;

    /// <summary>The skip reason of a test that needs what <paramref name="available"/> tells of; null when it runs.</summary>
    public static string? SkipReason(bool available, string reason) => available || InCi ? null : reason;

    /// <summary>The skip reason of a test that needs the service named by <paramref name="variable"/>.</summary>
    public static string? SkipReasonUnset(string variable) =>
        SkipReason(Value(variable) is not null, $"{variable} is not set; `source .ci/start-services` starts the service and sets it.");

    /// <summary>The address in <paramref name="variable"/>; a failure naming it when it is unset (reached only in CI).</summary>
    public static string Require(string variable) =>
        Value(variable) ?? throw new InvalidOperationException(
            $"{variable} is not set and {CiVariable}=true: in CI this test must run; `source .ci/start-services` sets it.");

    /// <summary>Fails a window test that runs without a display (only in CI, where it is not skipped).</summary>
    public static void RequireDisplay()
    {
        if (!HasDisplay)
            throw new InvalidOperationException(
                $"{DisplayVariable} is not set and {CiVariable}=true: window tests need a display (xvfb-run gives one).");
    }

    private static string? Value(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : null;
}
