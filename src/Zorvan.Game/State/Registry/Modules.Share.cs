using System.Globalization;
using Zorvan.Engine.Social;
using Zorvan.Game.Services;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.State.Registry;

// The share of the promotion link and the character it unlocks.
public static partial class Modules
{
    /// <summary>Prefix of the shared address (a link service's path; none by default, so the store page is shared as it is).</summary>
    public static readonly string linkChange = "";
    /// <summary>The picture shown with the shared link.</summary>
    public static readonly string linkIconGame = "https://zorvan.example.com/icon.png";
    /// <summary>True once the sharing reward's character is unlocked.</summary>
    public static bool CheckReceivedFB() => listHeroUnlock.Contains(codeHeroReward);

    /// <summary>Shares the store page with the best score; the reward follows a completed share only.</summary>
    public static void ClickShareFB()
    {
        if (socialKit is not { } kit)
            return;
        string Text(string key) => AllLanguages.GetText(key, indexLanguage);
        var description = Text(TextKey.menuInforDetail) + ". " + Text(TextKey.menuInforStart) + " "
            + totalScore.ToString(CultureInfo.InvariantCulture) + " " + Text(TextKey.menuInforEnd);
        kit.ShareLink(linkChange + linkStoreGame, AllLanguages.gameName, description, linkIconGame, RewardShareFB);
    }

    /// <summary>Unlocks <see cref="codeHeroReward"/> once, when the network reports the link as shared.</summary>
    public static void RewardShareFB(SocialAnswer result)
    {
        if (result.Error is { } error)
        {
            ServiceLog.Write("social: not shared: " + error);
            return;
        }
        if (CheckReceivedFB())
            return;
        listHeroUnlock.Add(codeHeroReward);
        SaveListHeroUnlock();
    }
}
