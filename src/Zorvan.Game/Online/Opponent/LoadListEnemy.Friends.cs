using Zorvan.Game.Online.Social;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Opponent;

// Friends as the scores to beat: once a player is logged in, the best is checked and stored at the network, then
// the friends' scores are asked for; the social component fills the lists with those above the best.
public sealed partial class LoadListEnemy
{
    private FacebookController? friends;

    partial void StartFriendsOpponents()
    {
        friends = Modules.facebookController?.GetComponent<FacebookController>();
        if (friends is null)
            return;
        friends.isGetDone = false;
        friends.getEnemy = true;
        Invoke(CheckLoginThenPostFriends, checkPeriod);
        Invoke(CheckPostThenGetFriends, checkPeriod);
    }

    private void CheckLoginThenPostFriends()
    {
        if (!FacebookController.IsLoggedIn)
            Invoke(CheckLoginThenPostFriends, checkPeriod);
        else
            friends?.PostScore(true);
    }

    private void CheckPostThenGetFriends()
    {
        if (friends is not { isPostDone: true })
        {
            Invoke(CheckPostThenGetFriends, checkPeriod);
            return;
        }
        friends.isPostDone = false;
        friends.GetScores();
    }
}
