/*
 * Opens the game's social pages against a live server and waits for their content before the
 * picture. CountryBoard needs only the menu, the online services and a settled country, while the
 * other shots go through LogIn first. They then set the player's score in Modules, open a page or
 * dialog through PageMainGame, and wait on what the server fills in. Those waits come before the
 * short closing RunSeconds, because replies arrive at no fixed time.
 */
using Zorvan.Engine.Social;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Online.Opponent;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Online.Social;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;

namespace Zorvan.Shots.Shots;

/// <summary>
/// The player among others, with the game's own server (seeded with demo accounts): the country board, whose
/// country the device's time zone gives where the system names no language (run it under LANG=C TZ=Asia/Tokyo);
/// the friends board after a login, the invite and share dialogs, and a friend as the score to beat.
/// </summary>
public sealed class SocialShots : IShotGroup
{
    private const string demoAccount = "Noah Kim";

    public string Name => "social";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("country-board", CountryBoard, Online: true),
        new("friends-board", FriendsBoard, Online: true),
        new("invite-dialog", window => Dialog(window, page => page.ButtonInviteFacebook()), Online: true),
        new("share-dialog", window => Dialog(window, page => page.ButtonShareFacebook()), Online: true),
        new("score-to-beat-friend", FriendToBeat, Online: true),
    ];

    private static void CountryBoard(ShotWindow window)
    {
        // Services being ready is not enough: the saved country code must also have its two
        // characters before the board is asked for.
        window.RunUntil(() => Modules.containMainGame is not null && Modules.onlineServicesReady
            && SaveLoadData.LoadData(SaveKeys.codeCountry, true).Length == 2, "the settled country", maxSeconds: 60f);
        Modules.gameGuide = false;
        Modules.totalScore = 4_210f;
        Page().ButtonRankingClick();
        var results = Modules.containAchievement!.GetComponent<PageAchievement>()!;
        // The panel stays null until the board is built, so it marks the arrival of the data.
        window.RunUntil(() => results.country.panelTop is not null, "the country board", maxSeconds: 30f);
        window.RunSeconds(0.8f);
    }

    private static void FriendsBoard(ShotWindow window)
    {
        LogIn(window);
        Modules.totalScore = 7_400f;
        Page().ButtonRankingClick();
        var results = Modules.containAchievement!.GetComponent<PageAchievement>()!;
        results.ButtonTopFacebookClick();
        // A missing PanelFriends keeps the wait going; after that, one row whose avatar has no
        // picture yet is enough to hold it.
        window.RunUntil(() => results.parentListFriend!.Find("PanelFriends") is { } board
            && board.Find("Content")!.Children.All(row => row.Find("Avatar")!.GetComponent<Image>()!.Sprite?.Picture is not null), "the friends board with pictures");
        window.RunSeconds(0.5f);
    }

    /// <summary>
    /// Takes the dialog as an action on the page, so the page is looked up only after the login is
    /// complete.
    /// </summary>
    private static void Dialog(ShotWindow window, Action<PageMainGame> open)
    {
        LogIn(window);
        open(Page());
        window.RunSeconds(0.8f);
    }

    private static void FriendToBeat(ShotWindow window)
    {
        LogIn(window);
        Modules.totalScore = 8_000f;
        Modules.countryEnemy = 0;
        // Loads the enemy list before the run starts, with score and country already set, so a
        // friend's name is there when StartRun taps play.
        Modules.listResources!.GetComponent<LoadListEnemy>()!.CallStart();
        window.RunUntil(() => Modules.fbNameEnemy.Count > 0, "the friends to beat");
        RunnerShots.StartRun(window);
        window.RunSeconds(1.5f);
    }

    private static void LogIn(ShotWindow window)
    {
        // The kit must exist and be initialized before the cast and the login below; OpenBrowser
        // is then replaced before FBlogin, so the sign-in goes through DemoBrowser.
        window.RunUntil(() => Modules.containMainGame is not null && Modules.onlineServicesReady && Modules.socialKit is { IsInitialized: true },
            "the menu with the game's server", maxSeconds: 60f);
        Modules.gameGuide = false;
        ((OAuthSocialKit)Modules.socialKit!).OpenBrowser = DemoBrowser.SignInAs(demoAccount);
        Modules.facebookController!.GetComponent<FacebookController>()!.FBlogin();
        window.RunUntil(() => Modules.socialKit.IsLoggedIn, "the login", maxSeconds: 30f);
        // The picture is awaited separately, since being logged in does not mean it has loaded.
        window.RunUntil(() => Modules.fbMyAvatar is not null, "the player's picture", maxSeconds: 30f);
    }

    /// <summary>
    /// Has no null check of its own, so call it only after a wait has seen containMainGame.
    /// </summary>
    private static PageMainGame Page() => Modules.containMainGame!.GetComponent<PageMainGame>()!;
}
