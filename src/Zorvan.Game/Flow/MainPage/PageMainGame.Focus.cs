using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// Losing the window (or the app going to the background) during a run pauses it, as the pause button does.
public sealed partial class PageMainGame
{
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Modules.statusGame == StatusGame.play && Time.TimeScale > 0f && CheckNoMessageShow())
            ButtonPauseGameClick();
    }
}
