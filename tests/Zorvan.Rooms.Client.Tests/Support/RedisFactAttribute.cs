using Zorvan.Tests.Shared;

namespace Zorvan.Rooms.Client.Tests.Support;

/// <summary>A test that needs the Redis server named by ZORVAN_TEST_REDIS; skipped with the reason when it is unset (outside CI).</summary>
public sealed class RedisFactAttribute : FactAttribute
{
    public const string Variable = "ZORVAN_TEST_REDIS";

    public RedisFactAttribute() => Skip = NeededService.SkipReasonUnset(Variable);

    public static string Server => NeededService.Require(Variable);
}
