using System.Text.Json;
using Zorvan.Engine.Social;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Social;

/// <summary>
/// The invite dialog: the invitation goes out in the network's own dialog, and each friend the network reports as
/// invited pays <see cref="Modules.coinBonusInvite"/> coins, within what is left of the day's allowance.
/// </summary>
public sealed class MessageInviteFB() : NoteDialog(TextKey.menuInvite, TextKey.menuNoteInvite, TextKey.menuButtonInvite)
{
    public const int maxRecipients = 100;
    public const string plainMessage = "This game is awesome, join me. now.", plainTitle = "Invite your friends to join you";

    public void ButtonInviteClick()
    {
        Modules.socialKit?.AppRequest(AllLanguages.GetText(TextKey.menuMessageInvite, Modules.indexLanguage), maxRecipients, "",
            AllLanguages.GetText(TextKey.menuTitleInvite, Modules.indexLanguage), RewardInviteFB);
        ButtonCloseClick();
    }

    /// <summary>An invitation with no reward, for when the day's allowance is spent.</summary>
    public static void InviteFriends() => Modules.socialKit?.AppRequest(plainMessage, maxRecipients, "", plainTitle, static _ => { });

    /// <summary>Pays for the recipients the network names in the answer's "to"; a cancelled or failed invitation pays nothing.</summary>
    public static void RewardInviteFB(SocialAnswer result)
    {
        if (result.Error is not null)
            return;
        var invited = Recipients(result.RawText);
        if (invited == 0)
            return;
        var reward = Math.Min(invited * Modules.coinBonusInvite, Modules.coinMaxInvite);
        if (reward <= 0)
            return;
        Modules.totalCoin += reward;
        Modules.SaveCoin();
        Modules.coinMaxInvite -= reward;
        Modules.SaveCheckInviteFB();
    }

    private static int Recipients(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("to", out var to)
                && to.ValueKind == JsonValueKind.String
                ? to.GetString()!.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Distinct().Count()
                : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}
