/*
 * Drives Animator state machines through scene ticks and checks which state they are in and what
 * their clips do to the object. Most tests share the dialog controller, where triggers lead to
 * Open and Close, Open moves on to Shown by itself, and the end of Close hides the object. Setting
 * a trigger or a bool only records it; the transition shows after the next tick, so each test sets
 * its input, calls Run and then looks.
 */
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Animation;

public class AnimatorTests
{
    // A dialog as the interface builds it: hidden until TriOpen, pops open, closes and hides itself at the end.
    private static AnimatorController DialogController() => new AnimatorController("dialog")
        .State("Idle", null)
        .State("Open", new ClipBuilder("open", 0.2f).Eased(Ease.Out).Scale("", (0, 0f), (0.2f, 1f))
            .Event(0f, nameof(EventLog.Step)).Build(), next: "Shown")
        .State("Shown", null, loop: true)
        .State("Close", new ClipBuilder("close", 0.2f).Scale("", (0, 1f), (0.2f, 0f)).Event(0.2f, nameof(EventLog.Hide)).Build())
        .OnTrigger("TriOpen", "Open")
        .OnTrigger("TriClose", "Close");

    /// <summary>
    /// Unscaled mode is the default here, so the dialog moves even with a time scale of zero; the
    /// test of scaled time switches it back.
    /// </summary>
    private static (SceneWorld Scene, SceneObject Dialog, Animator Animator, EventLog Log) Dialog()
    {
        var scene = new SceneWorld();
        var dialog = new SceneObject("Dialog", scene: scene);
        var animator = dialog.AddComponent<Animator>();
        animator.Controller = DialogController();
        animator.UpdateMode = UpdateMode.Unscaled;
        var log = dialog.AddComponent<EventLog>();
        return (scene, dialog, animator, log);
    }

    /// <summary>
    /// The seconds are the frame length before the scene's time scale: with a scale of 0, unscaled
    /// animators still advance by it.
    /// </summary>
    private static void Run(SceneWorld scene, int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
            scene.Tick(seconds);
    }

    [Fact]
    public void A_dialog_opens_and_closes_on_triggers_while_the_game_is_paused()
    {
        var (scene, dialog, animator, log) = Dialog();
        scene.Time.TimeScale = 0f;
        Run(scene, 1, 0.1f);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("TriOpen");
        Run(scene, 1, 0.1f);
        Assert.Equal("Open", animator.CurrentStateName);
        // One tick both takes the trigger and advances the new state: 0.1 of 0.2 seconds is half
        // the clip, which the ease turns into a scale of 0.75.
        Assert.Equal(0.5f, animator.CurrentStateNormalizedTime, 4);
        Assert.Equal(0.75f, dialog.Transform.LocalScale.X, 4);

        // The clip ends at 0.2 seconds and its next state takes over. Shown has no clip, so the
        // scale stays at the last pose, 1.
        Run(scene, 2, 0.1f);
        Assert.True(animator.IsInState("Shown"));
        Assert.Equal(1f, dialog.Transform.LocalScale.X, 4);

        animator.SetTrigger("TriClose");
        // Close lasts two ticks and hides the dialog through its event at 0.2; the third tick is
        // spare. Hide writes nothing to the log, so the only entry is the Step from opening.
        Run(scene, 3, 0.1f);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(["Step"], log.Calls);
    }

