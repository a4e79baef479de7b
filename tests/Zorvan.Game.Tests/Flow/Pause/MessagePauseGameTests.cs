/*
 * Tests the pause dialog in a small scene of dialogs, without the full game. Pause opens the
 * dialog over a running game; the tests then close it, press the back key or go home, and step
 * frames by script. Game time stands still while paused, so the opening animation and the
 * countdown have to run on real time, and the tests tell the two clocks apart. Home is judged by
 * what reaches the save store and by the reset of the main page.
 */
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Flow.Settings;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Flow.Pause;

[Collection(SavedDataCollection.Name)]
public sealed class MessagePauseGameTests : IDisposable
{
    private readonly DialogScene world = new();

    private MessagePauseGame PauseDialog => world.Dialogs.Pause;
    private SceneObject Countdown => world.Dialogs.Countdown.SceneObject;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Puts the game in play before the dialog opens, since pausing applies to a run, and then
    /// shows the box as the game would.
    /// </summary>
    private void Pause()
    {
        Modules.statusGame = StatusGame.play;
        DialogScene.DialogOf(PauseDialog).Open();
        PauseDialog.ShowMessageBox();
    }

    /// <summary>
    /// The countdown shows its numbers as clones. A destroyed clone may still be listed among the
    /// children, so it is skipped; the result is null when no number is up.
    /// </summary>
    private Text? ShownNumber() => Countdown.Children.FirstOrDefault(c => c.Name.EndsWith("(Clone)", StringComparison.Ordinal) && !c.IsDestroyed)?.GetComponent<Text>();

    [Fact]
    public void Pausing_freezes_game_time_while_the_dialog_still_animates_open()
    {
        Pause();
        var panel = PauseDialog.SceneObject.Find("Panel")!;
        world.Script.Frames(3);
        // Taken in mid-animation: a scale between 0.8 and 0.99 now and exactly 1 later proves that
        // the panel moved while game time did not.
        var opening = panel.Transform.LocalScale.X;
        var now = world.Scene.Time.Now;
        world.Script.Frames(30);

        Assert.Equal(0f, world.Scene.Time.TimeScale);
        Assert.Equal(now, world.Scene.Time.Now);
        Assert.InRange(opening, 0.8f, 0.99f);
        Assert.Equal(1f, panel.Transform.LocalScale.X);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal("HOME", PauseDialog.textGoHome!.Content);
    }

    [Fact]
    public void Resuming_counts_3_2_1_on_real_time_while_paused_then_runs_the_game_again()
    {
        Pause();
        world.Script.Frames(20);

        PauseDialog.ButtonCloseClick();
        var seen = new List<string>();
        // Ends when time runs again or after 240 frames, so a countdown that hangs fails on the
        // assertions instead of looping forever.
        for (var i = 0; i < 60 * 4 && world.Scene.Time.TimeScale == 0f; i++)
        {
            world.Script.Frames();
            // Records a number only when it differs from the last one, so 3, 3, 2, 2, 1 over five
            // frames becomes 3, 2, 1.
            if (ShownNumber()?.Content is { } shown && (seen.Count == 0 || seen[^1] != shown))
                seen.Add(shown);
        }

        Assert.Equal(["3", "2", "1"], seen);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        Assert.False(Countdown.ActiveSelf);
        Assert.False(PauseDialog.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_countdown_starts_from_3()
    {
        Pause();
        PauseDialog.ButtonCloseClick();
        // Lets the first countdown run out completely, so that the second would show any leftover
        // from it.
        world.Script.Frames(60 * 4);
        Assert.Equal(1f, world.Scene.Time.TimeScale);

        Pause();
        world.Script.Frames(20);
        PauseDialog.ButtonCloseClick();
        world.Script.Frames(2);

        Assert.Equal("3", ShownNumber()!.Content);
        Assert.Equal(0f, world.Scene.Time.TimeScale);
    }

    [Fact]
    public void The_back_key_resumes_once_even_when_pressed_again_while_the_dialog_closes()
    {
        Pause();
        world.Script.Frames(20);

        world.Script.Press(Key.Escape).Press(Key.Escape).Frames(2);

        // A second resume would start a second countdown and leave two clones.
        Assert.Single(Countdown.Children, c => c.Name.EndsWith("(Clone)", StringComparison.Ordinal));
    }

    [Fact]
    public void Home_keeps_a_new_best_score_and_the_runs_coins_and_resets_the_main_page()
    {
        Modules.totalScore = 500f;
        Modules.scorePlayer = 812f;
        Modules.totalCoin = 40;
        Modules.coinPlayer = 25;
        Modules.autoTapPlay = true;
        Pause();
        world.Script.Frames(10);

        PauseDialog.ButtonHomeClick();

        // 812 beats the old best of 500 and is stored; the coins are 40 plus the run's 25, so 65.
        // Both are read from the flushed store, so changing them in memory alone would not pass.
        Assert.Equal(("812", "65"), ((string)world.Game.Store.Flushed[SaveKeys.score], (string)world.Game.Store.Flushed[SaveKeys.coin]));
        Assert.Equal((1f, false, false), (world.Scene.Time.TimeScale, PauseDialog.SceneObject.ActiveSelf, Modules.autoTapPlay));
        Assert.Equal(1, world.MainPage.Resets);
    }

    [Fact]
    public void Home_with_a_lower_score_keeps_the_best_score()
    {
        Modules.totalScore = 500f;
        Modules.scorePlayer = 120f;
        Pause();

        PauseDialog.ButtonHomeClick();

        Assert.Equal(500f, Modules.totalScore);
        // Passes when no score was written at all, and also when one was, as long as it is not the
        // lower 120.
        Assert.False(world.Game.Store.Flushed.ContainsKey(SaveKeys.score) && (string)world.Game.Store.Flushed[SaveKeys.score] == "120");
    }
}
