/*
 * Checks the stand-alone helpers of Modules: digit parsing, searching a tree by name, setting
 * layers, and paying out the reward for a watched video. The constructor resets the registry,
 * which matters for the reward test, as its expected key counts build on the fresh registry's 10
 * keys.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Registry;

[Collection(RegistryCollection.Name)]
public sealed class ModulesUtilityTests
{
    public ModulesUtilityTests() => Modules.ResetToInitialValues();

    /// <summary>
    /// Empty text reads as 0, leading zeros don't count, and the largest int still fits.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0", 0)]
    [InlineData("007", 7)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("1000", 1000)]
    public void IntParseFast_reads_digit_strings(string text, int expected) =>
        Assert.Equal(expected, Modules.IntParseFast(text));

    [Fact]
    public void GetChildObject_searches_depth_first_in_child_order_and_skips_the_root()
    {
        var scene = new Scene();
        // Three objects are called Target: the root, one below First, and one directly under the
        // root but after First. A breadth-first search would return the last of these instead of
        // the grandchild.
        var root = new SceneObject("Target", scene: scene);
        var first = new SceneObject("First", root);
        var grandchild = new SceneObject("Target", first);
        _ = new SceneObject("Target", root);

        Assert.Same(grandchild, Modules.GetChildObject(root, "Target"));
        Assert.Same(first, Modules.GetChildObject(root, "First"));
        Assert.Null(Modules.GetChildObject(root, "Missing"));
        // The grandchild has the right name but no children, and a match on the starting object
        // itself doesn't count.
        Assert.Null(Modules.GetChildObject(grandchild, "Target"));
    }

    [Fact]
    public void SetLayer_reaches_children_only_when_asked()
    {
        var scene = new Scene();
        var parent = new SceneObject("Board", scene: scene);
        var child = new SceneObject("Deck", parent);
        var grandchild = new SceneObject("Wheel", child);

        Modules.SetLayer(parent, "KTR-Show", false);
        Assert.Equal(Layers.IndexOf("KTR-Show"), parent.Layer);
        // The child keeps layer 0, the one it was created with.
        Assert.Equal(0, child.Layer);

        Modules.SetLayer(parent, "KTR-Menu", true);
        Assert.All(new[] { parent, child, grandchild }, o => Assert.Equal(Layers.IndexOf("KTR-Menu"), o.Layer));
    }

    /// <summary>
    /// A skis reward adds 1 or 2, so 5 becomes 6 or 7, while 9999 is the cap and stays. A key
    /// reward adds exactly one key, 10 to 11, and leaves the skis alone; doubleCoins changes
    /// neither count.
    /// </summary>
    [Theory]
    [InlineData(VideoReward.skis, 5, 6, 7, 10)]
    [InlineData(VideoReward.skis, 9999, 9999, 9999, 10)]
    [InlineData(VideoReward.key, 5, 5, 5, 11)]
    [InlineData(VideoReward.doubleCoins, 5, 5, 5, 10)]
    public void RewardKeysSkis_adds_a_draw_from_the_bonus_range_within_the_caps(VideoReward item, int skisBefore, int skisLow, int skisHigh, int keysAfter)
    {
        _ = new Scene(seed: 7);
        SaveLoadData.Use(new RecordingPreferenceStore());
        Modules.itemBonusViewAds = item;
        Modules.totalSkis = skisBefore;

        Modules.RewardKeysSkis();

        Assert.InRange(Modules.totalSkis, skisLow, skisHigh);
        Assert.Equal(keysAfter, Modules.totalKey);
    }
}
