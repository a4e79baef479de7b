using System.Collections;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Online.Social;

namespace Zorvan.Game.Flow.MainPage;

// The picture of the score to beat: the opponent's own, downloaded, in place of the placeholder while it comes.
public sealed partial class PageMainGame
{
    /// <summary>Seconds between checks of the download.</summary>
    private const float picturePoll = 0.1f;

    private Routine? rivalPicture;

    /// <summary>Downloads the picture at <paramref name="url"/> into <paramref name="avatar"/>; "Null" keeps the placeholder.</summary>
    private void LoadImage(string url, Image? avatar)
    {
        // Only the newest rival's picture may land: an older download still on its way is given up.
        StopRoutine(rivalPicture);
        rivalPicture = null;
        if (avatar is null || url == ScoreServiceTexts.absent || url.Length == 0)
            return;
        rivalPicture = StartRoutine(LoadImageRoutine(url, avatar));
    }

    // No time-out of its own: the request's limit ends a download that never finishes.
    private IEnumerator LoadImageRoutine(string url, Image avatar)
    {
        var request = WebClient.For(Scene).GetPicture(url);
        var poll = Wait.Seconds(picturePoll);
        while (!request.IsDone)
            yield return poll;
        rivalPicture = null;
        if (!request.Succeeded || request.Bytes.Length == 0 || avatar.IsDestroyed)
            yield break;
        if (SocialPictures.FromJpeg(request.Bytes, url) is { } picture)
            avatar.Sprite = picture;
    }
}
