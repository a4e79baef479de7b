using Zorvan.Game.Online.Social;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// The main page's social buttons once their reward is had: a share or an invitation without a reward.
public sealed partial class PageMainGame
{
    partial void ShareOnSocialNetwork() => Modules.ClickShareFB();

    partial void SendInvitationWithoutReward() => MessageInviteFB.InviteFriends();
}
