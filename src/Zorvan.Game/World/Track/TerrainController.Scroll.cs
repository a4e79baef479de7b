using System.Numerics;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

// The per-frame step, after every other update: the crash slide, moving the row, recycling, then the score.
public sealed partial class TerrainController
{
    /// <summary>World units the track has scrolled past the runner since the game started (a ghost's distance is measured in them).</summary>
    public double Travelled { get; private set; }

    protected override void LateUpdate()
    {
        if (Modules.statusGame == StatusGame.over)
            RunCrashSlide();
        if (Modules.statusGame != StatusGame.play && Modules.statusGame != StatusGame.bonusEffect)
            return;
        if (Modules.panelBGEffectBonus is { ActiveSelf: true } && !Modules.runAffterDownBonus)
            return;
        if (listShowTerrain.Count == 0)
            return;

        var step = numEditSpeed * Modules.speedGame * Modules.speedAddMoreUse * Time.DeltaTime;
        MoveRow(-step * runFront);
        Travelled += step * runFront;
        RecycleOne();
        if (runFront > 0 && !Modules.gameGuide)
            AddDistanceScore(step);
        UpdateRivalTicker();
    }

    /// <summary>Moves every laid chunk by <paramref name="distance"/> along its own forward axis.</summary>
    private void MoveRow(float distance)
    {
        for (var i = 0; i < listShowTerrain.Count; i++)
        {
            var transform = listShowTerrain[i].Transform;
            transform.LocalPosition += Vector3.Transform(Vector3.UnitZ, transform.LocalRotation) * distance;
        }
    }

    // At most one chunk per frame: forward, the first once it is far enough behind; in reverse, the first (furthest
    // ahead) once the last laid one has come up to the margin behind the runner.
    private void RecycleOne()
    {
        var first = listShowTerrain[0];
        var due = runFront > 0
            ? first.Transform.LocalPosition.Z <= -(0.5f * first.lengthTerrain) - destanShowMore
            : listShowTerrain[^1].Transform.LocalPosition.Z >= -destanShowMore;
        if (!due)
            return;
        first.SceneObject.SetActive(false);
        listShowTerrain.RemoveAt(0);
        AddNewTerrain(true);
    }
}
