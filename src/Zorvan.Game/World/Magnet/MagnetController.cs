using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.World.Magnet;

/// <summary>
/// Pulls drawn coins to a target and collects them on arrival: the magnet power-up pulls every coin around it,
/// the sneakers' and the hoverboard's lane magnets only the coins the runner passes over in its own lane.
/// Works while its object is active; searches at most ten times a second.
/// </summary>
public sealed class MagnetController : Component
{
    /// <summary>Seconds of game time between two searches.</summary>
    private const double searchPeriod = 0.1;
    /// <summary>Slack on the search period: frame times are floats, and five 0.02 s frames must reach 0.1 s.</summary>
    private const double periodSlack = 1e-5;
    /// <summary>Largest sideways distance (world units) at which a lane magnet takes a coin: the runner's own lane.</summary>
    private const float laneReach = 0.5f;

    /// <summary>Radius in world units of the search sphere around the magnet.</summary>
    public float radiusMagnet = 10f;
    /// <summary>World units a pulled coin travels per physics step.</summary>
    public float speedMove = 0.1f;
    /// <summary>Distance in world units at which a pulled coin counts as arrived.</summary>
    public float radiusEnd = 0.1f;
    public TypeMagnet typeMagnet = TypeMagnet.magnet;
    /// <summary>Game time in seconds of the last search.</summary>
    public float oldTime;

    /// <summary>Colliders a search finds, at most, before its list grows: a magnet's sphere over a busy stretch of track.</summary>
    private const int foundReserved = 256;

    private readonly List<Collider> found = [];
    private double lastSearch = double.NegativeInfinity;

    /// <summary>
    /// Whether this kind of magnet works now. The lane magnets also wait for the run to play: the board is worn on
    /// the menu and in the character page's preview too, where it must not collect the coins laid behind the hero.
    /// </summary>
    public bool IsActiveNow => typeMagnet switch
    {
        TypeMagnet.sneaker => !Modules.useMagnet && Modules.statusGame == StatusGame.play,
        TypeMagnet.hoverboard => !Modules.useMagnet && !Modules.usePower && Modules.statusGame == StatusGame.play,
        _ => true,
    };

    /// <summary>Starts pulling <paramref name="coin"/> to <paramref name="target"/> with this magnet's speed and arrival distance.</summary>
    public void SetupCoins(SceneObject coin, SceneObject target)
    {
        var pull = coin.GetComponent<MoveToMagnet>() ?? AddDisabledPull(coin);
        pull.Catch(target, speedMove, radiusEnd);
    }

    // As it wakes (a worn magnet is copied at load): its list is a copy's own, so the first searches add no room.
    protected override void Awake() => found.EnsureCapacity(foundReserved);

    protected override void FixedUpdate()
    {
        var now = Time.Now;
        if (now - lastSearch < searchPeriod - periodSlack)
            return;
        lastSearch = now;
        oldTime = (float)now;
        if (!IsActiveNow)
            return;
        var runner = Modules.mainCharacter;
        if (typeMagnet != TypeMagnet.magnet && runner is null)
            return;
        Scene.Physics.OverlapSphere(Transform.Position, radiusMagnet, found);
        for (var i = 0; i < found.Count; i++)
        {
            var coin = found[i].SceneObject;
            if (!IsEligible(coin))
                continue;
            if (typeMagnet == TypeMagnet.magnet)
                SetupCoins(coin, SceneObject);
            else if (PassedByRunner(coin.Transform.Position, runner!.Transform.Position))
                SetupCoins(coin, runner);
        }
        found.Clear();
    }

    private static bool IsEligible(SceneObject coin) =>
        coin.GetComponent<ItemInformation>() is { typeItem: TypeItems.coin, IsPulledByMagnet: false, IsDrawn: true };

    private static bool PassedByRunner(Vector3 coin, Vector3 runner) =>
        MathF.Abs(coin.X - runner.X) <= laneReach && coin.Y < runner.Y && coin.Z < runner.Z;

    private static MoveToMagnet AddDisabledPull(SceneObject coin)
    {
        // Coins built without a pull get one the first time they are caught; it stays for later pulls.
        var pull = new MoveToMagnet { Enabled = false };
        coin.AddComponent(pull);
        return pull;
    }
}
