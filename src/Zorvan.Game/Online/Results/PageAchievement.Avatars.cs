using System.Collections;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;

namespace Zorvan.Game.Online.Results;

// Board rows' pictures, each fetched by a routine of its own.
public sealed partial class PageAchievement
{
    /// <summary>Seconds between checks of a picture download.</summary>
    private const float avatarPoll = 0.1f;

    private void LoadAvatar(List<Sprite?> avatars, string url, int slot, Image? image)
    {
        if (IsVisible)
            StartRoutine(LoadAvatarRoutine(avatars, url, slot, image));
    }

    // No time-out: the request's own limit ends a download that never finishes. A row without a picture keeps the template's.
    private IEnumerator LoadAvatarRoutine(List<Sprite?> avatars, string url, int slot, Image? image)
    {
        var request = WebClient.For(Scene).GetPicture(url);
        var poll = Wait.Seconds(avatarPoll);
        while (!request.IsDone)
            yield return poll;
        if (!request.Succeeded || url == ScoreServiceTexts.absent || request.Bytes.Length == 0 || image is not { IsDestroyed: false })
            yield break;
        Sprite? picture = null;
        DecodeAvatar(request.Bytes, url, ref picture);
        if (picture is null)
            yield break;
        if (slot < avatars.Count)
            avatars[slot] = picture;
        image.Sprite = picture;
    }
}
