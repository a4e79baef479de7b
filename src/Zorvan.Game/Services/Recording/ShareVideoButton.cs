using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Services.Recording;

/// <summary>Makes a dialog's video-share button the main page's upload control, passing itself.</summary>
public sealed class ShareVideoButton : Component
{
    protected override void Awake()
    {
        if (SceneObject.GetComponent<Button>() is { } button)
            button.Clicked += () => Modules.containMainGame?.GetComponent<PageMainGame>()?.ButtonUploadVideo(SceneObject);
    }
}
