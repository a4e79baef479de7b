/*
 * Builds the resume countdown dialog together with the inactive number effect that
 * PauseDialogLayout later finds by EffectTemplateName and gives to the pause dialog. The effect
 * holds the number's text, an animator and UpdateCountTime on one object. Its controller is built
 * on first use and shared by later builds; its looping clip calls UpdateCountTime by method name,
 * so the count advances from the animation.
 */
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>
/// The resume countdown: "Resume in" over a big number. The number effect is a hidden template inside the dialog;
/// its clip pops the number and counts one down at the end of every second, on the unscaled clock.
/// </summary>
public static class CountdownDialogLayout
{
    public const string EffectTemplateName = "EffectCount";

    /// <summary>Seconds each number stays on screen.</summary>
    public const float SecondsPerNumber = 1f;

    private static readonly Lazy<AnimatorController> countController = new(BuildController);

    public static MessageTimeCount Build(SceneObject parent)
    {
        var dialog = DialogKit.CreateDialog(parent, "MesCountTime", new Vector2(300f, 260f));
        var panel = DialogKit.PanelOf(dialog);
        var countdown = dialog.SceneObject.AddComponent<MessageTimeCount>();
        countdown.textStartIn = TextKeyLabel.Bind(DialogKit.AddLabel(panel, "TextStartIn", new Vector2(0f, 80f), new Vector2(260f, 50f), 30, DialogPalette.Label),
            TextKey.playStartIn);
        countdown.textStartIn.BestFit = true;
        BuildEffectTemplate(dialog.SceneObject);
        return countdown;
    }

    private static void BuildEffectTemplate(SceneObject dialog)
    {
        var effect = new SceneObject(EffectTemplateName, dialog);
        // Switched off before its parts are added, so the template itself stays out of sight.
        effect.SetActive(false);
        var number = effect.AddComponent<Text>();
        number.RectTransform.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(200f, 140f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        number.FontSize = 120;
        number.Color = DialogPalette.TitleBar;
        number.OutlineColor = DialogPalette.TextOutline;
        number.OutlineWidth = 4f;
        number.RaycastTarget = false;
        var animator = effect.AddComponent<Animator>();
        animator.UpdateMode = UpdateMode.Unscaled;
        animator.Controller = countController.Value;
        effect.AddComponent<UpdateCountTime>();
    }

    private static AnimatorController BuildController()
    {
        // With SecondsPerNumber at 1, the number starts at 1.6 times its size, settles to 1 at
        // 0.25 s, holds, and fires the event at 1 s before the loop restarts. The 0.25 key is
        // fixed, so SecondsPerNumber must stay above it for the keys to remain in order.
        var clip = new ClipBuilder("CountPop", SecondsPerNumber)
            .Eased(Ease.Out)
            .Scale("", (0f, 1.6f), (0.25f, 1f), (SecondsPerNumber, 1f))
            .Event(SecondsPerNumber, nameof(UpdateCountTime.UpdateValueCount))
            .Build();
        return new AnimatorController("Countdown").State("Count", clip, loop: true);
    }
}
