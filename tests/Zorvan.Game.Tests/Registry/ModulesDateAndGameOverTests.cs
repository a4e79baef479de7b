/*
 * Checks how the static Modules registry stamps a date and time in the preference store, and how
 * it settles a finished run. The constructor resets the registry first and then plugs in a
 * recording store and a fake clock, because a later reset would put those fields back. The tests
 * then call Modules directly and read the outcome from its static fields, the store or the scene
 * objects they handed it.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Registry;

[Collection(RegistryCollection.Name)]
public sealed class ModulesDateAndGameOverTests
{
    private readonly RecordingPreferenceStore store = new();
    private readonly FakeDevice device = new() { Now = new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Local) };

    public ModulesDateAndGameOverTests()
    {
        Modules.ResetToInitialValues();
        Modules.preferenceStore = store;
        Modules.deviceServices = device;
        SaveLoadData.Use(store);
    }

    [Fact]
    public void A_saved_date_time_reads_back_as_six_flushed_plain_numbers()
    {
        // The clock moves three days on after the save, so a load that merely answered with the
        // current time would fail.
        Modules.SaveNewDateTime("GetKey");
        device.Now = device.Now.AddDays(3);

        var utc = new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Local).ToUniversalTime();
        Assert.Equal(utc, Modules.LoadOldDateTime("GetKey"));
        Assert.Equal(utc.Year, store.Flushed["GetKeyYear"]);
        Assert.Equal(utc.Hour, store.Flushed["GetKeyHour"]);
        // The second is the same in local time and in UTC, since time zones differ by whole
        // minutes; year and hour need the converted value.
        Assert.Equal(53, store.Flushed["GetKeySecond"]);
    }

    [Fact]
    public void Missing_parts_of_a_stamp_are_taken_from_now_and_a_stamp_that_forms_no_date_counts_as_now()
    {
        var utc = device.Now.ToUniversalTime();
        store.SetInt("GetSkisYear", 2024);
        Assert.Equal(new DateTime(2024, utc.Month, utc.Day, utc.Hour, utc.Minute, utc.Second), Modules.LoadOldDateTime("GetSkis"));

        // Month 13 forms no date, so even the stored year 2024 is given up and the result is the
        // clock's 2026.
        store.SetInt("GetSkisMonth", 13);
        Assert.Equal(utc, Modules.LoadOldDateTime("GetSkis"));
    }

    /// <summary>
    /// The fresh registry's best score is 100: 150 beats it, 90 falls short but has a box to open,
    /// and an equal 100 is no new record, so it leads to the achievements.
    /// </summary>
    [Theory]
    [InlineData(150f, 0, "HighScore")]
    [InlineData(90f, 1, "OpenBox")]
    [InlineData(100f, 0, "Achievement")]
    public void Game_over_keeps_the_coins_and_a_better_score_and_opens_the_page_that_comes_next(float score, int boxes, string nextPage)
    {
        var scene = new Scene();
        var main = new SceneObject("MainGame", scene: scene);
        var pages = new[] { "HighScore", "OpenBox", "Achievement" }.ToDictionary(name => name, name => Hidden(scene, name));
        (Modules.containMainGame, Modules.containHighScore, Modules.containOpenBox, Modules.containAchievement) =
            (main, pages["HighScore"], pages["OpenBox"], pages["Achievement"]);
        Modules.scorePlayer = score;
        Modules.totalMysteryBox = boxes;
        Modules.coinPlayer = 25;
        Modules.totalCoin = 100;

        Modules.HandleGameOver();

        Assert.False(main.ActiveSelf);
        Assert.All(pages, page => Assert.Equal(page.Key == nextPage, page.Value.ActiveSelf));
        Assert.Equal(Math.Max(score, 100f), Modules.totalScore);
        Assert.Equal(125, Modules.totalCoin);
        Assert.True(Modules.showScorePlay);
    }

    private static SceneObject Hidden(Scene scene, string name)
    {
        var page = new SceneObject(name, scene: scene);
        // Pages start hidden, so one that is active at the end was opened by HandleGameOver.
        page.SetActive(false);
        return page;
    }
}
