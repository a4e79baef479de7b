using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Online.Social;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The invite and share dialogs: title, a note, the action button and the close button.</summary>
public static class SocialDialogLayout
{
    public static MessageInviteFB BuildInvite(SceneObject parent)
    {
        var dialog = DialogKit.CreateDialog(parent, "InviteFBBox", new Vector2(400f, 360f));
        var invite = dialog.SceneObject.AddComponent<MessageInviteFB>();
        (invite.textTitle, invite.textNote, invite.textButton) = Parts(DialogKit.PanelOf(dialog), "ButInvite", invite.ButtonCloseClick, invite.ButtonInviteClick);
        return invite;
    }

    public static MessageShareFB BuildShare(SceneObject parent)
    {
        var dialog = DialogKit.CreateDialog(parent, "ShareFBBox", new Vector2(400f, 360f));
        var share = dialog.SceneObject.AddComponent<MessageShareFB>();
        (share.textTitle, share.textNote, share.textButton) = Parts(DialogKit.PanelOf(dialog), "ButShare", share.ButtonCloseClick, share.ButtonShareClick);
        return share;
    }

    private static (Text Title, Text Note, Text Button) Parts(SceneObject panel, string buttonName, Action close, Action act)
    {
        var title = DialogKit.AddTitle(panel, "TextTitle");
        SettingsDialogLayout.CloseButton(panel, close);
        var note = DialogKit.AddLabel(panel, "TextNote", new Vector2(0f, 10f), new Vector2(340f, 150f), 24, DialogPalette.Label);
        note.BestFit = true;
        var button = DialogKit.LabelOf(DialogKit.AddButton(panel, buttonName, new Vector2(0f, -120f), new Vector2(240f, 62f),
            DialogPalette.ButtonBlue, act, clickSound: false));
        return (title, note, button);
    }
}
