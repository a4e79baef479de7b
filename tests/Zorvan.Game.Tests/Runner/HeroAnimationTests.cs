/*
 * Checks which animation clip the hero plays, how fast, and when it gives way to another. One test
 * reads the playback table directly; the others drive a running hero through lane changes and
 * direct clip calls. They compare the kind the hero has recorded as current with what its
 * animation component is really playing, since the two are kept separately.
 */
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// Modules is static state that these tests read and change.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class HeroAnimationTests
{
    /// <summary>
    /// Each row gives the speed that SpeedFor returns for an input of 3, and whether the clip
    /// loops. A lane change gets 2.25, three quarters of the input, while the normal run gets only
    /// 1.75.
    /// </summary>
    [Theory]
    [InlineData(TypeAniRun.runNormal, 1.75f, true)]
    [InlineData(TypeAniRun.runJumper, 1.75f, true)]
    [InlineData(TypeAniRun.runBonus, 3f, false)]
    [InlineData(TypeAniRun.moveNormalLeft, 2.25f, false)]
    [InlineData(TypeAniRun.moveCableMagnetRight, 2.25f, false)]
    [InlineData(TypeAniRun.jumpNormal, 5.25f, false)]
    [InlineData(TypeAniRun.jumpPower, 6f, true)]
    [InlineData(TypeAniRun.jumpMagnetPower, 6f, true)]
    [InlineData(TypeAniRun.balloonDriver, 1.75f, true)]
    [InlineData(TypeAniRun.idleMenu, 1f, true)]
    [InlineData(TypeAniRun.dieCatch, 3f, false)]
    public void Each_kind_plays_at_the_speed_of_the_table_with_the_default_settings(TypeAniRun kind, float speed, bool loop)
    {
        Modules.ResetToInitialValues();
        var playback = HeroController.PlaybackOf(kind);

        Assert.Equal((speed, loop), (playback.SpeedFor(3f), playback.Loop));
    }

    [Fact]
    public void The_hero_runs_at_the_capped_speed_and_changes_lane_at_the_uncapped_one()
    {
        var run = new RunningHero();
        var animation = run.Hero.aniHero!;
        Assert.Equal(1.75f, animation["runNormal"].Speed);
        Assert.True(animation.IsPlaying("runNormal"));

        // No tick follows before the checks, so the swipe itself must switch the clip.
        run.Hero.MoveLeft(true);

        Assert.Equal(TypeAniRun.moveNormalLeft, run.Hero.mesAniRunNow);
        Assert.Equal(2.25f, animation["moveNormalLeft"].Speed);
        Assert.True(animation.IsPlaying("moveNormalLeft"));
    }

    [Fact]
    public void A_side_move_clip_returns_to_running_once_it_ends()
    {
        var run = new RunningHero();
        run.Hero.MoveRight(true);
        // The side clip does not loop, so these 60 ticks must outlast it for the hero to go back
        // to running.
        for (var i = 0; i < 60; i++)
            run.Tick();

        Assert.Equal(TypeAniRun.runNormal, run.Hero.mesAniRunNow);
        Assert.True(run.Hero.aniHero!.IsPlaying("runNormal"));
        Assert.Equal(StatusHero.run, run.Hero.statusHero);
    }

    [Fact]
    public void The_trampoline_and_bonus_styles_change_lane_without_a_side_clip()
    {
        var run = new RunningHero();
        // Sets the running style only; the kind now playing stays runNormal, and the swipe must
        // leave it so.
        run.Hero.typeAniRun = TypeAniRun.runJumper;

        run.Hero.MoveLeft(true);
        run.TickUntilSettled();

        Assert.Equal(TypeAniRun.runNormal, run.Hero.mesAniRunNow);
        Assert.Equal(-5f, run.X);
    }

    [Fact]
    public void A_missing_clip_leaves_the_current_kind()
    {
        var run = new RunningHero();

        // With no clip to play, dieFront must not be recorded as the current kind.
        run.Hero.CallAniNew(null, TypeAniRun.dieFront, false, 1f, 0f, AniPlayback.noCap);

        Assert.Equal(TypeAniRun.runNormal, run.Hero.mesAniRunNow);
    }

    [Fact]
    public void A_menu_clip_reports_its_length_at_the_given_speed_without_changing_the_gameplay_kind()
    {
        var run = new RunningHero();

        var seconds = run.Hero.CallAniMenu(run.Hero.aniActionMenu, 2f, true);

        // The result is playing time: 0.8 s at double speed means a clip of 1.6 s at normal speed.
        Assert.Equal(0.8f, seconds, 4);
        Assert.Equal(TypeAniRun.runNormal, run.Hero.mesAniRunNow);
        // No clip counts as zero seconds rather than an error.
        Assert.Equal(0f, run.Hero.CallAniMenu(null, 1f, true));
    }
}
