using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.World.Obstacles;

/// <summary>
/// A stretch of the bonus road that dips under the runner, comes back up and, a moment later, drops away.
/// Re-armed (and put back in its place) each time it is enabled.
/// </summary>
public sealed class BonusRoadDown : Component
{
    /// <summary>The layer of the runner, the only body a stretch gives way under.</summary>
    public const string runnerLayer = "KTR-Hero";
    /// <summary>Seconds of slack on each phase's length: summed float frame times fall just short of it.</summary>
    private const float phaseSlack = 1e-5f;

    /// <summary>The object that sinks and drops.</summary>
    public SceneObject? parentTran;
    /// <summary>Range of the delay in seconds between the rebound and the drop.</summary>
    public Vector2 timeFall = new(0.1f, 0.5f);
    /// <summary>Seconds of the dip, the rebound and the drop.</summary>
    public float timeDownStart = 0.2f, timeDownEnd = 0.4f, timeDownTrap = 2f;
    /// <summary>World units per second of the dip (down), the rebound (up) and the drop (down).</summary>
    public float speedDownStart = 16f, speedDownEnd = 8f, speedDownTrap = 70f;
    public bool statusRun;
    public float runStart, runEnd, runTrap;
    public bool startRunStart, startRunEnd, startRunTrap;
    /// <summary>Chance in percent per contact that the stretch triggers.</summary>
    public int percentPlay = 100;

    private Vector3 restingPosition;
    // Made with the component, so that a stretch's drop in play allocates nothing.
    private readonly Action startTrap;

    public BonusRoadDown() => startTrap = StartTrap;

    /// <summary>True while the drop runs; the runner's ground check reads it.</summary>
    public bool GetStatusTrap() => startRunTrap;

    /// <summary>Starts the drop.</summary>
    public void StartTrap()
    {
        runTrap = 0f;
        startRunTrap = true;
    }

    protected override void Awake()
    {
        if (parentTran is not null)
            restingPosition = parentTran.Transform.LocalPosition;
    }

    protected override void OnEnable()
    {
        statusRun = startRunStart = startRunEnd = startRunTrap = false;
        runStart = runEnd = runTrap = 0f;
        CancelInvoke(nameof(StartTrap));
        // A stretch that dropped on an earlier pass must be whole again when its chunk comes round.
        if (parentTran is not null)
            parentTran.Transform.LocalPosition = restingPosition;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (statusRun || Scene.Random.Range(0, 100) >= percentPlay || !IsRunner(collision))
            return;
        statusRun = true;
        runStart = 0f;
        startRunStart = true;
    }

    protected override void Update()
    {
        var seconds = Time.DeltaTime;
        if (startRunStart)
        {
            if (runStart < timeDownStart - phaseSlack)
            {
                Lower(speedDownStart * seconds);
                runStart += seconds;
            }
            else
            {
                startRunStart = false;
                runEnd = 0f;
                startRunEnd = true;
            }
        }
        else if (startRunEnd)
        {
            if (runEnd < timeDownEnd - phaseSlack)
            {
                Lower(-speedDownEnd * seconds);
                runEnd += seconds;
            }
            else
            {
                startRunEnd = false;
                Invoke(startTrap, Scene.Random.Range(timeFall.X, timeFall.Y));
            }
        }
        else if (startRunTrap)
        {
            if (runTrap < timeDownTrap - phaseSlack)
            {
                Lower(speedDownTrap * seconds);
                runTrap += seconds;
            }
            else
                startRunTrap = false;
        }
    }

    private void Lower(float distance)
    {
        if (parentTran is not null)
            parentTran.Transform.LocalPosition -= new Vector3(0f, distance, 0f);
    }

    private static bool IsRunner(Collision collision)
    {
        var layer = Layers.IndexOf(runnerLayer);
        if (layer < 0)
            return false;
        return collision.SceneObject.Layer == layer || collision.Rigidbody?.SceneObject.Layer == layer;
    }
}
