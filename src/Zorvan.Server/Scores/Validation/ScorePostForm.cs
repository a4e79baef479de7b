using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Text;

namespace Zorvan.Server.Scores.Validation;

/// <summary>The score post's fields, checked and cleaned into a <see cref="ScorePost"/>.</summary>
public static class ScorePostForm
{
    public const string TableName = "useZorvan";
    public const int MaxNameLength = 64;
    public const int MaxAvatarLength = 512;
    /// <summary>Scores are read back by the game as 32-bit integers.</summary>
    public const long MaxScore = int.MaxValue;
    /// <summary>Races counted since the last stored post; far above what a player plays between two posts.</summary>
    public const int MaxRacesPerPost = 1000;

    /// <param name="pictureHost">the one host avatar addresses may name (host, or host:port; "" for none); others are stored as "Null"</param>
    /// <param name="picturePath">the path avatar addresses on that host must start with</param>
    public static ScorePost? Read(FormFields fields, string pictureHost, string picturePath = "/")
    {
        fields.Table(TableName);
        var id = fields.PlayerId();
        var name = PlayerName.Clean(fields.Text("name", MaxNameLength * 2));
        if (fields.IsValid && name.Length is 0 or > MaxNameLength)
            fields.Fail($"field 'name' must be 1 to {MaxNameLength} characters", 0);
        if (fields.IsValid && VisibleName.Problem(name) is { } problem)
            fields.Fail($"field 'name' {problem}", 0);
        var avatar = fields.Text("avatar", MaxAvatarLength);
        if (fields.IsValid && avatar != PlayerFields.Absent && !IsPictureAddress(avatar))
            fields.Fail("field 'avatar' must be an http(s) address or Null", 0);
        if (fields.IsValid && avatar != PlayerFields.Absent && !IsOnHost(avatar, pictureHost, picturePath))
            avatar = PlayerFields.Absent;
        var score = fields.Number("score", MaxScore);
        var country = fields.Country();
        var win = fields.Number("win", MaxRacesPerPost);
        var lose = fields.Number("lose", MaxRacesPerPost);
        var fail = fields.Number("fail", MaxRacesPerPost);
        var request = fields.RequestId();
        return fields.IsValid ? new ScorePost(id, name, avatar, country, score, (int)win, (int)lose, (int)fail, request) : null;
    }

    private static bool IsOnHost(string avatar, string host, string path)
    {
        if (host.Length == 0)
            return false;
        var uri = new Uri(avatar);
        return string.Equals(host.Contains(':') ? uri.Authority : uri.Host, host, StringComparison.OrdinalIgnoreCase)
            && uri.AbsolutePath.StartsWith(path, StringComparison.Ordinal);
    }

    private static bool IsPictureAddress(string avatar) =>
        Uri.TryCreate(avatar, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !avatar.Any(c => c is ';' or <= ' ' or (>= '\u007f' and <= '\u009f'));
}
