/*
 * Follows one dialog through opening, closing and reopening by ticking a bare scene, and reads the
 * panel's scale, the group's alpha and the shown state at chosen frames. The constructor registers
 * an effect player and a show sound in Modules, where the dialog's sound is looked for, and stops
 * game time. Every animation seen here therefore runs on a scene whose time scale is 0, as in a
 * paused game. Modules is static, hence the reset and the shared test collection.
 */
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.Flow.Widgets;

[Collection(RegistryCollection.Name)]
public sealed class DialogBoxTests
{
    private const float frame = 1f / 60f;
    private readonly Scene scene = new();
    private readonly DialogBox dialog;

    public DialogBoxTests()
    {
        Modules.ResetToInitialValues();
        Modules.audioSource.Add(new SceneObject("Player", scene: scene).AddComponent<AudioSource>());
        // Five seconds long, so it is still playing when the first test checks it after 24 frames,
        // or 0.4 s.
        Modules.audioShowMessage = AudioClip.Synthesize("show", 5f, _ => 0f);
        var canvas = new SceneObject("Canvas", scene: scene);
        canvas.AddComponent<Canvas>();
        dialog = DialogKit.CreateDialog(canvas, "Box", new Vector2(300f, 200f));
        scene.Time.TimeScale = 0f;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            scene.Tick(frame);
    }

    private float PanelScale => DialogKit.PanelOf(dialog).Transform.LocalScale.X;
    private float Alpha => dialog.SceneObject.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void A_dialog_opens_with_its_show_sound_and_animates_while_the_game_is_paused()
    {
        dialog.Open();
        // Early enough to catch the animation under way: the ranges below exclude both the end
        // value 1 and an alpha still at 0.
        Frames(4);
        var midway = (PanelScale, Alpha);
        Frames(20);

        Assert.True(Modules.audioSource[0].IsPlaying);
        Assert.InRange(midway.PanelScale, 0.8f, 0.99f);
        Assert.InRange(midway.Alpha, 0.05f, 0.95f);
        Assert.Equal((1f, 1f), (PanelScale, Alpha));
        Assert.True(dialog.IsShown);
    }

    [Fact]
    public void Closing_hides_the_dialog_at_the_end_of_its_close_animation_and_it_opens_again_whole()
    {
        dialog.Open();
        Frames(20);

        dialog.Close();
        // Closing has two stages: after 3 frames the dialog no longer counts as shown but is still
        // active so that its animation can be seen; 10 frames later it is inactive.
        Frames(3);
        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.False(dialog.IsShown);
        Frames(10);
        Assert.False(dialog.SceneObject.ActiveSelf);

        // The close animation must leave nothing behind: scale and alpha have to be back at 1
        // after reopening.
        dialog.Open();
        Frames(20);
        Assert.Equal((1f, 1f, true), (PanelScale, Alpha, dialog.IsShown));
    }

    [Fact]
    public void A_dialog_shown_without_its_open_trigger_shows_whole()
    {
        dialog.Open();
        Frames(20);
        dialog.Close();
        Frames(20);

        // Activates the object directly, without Open, after a close has run; a single frame must
        // be enough to show it at full scale and alpha.
        dialog.SceneObject.SetActive(true);
        Frames(1);

        Assert.Equal((1f, 1f), (PanelScale, Alpha));
    }
}
