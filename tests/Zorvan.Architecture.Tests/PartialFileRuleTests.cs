/*
 * Holds the repository's own sources to PartialFileRule, and checks the rule itself on short
 * source texts that need no files on disk.
 */
namespace Zorvan.Architecture.Tests;

public sealed class PartialFileRuleTests
{
    [Fact]
    public void Every_part_of_a_partial_type_is_in_a_file_named_after_it()
    {
        var misnamed = PartialFileRule.Check(SourceTree.Root);

        Assert.True(misnamed.Count == 0, "partial types in files not named after them (Type.cs or Type.Concern.cs):\n" + string.Join('\n', misnamed));
    }

    /// <summary>
    /// HeroControllerLanes.cs is reported because the type's name must be the whole file name or be
    /// followed by a dot. The nested partial Inner is ignored, as only outer types count, and
    /// Lanes.cs passes because its class is not partial.
    /// </summary>
    [Theory]
    [InlineData("Runner/Hero/HeroController.Lanes.cs", "partial class HeroController { }", false)]
    [InlineData("Runner/Hero/HeroController.cs", "public sealed partial class HeroController { partial class Inner { } }", false)]
    [InlineData("Runner/Hero/Lanes.cs", "class Lanes { }", false)]
    [InlineData("Online/Missions/Missions.Hero.cs", "partial class HeroController { }", true)]
    [InlineData("Runner/Hero/HeroControllerLanes.cs", "partial class HeroController { }", true)]
    public void A_partial_type_outside_its_named_files_is_found(string file, string source, bool misnamed) =>
        Assert.Equal(misnamed, PartialFileRule.Misnamed(file, source).Any());
}
