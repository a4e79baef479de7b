/*
 * Tests what changes as a run goes on: the periodic speed step, the distance score with its text,
 * and the slide of the row after a crash. PlayingRig lays one normal scene and switches to play;
 * the tests then run simulated time and read the results from Modules and the laid row. The tuning
 * constants and the text format are checked by plain calculation, without a rig.
 */
using Zorvan.Engine.UI;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.World.Track;

[Collection(RegistryCollection.Name)]
public sealed class SpeedAndScoreTests
{
    private static TrackRig PlayingRig()
    {
        var rig = new TrackRig();
        rig.AddScene("A0 A1 A2 A3 A4 A5");
        rig.BuildPool();
        rig.Track.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        return rig;
    }

    [Fact]
    public void The_speed_steps_up_every_period_of_play_holds_in_other_states_and_stops_once_past_the_ceiling()
    {
        using var rig = PlayingRig();
        var track = rig.Track;

        rig.Run(track.timeChangeSpeed * 2f);
        Assert.Equal(0.78f + 2f * track.stepSpeedMove, Modules.speedGame, 4);

        Modules.statusGame = StatusGame.over;
        rig.Run(track.timeChangeSpeed);
        Assert.Equal(0.78f + 2f * track.stepSpeedMove, Modules.speedGame, 4);
        // Outside play the timer keeps firing without effect, so the ramp goes on by itself when
        // play returns.
        Assert.True(track.IsInvoking("UpdateSpeedMap"));

        Modules.statusGame = StatusGame.play;
        // Starting just above the ceiling, the next step must bring the speed back to exactly the
        // maximum and cancel the timer.
        Modules.speedGame = Modules.maxSpeedGame + 0.01f;
        rig.Run(track.timeChangeSpeed);
        Assert.Equal(Modules.maxSpeedGame, Modules.speedGame);
        Assert.False(track.IsInvoking("UpdateSpeedMap"));
    }

    [Fact]
    public void The_tuned_ramp_is_clearly_faster_after_three_minutes_and_reaches_the_ceiling_within_eight()
    {
        // The bound is 0.78 * 1.3 = 1.014, so the steps of 180 s must add at least 0.234.
        var stepsInThreeMinutes = 180f / TrackTuning.SpeedStepPeriod;
        Assert.True(0.78f + stepsInThreeMinutes * TrackTuning.SpeedStep >= 0.78f * 1.3f);
        var stepsToCeiling = (1.5f - 0.78f) / TrackTuning.SpeedStep;
        // The gap of 0.72 must take four to eight minutes; the lower bound keeps the ramp from
        // becoming too steep.
        Assert.InRange(stepsToCeiling * TrackTuning.SpeedStepPeriod, 240f, 480f);
    }

    [Fact]
    public void The_score_grows_with_the_distance_and_the_multiplier_and_shows_seven_digits()
    {
        using var rig = PlayingRig();
        var text = new Text();
        Modules.textScorePlay = text;
        Modules.xPointPlayer = 3;

        rig.Run(1f);

        // Uses the starting speed for the whole second, so it holds only while no speed step falls
        // within that time.
        var expected = rig.Track.numEditSpeed * 0.78f * 1f * 3f;
        Assert.Equal(expected, Modules.scorePlayer, 1);
        Assert.Equal(ScoreText.Format(ScoreText.Round(Modules.scorePlayer)), text.Content);
        Assert.Equal(7, text.Content.Length);
    }

    [Fact]
    public void No_score_is_counted_in_guide_mode_or_outside_play()
    {
        using var rig = PlayingRig();
        // Each condition is tried alone: first guide mode during play, then the menu without guide
        // mode.
        Modules.gameGuide = true;
        rig.Run(0.5f);
        Modules.gameGuide = false;
        Modules.statusGame = StatusGame.menu;
        rig.Run(0.5f);

        Assert.Equal(0f, Modules.scorePlayer);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Seven digits are a minimum
    /// width: an eight-digit score is shown in full.
    /// </summary>
    [Theory]
    [InlineData(0f, "0000000")]
    [InlineData(12345f, "0012345")]
    [InlineData(2.5f, "0000002")]
    [InlineData(3.5f, "0000004")]
    [InlineData(9999999.4f, "9999999")]
    [InlineData(12345678f, "12345678")]
    public void The_score_text_is_the_nearest_whole_number_padded_to_seven_digits(float score, string shown) =>
        Assert.Equal(shown, ScoreText.Format(ScoreText.Round(score)));

    [Fact]
    public void After_a_crash_the_row_slides_three_units_and_stops()
    {
        using var rig = PlayingRig();
        Modules.statusGame = StatusGame.over;
        var start = rig.Track.listShowTerrain[0].Transform.LocalPosition.Z;

        rig.Run(1f);

        Assert.True(Modules.runGameOverEffect);
        // The row moves towards positive Z in whole frames, so it may pass 3 by part of a frame's
        // movement; the upper bound allows for that.
        var slid = rig.Track.listShowTerrain[0].Transform.LocalPosition.Z - start;
        Assert.InRange(slid, 3f, 3.25f);
    }
}
