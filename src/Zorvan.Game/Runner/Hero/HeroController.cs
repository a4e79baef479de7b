using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Runner.PowerUps;

namespace Zorvan.Game.Runner.Hero;

/// <summary>
/// Makes a character model the runner. The hero never advances (the track comes towards it): z stays 0, x follows
/// the lane, y comes from the rigid body or from scripted motion. Settings are authored on the character template;
/// the rest is run-time state. The behaviour is split by concern across the partial files of this class.
/// </summary>
public sealed partial class HeroController : Component
{
    // Identity and shop data, read by the character page.
    public string idHero = "001";
    /// <summary>Selects how power-up models attach to this body.</summary>
    public string codeBody = "N01";
    public float costHero = 10000f;
    public int noteHero;
    public Sprite? iconSale;
    public List<SceneObject> listObjectHide = [];
    public SceneObject? modelIdelStun, modelIdelWin, modelIdelLose;
    public SceneObject? pointShowHero;

    // Motion settings: world units and units per second, each scaled by numSpeedAct.
    public float numSpeedAct = 2f;
    /// <summary>Lane width in world units.</summary>
    public float moveLeftRight = 5f;
    public float speedMoveLeftRight = 1f;
    public float speedMoveBack = 1f;
    public float jumpNormalHeight = 5f, speedJumpNormal = 1f;
    public float jumpPowerHeight = 7f, speedJumpPower = 1f;
    public float jumpRocketHeight = SkyLevel.height, speedJumpRocket = 1f;
    public float jumpJumperHeight = SkyLevel.height, speedJumpJumper = 1f;
    public float jumpCableHeight = SkyLevel.height, speedJumpCable = 1f;
    public float jumpBonusHeight = 10f, speedJumpBonus = 1f;
    public float balloonHeight = 100f, speedBalloonFly = 1f;

    // Scene links.
    /// <summary>Point inside the body where the ground, ceiling and power-jump rays start.</summary>
    public SceneObject? pointCheckRay;
    public SceneObject? mySkis;
    /// <summary>Child carrying the collision box; rolling and flights change its scale and position.</summary>
    public SceneObject? myCollider;

    // Collision box geometry recorded at start.
    public float originScaleY = 1f, originScaleX = 1f, originPointY = 0.5f;

    // State.
    public StatusHero statusHero = StatusHero.run;
    public TypeAniRun mesAniRunNow = TypeAniRun.runNormal;
    /// <summary>Running style to return to (one of the run kinds).</summary>
    public TypeAniRun typeAniRun = TypeAniRun.runNormal;
    /// <summary>0 for the hero of the run; 1 or more for a display copy on a menu page.</summary>
    public int onlyShowMenu;
    /// <summary>The move waiting for the hero to be free.</summary>
    public QueuedMove addMoreMove;
    /// <summary>Lane before and after the running lane change: -1 left, 0 middle, 1 right.</summary>
    public int numberLaneOld, numberLaneNew;
    public bool mesStartMove, doneMoveLeftRight = true, stopMoveLeftRight;
    /// <summary>Lane-change speed in world units per second.</summary>
    public float speedMove = 1f;
    /// <summary>Direction of the running lane change: -1 left, 1 right.</summary>
    public int sightCheckMove = 1;
    /// <summary>Last settled position; the bounce back returns to its x.</summary>
    public Vector3 oldPointBefore;
    public bool isDown;
    public bool mesStartJump, doneJumpHero = true, checkFalling;
    public float speedJump = 1f, timeLerpJump = 100f, maxHeightJump = 100f, timeBeginJump;
    /// <summary>Seconds of hover at the top of a trampoline, power and normal jump.</summary>
    public float timeFallJumper = 2f, timeFallPower = 0.3f, timeFallNormal = 0.2f;
    public float countTimeFallJumper, countTimeFallPower, countTimeFallNormal;
    public bool mesStartBack, doneBackHero = true;
    public float speedBack = 1f;
    public int sightCheckBack = 1;
    /// <summary>Hoverboard wall ride: 0 none, 1 wall on the left, 2 wall on the right.</summary>
    public int handleJumpSkisWall;
    public TypeCollider typeCollider = TypeCollider.top;
    public int checkEnterExitCol;
    public List<Collider> listCollCheck = [];
    public string valueChallenge = "";
    public int indexChallenge = -1;
    public SceneObject? itemCamera;
    /// <summary>The chunk piece the followed gate came from, to which it goes back.</summary>
    private SceneObject? itemCameraHome;
    public SceneObject? skisHide, skisNow;
    public bool hideMeshBonus, overBonusRoad;
    public SceneObject? myHotAirBalloon;
    public float speedFlying = 1f, timeFlying, runTimeFlying;
    public bool isFlying, mesFlyBalloon;

    private Rigidbody? body;

    /// <summary>The last settled position, which the chaser follows.</summary>
    public Vector3 GetOldPoint() => oldPointBefore;

    protected override void Awake() => body = SceneObject.GetComponent<Rigidbody>();

    protected override void Start()
    {
        if (myCollider is null)
            return;
        originScaleY = myCollider.Transform.LocalScale.Y;
        originScaleX = myCollider.Transform.LocalScale.X;
        originPointY = myCollider.Transform.LocalPosition.Y;
    }
}
