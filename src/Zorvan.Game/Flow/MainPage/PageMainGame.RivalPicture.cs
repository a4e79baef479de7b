using Zorvan.Engine.Time;
using Zorvan.Engine.UI;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Online.Social;

namespace Zorvan.Game.Flow.MainPage;

// The picture of the score to beat: the opponent's own, downloaded, in place of the placeholder while it comes.
public sealed partial class PageMainGame
{
    private Routine? rivalPicture;

    /// <summary>Downloads the picture at <paramref name="url"/> into <paramref name="avatar"/>; "Null" keeps the placeholder.</summary>
    private void LoadImage(string url, Image? avatar)
    {
        // Only the newest rival's picture may land: an older download still on its way is given up.
        StopRoutine(rivalPicture);
        rivalPicture = null;
        if (avatar is null || url == ScoreServiceTexts.absent || url.Length == 0)
            return;
        rivalPicture = StartRoutine(SocialPictures.Fetch(Scene, url, picture =>
        {
            rivalPicture = null;
            if (!avatar.IsDestroyed)
                avatar.Sprite = picture;
        }));
    }
}
