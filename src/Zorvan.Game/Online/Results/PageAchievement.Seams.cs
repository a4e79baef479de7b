using Zorvan.Engine.UI;

namespace Zorvan.Game.Online.Results;

// Steps that belong to services built elsewhere, each given a body in its own partial file of this class by the work
// that builds it. Until then: the friends tab offers the login over an empty board, the double-coins offer stays
// switched off.
public sealed partial class PageAchievement
{
    /// <summary>Social network: sets <paramref name="loggedIn"/> when a player is logged in.</summary>
    partial void CheckSocialLogin(ref bool loggedIn);

    /// <summary>Social network: posts the best score and fills the friends board under <see cref="parentListFriend"/>.</summary>
    partial void StartFriendsBoard();

    /// <summary>Social network: the login of the friends tab's button.</summary>
    partial void StartSocialLogin();

    /// <summary>Social network: sets <paramref name="offered"/> when the friends tab's login can be started.</summary>
    partial void CheckSocialLoginOffered(ref bool offered);

    /// <summary>Ads: sets <paramref name="available"/> when a rewarded video can be offered.</summary>
    partial void CheckRewardedVideo(ref bool available);

    /// <summary>Ads: shows a rewarded video as soon as one is loaded and reports to <see cref="CallReward"/>.</summary>
    partial void ShowRewardedVideo();
}
