using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.Runner.Contacts;

/// <summary>Moves a row of track towards the hero after every other update, as the track controller does.</summary>
internal sealed class TrackScroll : Component
{
    public SceneObject? row;
    /// <summary>1 towards the hero; -1 runs the row backwards, bringing what lies behind up to it.</summary>
    public float direction = 1f;

    protected override void LateUpdate()
    {
        if (row is null || Modules.statusGame is not (StatusGame.play or StatusGame.bonusEffect))
            return;
        var step = TrackTuning.UnitsPerSecondAtSpeedOne * Modules.speedGame * Modules.speedAddMoreUse * Time.DeltaTime;
        row.Transform.LocalPosition -= new Vector3(0f, 0f, step * direction);
    }
}
