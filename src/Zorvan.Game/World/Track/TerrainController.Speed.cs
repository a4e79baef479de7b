using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

// The two speed ramps, each a self-rescheduling timed step.
public sealed partial class TerrainController
{
    /// <summary>One step of the normal ramp: only during play, and it ends for the run once the ceiling was passed.</summary>
    private void UpdateSpeedMap()
    {
        if (Modules.statusGame == StatusGame.play)
        {
            if (Modules.speedGame > Modules.maxSpeedGame)
            {
                Modules.speedGame = Modules.maxSpeedGame;
                return;
            }
            Modules.speedGame += stepSpeedMove;
        }
        Invoke(updateSpeedMap, timeChangeSpeed);
    }

    /// <summary>One step of the bonus road's reverse ramp, stepping until the ceiling is reached.</summary>
    private void UpdateSpeedBack()
    {
        Modules.speedGame += TrackTuning.ReverseSpeedStep;
        if (Modules.speedGame < TrackTuning.ReverseSpeedCeiling)
            Invoke(updateSpeedBack, TrackTuning.ReverseSpeedPeriod);
    }
}
