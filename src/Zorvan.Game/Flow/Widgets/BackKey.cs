using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>
/// One press of the back key acts once, on the topmost level only: the dialog opened last, or the page when no dialog
/// is shown over it.
/// </summary>
public static class BackKey
{
    public static bool TakeForPage(Scene scene) => !DialogBox.AnyShown(scene) && InputState.For(scene).TakeBack();

    public static bool TakeForDialog(DialogBox dialog) => dialog.IsTopmost && InputState.For(dialog.Scene).TakeBack();
}