    [Fact]
    public void Showing_a_dialog_again_starts_from_the_default_state_without_old_triggers()
    {
        var (scene, dialog, animator, _) = Dialog();
        animator.SetTrigger("TriOpen");
        Run(scene, 3, 0.1f);
        dialog.SetActive(false);
        // Set while the dialog is hidden. The TriClose transition names no from state, so a
        // trigger that outlived the hiding would take the dialog from Idle to Close in the next
        // tick.
        animator.SetTrigger("TriClose");

        dialog.SetActive(true);
        Run(scene, 1, 0.1f);

        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_copied_dialog_runs_its_own_states()
    {
        var (scene, dialog, animator, _) = Dialog();
        var copy = scene.Instantiate(dialog);
        var copyAnimator = copy.GetComponent<Animator>()!;

        copyAnimator.SetTrigger("TriOpen");
        Run(scene, 1, 0.1f);

        Assert.True(animator.IsInState("Idle"));
        Assert.True(copyAnimator.IsInState("Open"));
        Assert.Equal(0.75f, copy.Transform.LocalScale.X, 4);
        // Compared without a tolerance: the original stays in Idle, which has no clip, so nothing
        // may have written to its scale.
        Assert.Equal(1f, dialog.Transform.LocalScale.X);
    }

    [Fact]
    public void A_scaled_animator_waits_while_the_game_is_paused()
    {
        var (scene, _, animator, _) = Dialog();
        animator.UpdateMode = UpdateMode.Scaled;
        scene.Time.TimeScale = 0f;
        animator.SetTrigger("TriOpen");

        Run(scene, 5, 0.1f);

        // A trigger is taken even in a tick of zero scaled length; only the time inside the state
        // stands still.
        Assert.True(animator.IsInState("Open"));
        Assert.Equal(0f, animator.CurrentStateNormalizedTime);
    }

    [Fact]
    public void Triggers_wait_for_a_transition_from_the_current_state_and_reset_clears_them()
    {
        var scene = new SceneWorld();
        var animator = new SceneObject("Box", scene: scene).AddComponent<Animator>();
        animator.Controller = new AnimatorController("box")
            .State("Closed", null).State("Open", null).State("Spent", null)
            .OnTrigger("Use", "Spent", from: "Open")
            .OnTrigger("Open", "Open", from: "Closed");

        // Only Open has a transition for Use, so in Closed the trigger stays pending and is not
        // lost.
        animator.SetTrigger("Use");
        Run(scene, 1, 0.1f);
        Assert.True(animator.IsInState("Closed"));

        animator.SetTrigger("Open");
        // Two ticks leave room for two transitions: Closed to Open by the new trigger, then Open
        // to Spent by the Use still waiting from before.
        Run(scene, 2, 0.1f);
        Assert.True(animator.IsInState("Spent"));

        // Play enters the state without a trigger. From here a pending Use would lead to Spent, so
        // staying in Open shows that the reset removed it.
        animator.Play("Open");
        animator.SetTrigger("Use");
        animator.ResetTrigger("Use");
        Run(scene, 1, 0.1f);
        Assert.True(animator.IsInState("Open"));
    }

    [Fact]
    public void Bool_transitions_follow_the_value()
    {
        var scene = new SceneWorld();
        var animator = new SceneObject("Light", scene: scene).AddComponent<Animator>();
        animator.Controller = new AnimatorController("light")
            .State("Off", null).State("On", null)
            .OnBool("lit", true, "On").OnBool("lit", false, "Off");

        animator.SetBool("lit", true);
        Run(scene, 1, 0.1f);
        Assert.True(animator.IsInState("On"));
        // Unlike a trigger, a bool is not used up by the transition it causes.
        Assert.True(animator.GetBool("lit"));

        animator.SetBool("lit", false);
        Run(scene, 1, 0.1f);
        Assert.True(animator.IsInState("Off"));
    }

    [Fact]
    public void A_controller_that_names_a_missing_state_is_refused()
    {
        var scene = new SceneWorld();
        var animator = new SceneObject("Box", scene: scene).AddComponent<Animator>();
        // Building the controller with the dangling name is accepted; the check comes when an
        // animator receives it, so only the assignment is expected to throw.
        var broken = new AnimatorController("broken").State("A", null, next: "B");

        var error = Assert.Throws<InvalidOperationException>(() => animator.Controller = broken);
        Assert.Contains("'B'", error.Message);
    }
}
