using Zorvan.Engine.Scene;
using Zorvan.Game.Online.Social;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The invite and share dialogs: title, a note, the action button and the close button.</summary>
public static class SocialDialogLayout
{
    public static MessageInviteFB BuildInvite(SceneObject parent) =>
        NoteDialogLayout.Build<MessageInviteFB>(parent, "InviteFBBox", "ButInvite", DialogPalette.ButtonBlue, invite => invite.ButtonInviteClick);

    public static MessageShareFB BuildShare(SceneObject parent) =>
        NoteDialogLayout.Build<MessageShareFB>(parent, "ShareFBBox", "ButShare", DialogPalette.ButtonBlue, share => share.ButtonShareClick);
}
