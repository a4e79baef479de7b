/*
 * Tests how a chunk puts its alternates and displays back, either at once or in portions of at
 * most ten per frame. The helper Chunk builds the object tree by hand and calls GetStart; Restart
 * then begins the reset, and each direct call of AdvanceDeferredReset stands for one frame.
 * Progress reads the result from the two lists that Chunk fills, so a test should build only one
 * chunk if it relies on these counts.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Registry;
using Zorvan.Game.World.Pickups;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.World.Track;

[Collection(RegistryCollection.Name)]
public sealed class DeferredResetTests : IDisposable
{
    private readonly Scene scene = new(3);
    private readonly List<SceneObject> alternates = [];
    private readonly List<SceneObject> displays = [];

    public DeferredResetTests()
    {
        // The registry is static and outlives a test, so it is reset here before the test's own
        // settings are made, and again in Dispose.
        Modules.ResetToInitialValues();
        Modules.gameGuide = false;
        Modules.statusGame = StatusGame.play;
    }

    public void Dispose() => Modules.ResetToInitialValues();

    private TerrainInformation Chunk(int alternateCount, int displayCount)
    {
        var root = new SceneObject("Chunk", scene: scene);
        var chunk = root.AddComponent<TerrainInformation>();
        chunk.containInsteads = new SceneObject("Insteads", root);
        chunk.containDisplays = new SceneObject("Displays", root);
        for (var i = 0; i < alternateCount; i++)
            alternates.Add(new SceneObject($"Alt{i}", chunk.containInsteads));
        for (var i = 0; i < displayCount; i++)
        {
            var display = new SceneObject($"Coin{i}", chunk.containDisplays);
            display.AddComponent<ItemInformation>();
            // Displays begin inactive and alternates active, so each change that Progress counts
            // must come from the reset.
            display.SetActive(false);
            displays.Add(display);
        }
        // Called last, when both containers already have their children.
        chunk.GetStart();
        return chunk;
    }

    /// <summary>
    /// A display counts as started only when it is active and its item has startNow set; being
    /// visible is not enough.
    /// </summary>
    private (int Hidden, int Started) Progress() =>
        (alternates.Count(a => !a.ActiveSelf), displays.Count(d => d.ActiveSelf && d.GetComponent<ItemInformation>()!.startNow));

    /// <summary>
    /// With 25 alternates and 5 displays, the third frame spends its ten on 5 alternates, the phase
    /// change and 4 displays, which leaves one display for the fourth. With 10 alternates and no
    /// displays, the first frame is used up by the alternates, so the phase change needs a second
    /// one.
    /// </summary>
    [Theory]
    // frame by frame: alternates hidden and displays started so far, and whether the reset still runs
    [InlineData(25, 5, "10/0/run 20/0/run 25/4/run 25/5/done")]
    [InlineData(0, 0, "0/0/done")]
    [InlineData(10, 0, "10/0/run 10/0/done")]
    [InlineData(0, 12, "0/9/run 0/12/done")]
    public void A_deferred_reset_handles_at_most_ten_objects_per_frame_a_phase_change_counting_as_one(int alternateCount, int displayCount, string frames)
    {
        var chunk = Chunk(alternateCount, displayCount);
        chunk.Restart(handleSafe: true);

        var seen = new List<string>();
        // The body runs before the check because even an empty chunk needs one call to finish. The
        // limit of ten entries ends the loop if the reset never does, and the comparison then
        // fails.
        do
        {
            chunk.AdvanceDeferredReset();
            var (hidden, started) = Progress();
            seen.Add($"{hidden}/{started}/{(chunk.startReset ? "run" : "done")}");
        }
        while (chunk.startReset && seen.Count < 10);

        Assert.Equal(frames, string.Join(" ", seen));
    }

    [Fact]
    public void An_immediate_reset_restores_places_and_starts_every_display_in_the_same_frame()
    {
        var chunk = Chunk(3, 4);
        // Both pieces are moved first, since otherwise the position checks would pass without any
        // restore.
        displays[0].Transform.LocalPosition = new(9f, 9f, 9f);
        alternates[1].Transform.LocalPosition = new(5f, 0f, 0f);
        var authored = chunk.listOriginPointDisplays[0];

        chunk.Restart(handleSafe: false);

        Assert.Equal((3, 4), Progress());
        Assert.Equal(authored, displays[0].Transform.LocalPosition);
        Assert.Equal(chunk.listOriginPointInsteads[1], alternates[1].Transform.LocalPosition);
        Assert.False(chunk.startReset);
    }

    [Theory]
    [InlineData(EffectLevel.high, true)]
    [InlineData(EffectLevel.medium, true)]
    [InlineData(EffectLevel.low, false)]
    public void The_two_sided_decoration_is_hidden_only_at_the_lowest_effects_setting(EffectLevel reducedEffect, bool shown)
    {
        var chunk = Chunk(0, 0);
        chunk.objectTwoSide = new SceneObject("TwoSide", chunk.SceneObject);
        Modules.reducedEffect = reducedEffect;

        // No AdvanceDeferredReset follows, so Restart itself must switch the decoration, even for
        // a deferred reset.
        chunk.Restart(handleSafe: true);

        Assert.Equal(shown, chunk.objectTwoSide.ActiveSelf);
    }
}
