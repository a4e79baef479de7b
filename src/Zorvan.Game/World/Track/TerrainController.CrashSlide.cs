using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

// After a crash the row slides a short way back towards the runner's front, so the crash reads as a stop.
public sealed partial class TerrainController
{
    private void RunCrashSlide()
    {
        if (Modules.runGameOverEffect || listShowTerrain.Count == 0)
            return;
        var first = listShowTerrain[0].Transform;
        if (!Modules.getPointFirst)
        {
            Modules.getPointFirst = true;
            pointFirst = first.LocalPosition.Z;
        }
        // A fixed distance per rendered frame, as the effect was tuned.
        MoveRow(speedEffect);
        if (first.LocalPosition.Z > pointFirst + distanEffect)
            Modules.runGameOverEffect = true;
    }
}
