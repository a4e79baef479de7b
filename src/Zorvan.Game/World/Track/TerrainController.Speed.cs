using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

// The two speed ramps, each a self-rescheduling timed step.
public sealed partial class TerrainController
{
    private double speedStepDue;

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
        ScheduleSpeedStep(timeChangeSpeed);
    }

    /// <summary>Scaled seconds until the ramp's next step (a run's recording keeps it: the ramp runs from before the run).</summary>
    public double SecondsToSpeedStep => speedStepDue - Time.Now;

    /// <summary>Puts the ramp's next step <paramref name="seconds"/> from now, as a replayed run had it.</summary>
    public void RescheduleSpeedStep(double seconds)
    {
        CancelInvoke(nameof(UpdateSpeedMap));
        ScheduleSpeedStep(seconds);
    }

    private void ScheduleSpeedStep(double seconds)
    {
        speedStepDue = Time.Now + seconds;
        Invoke(updateSpeedMap, seconds);
    }

    /// <summary>One step of the bonus road's reverse ramp, stepping until the ceiling is reached.</summary>
    private void UpdateSpeedBack()
    {
        Modules.speedGame += TrackTuning.ReverseSpeedStep;
        if (Modules.speedGame < TrackTuning.ReverseSpeedCeiling)
            Invoke(updateSpeedBack, TrackTuning.ReverseSpeedPeriod);
    }
}
