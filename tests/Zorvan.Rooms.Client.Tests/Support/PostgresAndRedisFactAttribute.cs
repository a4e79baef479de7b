using Zorvan.Server.Tests.Scores;
using Zorvan.Tests.Shared;

namespace Zorvan.Rooms.Client.Tests.Support;

/// <summary>A test that needs both the PostgreSQL and the Redis server of `.ci/start-services`; skipped with the
/// reason when either is unset (outside CI).</summary>
public sealed class PostgresAndRedisFactAttribute : FactAttribute
{
    public PostgresAndRedisFactAttribute() =>
        Skip = NeededService.SkipReasonUnset(TestStores.PostgresVariable) ?? NeededService.SkipReasonUnset(RedisFactAttribute.Variable);
}
