using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

/// <summary>
/// The endless track: an ordered row of pooled chunks laid end to end along z that moves towards the runner every
/// frame. It picks the next chunk (in sequence or a variant), recycles chunks that passed behind, switches themed
/// scenes, runs the bonus road (first in reverse), ramps the game speed, counts the distance score and works out
/// the point where a run stopped. It never creates a chunk: the pool built them all.
/// </summary>
public sealed partial class TerrainController : Component
{
    /// <summary>Scene being laid.</summary>
    public int indexScenesNow;
    public List<int> listIndexScenesNormal = [];
    public List<int> listIndexScenesBonus = [];
    /// <summary>Chunks kept laid in forward direction.</summary>
    public int maxShowTerrainFront = TrackTuning.ChunksLaid;
    /// <summary>Chunks laid at the start of the bonus road's reverse phase.</summary>
    public int maxShowTerrainBack = TrackTuning.ChunksLaid;
    public int originMaxShowFront = TrackTuning.ChunksLaid, originMaxShowBack = TrackTuning.ChunksLaid;
    /// <summary>Direction sign: +1 forward, -1 reverse (bonus road).</summary>
    public int runFront = 1;
    /// <summary>Chunks currently laid, in the order they were laid.</summary>
    public List<TerrainInformation> listShowTerrain = [];
    /// <summary>Sequence index of the next chunk to lay.</summary>
    public int runCodeTerrain;
    /// <summary>z, in world units, of the first chunk laid into an empty row.</summary>
    public float pointCodeTerrain;
    /// <summary>World units per second at game speed 1.</summary>
    public float numEditSpeed = TrackTuning.UnitsPerSecondAtSpeedOne;
    /// <summary>Score per world unit travelled.</summary>
    public float pointBySpeed = TrackTuning.ScorePerUnit;
    /// <summary>Seconds between speed steps.</summary>
    public float timeChangeSpeed = TrackTuning.SpeedStepPeriod;
    /// <summary>Game speed added per step.</summary>
    public float stepSpeedMove = TrackTuning.SpeedStep;
    /// <summary>World units behind the runner before a chunk is taken off.</summary>
    public float destanShowMore = TrackTuning.RecycleMargin;
    /// <summary>Rival-passed effect template and the parent its copies go under.</summary>
    public SceneObject? effectAvatar, containEffectAvatar;
    public CreatePoolTerrains? poolTerrains;
    /// <summary>Game speed saved while the bonus road runs.</summary>
    public float oldSpeedGame = 1f;
    /// <summary>Normal scene to return to after the bonus road; -1 when none.</summary>
    public int oldIndexScenesNow = -1;
    public float pointFirst;
    /// <summary>World units the row slides after a crash, and per rendered frame.</summary>
    public float distanEffect = TrackTuning.CrashSlideDistance, speedEffect = TrackTuning.CrashSlidePerFrame;
    /// <summary>Scaled seconds at which the last rival effect was shown; none yet at first, so the first is never held back.</summary>
    public double oldTimeEffect = double.NegativeInfinity;

    // A saved stretch being reproduced, consumed one code per lay.
    private readonly PendingCodes pendingCodes = new();

    // Timer callbacks made once per instance, so scheduling a ramp step allocates nothing.
    private Action updateSpeedMap = null!, updateSpeedBack = null!, destroyOldestEffect = null!;

    /// <summary>";"-separated codes still to be reproduced (as a saved stretch) or, after the run point was taken, the laid codes.</summary>
    public string listCodeTerrain
    {
        get => pendingCodes.Remaining;
        set => pendingCodes.Set(value);
    }

    /// <summary>The scenes' code and instance lists come from the pool.</summary>
    private CreatePoolTerrains Pool => poolTerrains ??= Modules.poolTerrains?.GetComponent<CreatePoolTerrains>()
        ?? throw new InvalidOperationException("the track needs the chunk pool");

    private List<string> CodesOf(int scene) => Pool.listSceneTerrain[scene].listTerrain;

    private List<TerrainInformation> InstancesOf(int scene) => Pool.listUseTerrain[scene].listTerrain;

    protected override void Awake()
    {
        originMaxShowFront = maxShowTerrainFront;
        originMaxShowBack = maxShowTerrainBack;
        updateSpeedMap = UpdateSpeedMap;
        updateSpeedBack = UpdateSpeedBack;
        destroyOldestEffect = DestroyOldestEffect;
        Modules.terrainController = this;
    }

    protected override void OnDestroy()
    {
        if (Modules.terrainController == this)
            Modules.terrainController = null;
    }
}
