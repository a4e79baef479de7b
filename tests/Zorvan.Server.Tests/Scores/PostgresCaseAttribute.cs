using System.Reflection;
using Xunit.Sdk;
using Zorvan.Tests.Shared;

namespace Zorvan.Server.Tests.Scores;

/// <summary>The PostgreSQL case of a store theory: skipped with the reason when ZORVAN_TEST_POSTGRES is unset (outside CI).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PostgresCaseAttribute : DataAttribute
{
    public PostgresCaseAttribute() => Skip = NeededService.SkipReasonUnset(TestStores.PostgresVariable);

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[TestStores.Postgres]];
}
