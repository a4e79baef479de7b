using System.Text.Json;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Social;
using Zorvan.Game.Online.Lobby;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Services;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Social;

/// <summary>
/// The game's link to the social network: start-up, the player's profile (first name, picture), the login with its
/// once-only bonus, and (in the other part of this class) the friends' scores and their board.
/// </summary>
public sealed partial class FacebookController : Component
{
    public const int loginBonus = 10000;
    private static readonly string[] readPermissions = ["user_friends", "public_profile", "email"];
    private static readonly string[] publishPermissions = ["publish_actions"];

    protected override void Awake()
    {
        Modules.facebookController = SceneObject;
        if (Modules.socialKit is not { } kit)
            return;
        if (kit.IsInitialized)
            Activated();
        else
            kit.Init(Activated);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && Modules.socialKit is { } kit)
        {
            if (kit.IsInitialized)
                kit.ActivateApp();
            else
                kit.Init(kit.ActivateApp);
        }
    }

    /// <summary>True while a player is logged in to the network.</summary>
    public static bool IsLoggedIn => Modules.socialKit is { IsInitialized: true, IsLoggedIn: true };

    public void FBlogin()
    {
        if (Modules.socialKit is not { } kit)
            return;
        kit.LogIn(readPermissions, false, answer =>
        {
            if (answer.Error is { } error)
            {
                ServiceLog.Write("social: login failed: " + error);
                return;
            }
            if (kit.IsLoggedIn)
            {
                kit.LogIn(publishPermissions, true, static _ => { });
                LinkPlayer(kit);
                PayLoginBonus();
            }
            FetchProfile();
        });
    }

    /// <summary>Tells the service which game player logged in: the player's credential proves the device, the
    /// login's token the account.</summary>
    private static void LinkPlayer(ISocialKit kit) =>
        kit.Graph("/me/player", true, new Dictionary<string, string>
        {
            ["idUser"] = ScoreServiceIdentity.DeviceId(),
            ["credential"] = ScoreServiceIdentity.Credential(),
        }, static answer =>
        {
            if (answer.Error is { } error)
                ServiceLog.Write("social: the player was not linked to the account: " + error);
        });

    /// <summary>The once-only bonus of a first login: saved as paid, so a second login or a restart pays nothing.</summary>
    public static void PayLoginBonus()
    {
        if (Modules.bonusFacebook)
            return;
        Modules.totalCoin += loginBonus;
        Modules.SaveCoin();
        if (Modules.containAchievement is { ActiveInHierarchy: true } results && results.GetComponent<PageAchievement>()?.textCoin is { } coins)
            coins.Content = Modules.totalCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Modules.bonusFacebook = true;
        Modules.SaveBonusFacebook();
    }

    private void Activated()
    {
        Modules.socialKit?.ActivateApp();
        FetchProfile();
    }

    /// <summary>When logged in: the first name, the own picture and its public address, and the user id.</summary>
    public void FetchProfile()
    {
        if (Modules.socialKit is not { IsLoggedIn: true } kit)
            return;
        Modules.fbID = kit.UserId;
        kit.Graph("/me?fields=first_name", false, null, answer =>
        {
            if (answer.Error is { } error)
                ServiceLog.Write("social: first name: " + error);
            else
                Modules.fbName = UsableName(FirstName(answer.RawText));
        });
        kit.Graph("/me/picture?type=square&height=128&width=128", false, null, answer =>
        {
            if (answer.Error is not null || SocialPictures.Decode(answer.Picture, AvatarAddress(kit.UserId)) is not { } picture)
                return;
            Modules.fbMyAvatar = picture;
            Modules.fbLinkAvatar = AvatarAddress(kit.UserId);
        });
    }

    /// <summary>The public address of a user's 128 × 128 picture, as the score service and other players get it.</summary>
    public static string AvatarAddress(string userId) =>
        Modules.socialKit is { PictureBase.Length: > 0 } kit ? kit.PictureBase + Uri.EscapeDataString(userId) + "/picture?g&width=128&height=128" : ScoreServiceTexts.absent;

    /// <summary>"/" + id + "/picture", then "?g" and each of width, height and type that is given.</summary>
    public static string GetPictureURL(string id, int? width, int? height, string? type)
    {
        var path = "/" + id + "/picture";
        if (width is null && height is null && type is null)
            return path;
        path += "?g";
        if (width is { } w)
            path += "&width=" + w.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (height is { } h)
            path += "&height=" + h.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (type is not null)
            path += "&type=" + type;
        return path;
    }

    // A name the score service and the rooms would refuse (empty, too long, with ';' or control characters) gives way
    // to the player's online name before anything is posted with it.
    private static string UsableName(string firstName) =>
        OnlineNameRule.Refusal(firstName, "name") is null ? firstName
        : OnlineNameRule.Refusal(Modules.namePlayOnline, "name") is null ? Modules.namePlayOnline
        : ScoreServiceTexts.absent;

    private static string FirstName(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.TryGetProperty("first_name", out var name) && name.ValueKind == JsonValueKind.String ? name.GetString() ?? "" : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }
}
