using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Flow.EndOfRun;

/// <summary>Opening and closing the end-of-run dialogs, whether or not they carry the dialog kit.</summary>
public static class EndOfRunDialogs
{
    public static void Open(SceneObject dialog)
    {
        if (dialog.GetComponent<DialogBox>() is { } box)
            box.Open();
        else
            dialog.SetActive(true);
    }

    /// <summary>
    /// Closes with the animation while the dialog can still be seen. When game over has just hidden the page under it,
    /// the dialog hides at once: its animation would never run, and it would show again on the way back to the menu.
    /// </summary>
    public static void Close(SceneObject dialog)
    {
        if (dialog.GetComponent<DialogBox>() is { } box && dialog.ActiveInHierarchy)
            box.Close();
        else
            dialog.SetActive(false);
    }

    /// <summary>True once per showing: false when the dialog is hidden or already closing.</summary>
    public static bool IsAnswerable(SceneObject dialog) =>
        dialog.GetComponent<DialogBox>() is { } box ? box.IsShown : dialog.ActiveInHierarchy;
}
