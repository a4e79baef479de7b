/*
 * Builds a note dialog on the standard card and connects it to a component of type T, which
 * supplies the close handler and the keys for title, note and button. The caller passes a function
 * rather than a ready action, because the T instance whose action it picks is created inside
 * Build.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The card of a <see cref="NoteDialog"/>: title, a note, the action button and the close button.</summary>
public static class NoteDialogLayout
{
    /// <param name="action">the dialog's own action, for its button</param>
    public static T Build<T>(SceneObject parent, string name, string buttonName, Color buttonColor, Func<T, Action> action) where T : NoteDialog, new()
    {
        var dialog = DialogKit.CreateDialog(parent, name, new Vector2(400f, 360f));
        var panel = DialogKit.PanelOf(dialog);
        var box = dialog.SceneObject.AddComponent<T>();
        box.textTitle = TextKeyLabel.Bind(DialogKit.AddTitle(panel, "TextTitle"), box.TitleKey);
        SettingsDialogLayout.CloseButton(panel, box.ButtonCloseClick);
        box.textNote = DialogKit.AddLabel(panel, "TextNote", new Vector2(0f, 10f), new Vector2(340f, 150f), 24, DialogPalette.Label);
        box.textNote.BestFit = true;
        TextKeyLabel.Bind(box.textNote, box.NoteKey, paragraph: true);
        // The action is picked once, here; with the click sound off, it is the only handler this
        // layout puts on the button.
        box.textButton = TextKeyLabel.Bind(DialogKit.LabelOf(DialogKit.AddButton(panel, buttonName, new Vector2(0f, -120f), new Vector2(240f, 62f),
            buttonColor, action(box), clickSound: false)), box.ButtonKey);
        return box;
    }
}
