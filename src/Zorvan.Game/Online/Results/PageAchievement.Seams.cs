namespace Zorvan.Game.Online.Results;

// Steps that belong to the social network, given their bodies in the social partial file of this class. Without them
// the friends tab offers the login over an empty board.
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
}
