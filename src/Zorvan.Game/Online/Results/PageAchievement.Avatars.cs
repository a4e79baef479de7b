using Zorvan.Engine.UI;
using Zorvan.Game.Online.Social;

namespace Zorvan.Game.Online.Results;

// Board rows' pictures, each fetched by a routine of its own; a row without one keeps the template's.
public sealed partial class PageAchievement
{
    private void LoadAvatar(List<Sprite?> avatars, string url, int slot, Image? image)
    {
        if (!IsVisible || image is null)
            return;
        StartRoutine(SocialPictures.Fetch(Scene, url, picture =>
        {
            if (image.IsDestroyed)
                return;
            if (slot < avatars.Count)
                avatars[slot] = picture;
            image.Sprite = picture;
        }));
    }
}
