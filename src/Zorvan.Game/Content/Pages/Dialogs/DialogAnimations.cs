using Zorvan.Engine.Animation;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>
/// The one controller every dialog shares: at rest it shows fully; "TriOpen" pops the panel up from a little smaller
/// while the dialog fades in and plays the show sound; "TriClose" shrinks and fades it and hides it at the end.
/// </summary>
public static class DialogAnimations
{
    /// <summary>The child the open and close clips scale: the dialog's card.</summary>
    public const string PanelPath = "Panel";

    /// <summary>Seconds of the open animation.</summary>
    public const float OpenSeconds = 0.22f;
    /// <summary>Seconds of the close animation.</summary>
    public const float CloseSeconds = 0.15f;

    private static readonly Lazy<AnimatorController> controller = new(Build);

    public static AnimatorController Controller => controller.Value;

    private static AnimatorController Build()
    {
        var rest = new ClipBuilder("DialogRest", 0f)
            .Scale(PanelPath, (0f, 1f))
            .Float("", DialogFade.AlphaChannel, (0f, 1f))
            .Build();
        var open = new ClipBuilder("DialogOpen", OpenSeconds)
            .Eased(Ease.Out)
            .Scale(PanelPath, (0f, 0.8f), (OpenSeconds, 1f))
            .Float("", DialogFade.AlphaChannel, (0f, 0f), (OpenSeconds, 1f))
            .Event(0f, nameof(DeactiveMessageBox.PlayAudioShow))
            .Build();
        var close = new ClipBuilder("DialogClose", CloseSeconds)
            .Eased(Ease.Out)
            .Scale(PanelPath, (0f, 1f), (CloseSeconds, 0.85f))
            .Float("", DialogFade.AlphaChannel, (0f, 1f), (CloseSeconds, 0f))
            .Event(CloseSeconds, nameof(DeactiveMessageBox.DeactiveBox))
            .Build();
        return new AnimatorController("Dialog")
            .State("Rest", rest)
            .State("Open", open, next: "Rest")
            .State("Close", close)
            .OnTrigger(DialogBox.TriggerOpen, "Open")
            .OnTrigger(DialogBox.TriggerClose, "Close");
    }
}
