using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Chaser;

/// <summary>
/// The pursuer behind the hero. It has no rules of its own: it replays the hero's recent path a few physics steps
/// late, mirrors the hero's state with its own clips, and shows how close it is from the stumble counter
/// <see cref="Modules.distanceEnemy"/> (2 far and hidden, 1 close behind, 0 caught). Split by concern across the
/// partial files of this class.
/// </summary>
public sealed partial class EnemyController : Component
{
    public Animation? aniEnemy;
    public AnimationClip? aniRun, aniJump, aniFall, aniStan, aniAttack, aniIdleStart;
    /// <summary>Base playback speed of every clip.</summary>
    public float numEditSpeed = 0.75f;
    /// <summary>Delay of the path replay, in physics steps.</summary>
    public int timeDelayFollow = 10;
    public bool playAudio = true;
    /// <summary>Factor of the game speed giving the depth-change speed (world units per second).</summary>
    public int speedMoveNearFar = 15;
    /// <summary>Depth (z) of the chaser when close and when far.</summary>
    public float pointZNear, pointZFar;
    /// <summary>Sideways position used when the chaser is placed anew.</summary>
    public float pointX;

    /// <summary>Hero state mirrored now / last mirrored.</summary>
    public StatusHero mesRunAniNow = StatusHero.run, mesRunAniOld = StatusHero.run;
    /// <summary>Offset between hero and chaser taken at restart.</summary>
    public Vector3 detalPoint;
    /// <summary>Recorded hero positions, oldest first, with the hero states of the same steps.</summary>
    public List<Vector3> stepHero = [];
    public List<StatusHero> aniHero = [];
    public int oldDistanceEnemy = 1;
    public bool mesMoveNearFar;
    /// <summary>The end-of-run animation has been played.</summary>
    public bool overGame;
    public HeroController? myHero;
    /// <summary>Current follow target.</summary>
    public Vector3 pointNewEnemy;
    /// <summary>Depth-change speed in world units per second.</summary>
    public float speedMove = 1f;
    /// <summary>Depth the running change heads for.</summary>
    public float pointFinalMove = 1f;
    /// <summary>Direction of the running depth change: 1 towards near, -1 towards far.</summary>
    public int sightCheckMove = 1;

    // Not while a run has already set the chaser running before its first frame.
    protected override void Start()
    {
        if (aniEnemy is { } player && !player.IsPlaying())
            CallAniNew(aniIdleStart, StatusHero.idle, true, 1f, 0f, AniPlayback.noCap);
    }

    /// <summary>Puts the chaser behind the hero for a run start or after a save-me, with an empty path.</summary>
    public void ReStart(bool firstStart)
    {
        overGame = false;
        stepHero.Clear();
        aniHero.Clear();
        SetNearFarPoint(true);
        myHero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (myHero is not null)
            detalPoint = myHero.Transform.Position - Transform.Position;
        if (!firstStart)
            PlayRun();
    }

    /// <summary>Places the chaser at the hero's height and the depth of its distance, shown when near.</summary>
    public void SetNearFarPoint(bool newPointX)
    {
        var near = Modules.distanceEnemy < 2;
        var heroY = Modules.mainCharacter is { } hero ? hero.Transform.Position.Y : Transform.Position.Y;
        var x = newPointX ? pointX : Transform.Position.X;
        Transform.Position = new Vector3(x, heroY, near ? pointZNear : pointZFar);
        pointNewEnemy = Transform.Position;
        if (near)
            ShowMesh();
        else
            HideMesh();
    }

    /// <summary>Shows the chaser's models, except on the bonus road, where it never appears.</summary>
    public void ShowMesh()
    {
        if (Modules.useBonus)
            return;
        SetChildrenActive(true);
    }

    public void HideMesh() => SetChildrenActive(false);

    private void SetChildrenActive(bool active)
    {
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SetActive(active);
    }
}
