/*
 * Feeds the shared NameCases to VisibleName.Problem, which must return null for an acceptable name
 * and something else for a bad one. The description in each invisible case serves only as the
 * assert message, naming the row that failed.
 */
using Zorvan.Server.Tests.Support;
using Zorvan.Server.Text;

namespace Zorvan.Server.Tests.Text;

public sealed class VisibleNameTests
{
    [Theory]
    [MemberData(nameof(NameCases.Invisible), MemberType = typeof(NameCases))]
    public void Invisible_names_have_a_problem(string what, string name) => Assert.True(VisibleName.Problem(name) is not null, what);

    [Fact]
    public void A_broken_surrogate_pair_which_json_can_carry_is_a_problem() =>
        // Made at run time: an attribute cannot hold a lone surrogate.
        Assert.NotNull(VisibleName.Problem(new string(['A', 'l', '\uD800', 'i', 'c', 'e'])));

    [Theory]
    [MemberData(nameof(NameCases.Visible), MemberType = typeof(NameCases))]
    public void Names_in_any_script_have_none(string name) => Assert.Null(VisibleName.Problem(name));
}
