using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// Quitting in the middle of a run keeps what going home from the pause keeps: the run's coins and a new best
/// score. Only while the run is under way: after a crash the end of the run has banked them, or will.
/// </summary>
internal static class RunOnQuit
{
    public static void SaveRunInProgress()
    {
        if (Modules.statusGame is StatusGame.play or StatusGame.flyScene or StatusGame.bonusEffect)
            Modules.LeaveRunFromPause();
    }
}
