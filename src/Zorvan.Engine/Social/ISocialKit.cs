namespace Zorvan.Engine.Social;

/// <summary>What a social-network call answered: an error text, or the raw text (JSON) and, for a picture, its bytes.</summary>
public sealed record SocialAnswer(string? Error, string RawText, byte[] Picture)
{
    public static SocialAnswer Failed(string error) => new(error, "", []);
}

/// <summary>
/// The social network as the game uses it. Every answer is held until <see cref="DispatchEvents"/>, which the game
/// runs once per frame on its main thread, so callbacks never race the game.
/// </summary>
public interface ISocialKit
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The logged-in user's id, or "" when nobody is.</summary>
    string UserId { get; }

    /// <summary>Where every user's public picture is: this base + id + "/picture…".</summary>
    string PictureBase { get; }

    /// <summary>Gets ready (a stored login is resumed); <paramref name="onInitComplete"/> follows, also when it failed.</summary>
    void Init(Action onInitComplete);

    /// <summary>Reports that the game is in use (start, back to the foreground).</summary>
    void ActivateApp();

    /// <summary>Logs in with the permissions asked for, in the system browser.</summary>
    void LogIn(IReadOnlyList<string> permissions, bool publish, Action<SocialAnswer> onAnswer);

    /// <summary>A graph call: GET, or POST with <paramref name="form"/>; a picture's bytes come in <see cref="SocialAnswer.Picture"/>.</summary>
    void Graph(string path, bool post, IReadOnlyDictionary<string, string>? form, Action<SocialAnswer> onAnswer);

    /// <summary>An application request (invite) the person addresses in the network's own dialog; the answer's JSON names the recipients in "to".</summary>
    void AppRequest(string message, int maxRecipients, string data, string title, Action<SocialAnswer> onAnswer);

    /// <summary>Shares a link in the network's own dialog; the answer's JSON has the post's "id" once it was shared, else an error.</summary>
    void ShareLink(string contentUrl, string title, string description, string photoUrl, Action<SocialAnswer> onAnswer);

    void DispatchEvents();
}
