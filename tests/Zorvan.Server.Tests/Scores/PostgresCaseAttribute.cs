using System.Reflection;
using Xunit.Sdk;
using Zorvan.Tests.Shared;

namespace Zorvan.Server.Tests.Scores;

/// <summary>
/// The PostgreSQL case of a store theory: skipped with the reason when ZORVAN_TEST_POSTGRES is unset (outside CI).
/// Any further values follow the store's name, for theories that have other columns too.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class PostgresCaseAttribute : DataAttribute
{
    private readonly object[] others;

    public PostgresCaseAttribute(params object[] others)
    {
        this.others = others;
        Skip = NeededService.SkipReasonUnset(TestStores.PostgresVariable);
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[TestStores.Postgres, .. others]];
}
