using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Services.Recording;

namespace Zorvan.Game.State.Registry;

// The video-share buttons follow the recorder: usable only while a complete video waits to be shared.
public static partial class Modules
{
    public static void SetStatusButShareVideo(SceneObject? button)
    {
        if (button?.GetComponent<ButtonStatus>() is not { } look)
            return;
        if (Recorder.Instance is { isAvailableVideo: true })
            look.Enable();
        else
            look.Disable();
    }
}
