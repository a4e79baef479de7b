using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// A crash, and the stop of an online race, end the recording through the main page's stop control.
public sealed partial class HeroController
{
    partial void StopRecording() => Modules.containMainGame?.GetComponent<PageMainGame>()?.ButtonStopRecord();
}
