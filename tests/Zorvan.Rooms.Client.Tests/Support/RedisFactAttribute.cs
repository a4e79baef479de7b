namespace Zorvan.Rooms.Client.Tests.Support;

/// <summary>A test that needs the Redis server named by ZORVAN_TEST_REDIS; skipped with a reason when it is unset.</summary>
public sealed class RedisFactAttribute : FactAttribute
{
    public const string Variable = "ZORVAN_TEST_REDIS";

    public RedisFactAttribute()
    {
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"{Variable} is not set; `source .ci/start-services` starts a Redis and sets it.";
    }

    public static string Server => Environment.GetEnvironmentVariable(Variable)!;
}
