using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Runner.Hero;

// Touching a pick-up during play: the zone's own handling, the collection effect, and the item's effect.
public sealed partial class HeroController
{
    /// <summary>Seconds the camera follows a gate's point before it returns to the hero, and its smoothing meanwhile.</summary>
    private const float gateFollowSeconds = 2f, gateFollowTime = 0.5f;

    // Made with the component, so that the timed calls made in play allocate nothing.
    private readonly Action setBackObjectFollow, checkEffectBonusDone, updateFarEnemy, updateXPoint;

    public HeroController()
    {
        setBackObjectFollow = SetBackObjectFollow;
        checkEffectBonusDone = CheckEffectBonusDone;
        updateFarEnemy = UpdateFarEnemy;
        updateXPoint = UpdateXPoint;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Modules.statusGame != StatusGame.play || other.SceneObject.GetComponent<ItemInformation>() is not { } item)
            return;
        var pickup = item.SceneObject;
        switch (item.typeItem)
        {
            case TypeItems.trampoline or TypeItems.roadBonus:
                Transform.Position = pickup.Transform.Position;
                break;
            case TypeItems.balloon:
                Transform.Position = pickup.Transform.Position;
                TakeBalloon(item);
                pickup.SetActive(false);
                RunFunctionItem(item.typeItem, pickup.Transform.Position.X, false);
                return;
            case TypeItems.challenge:
                valueChallenge = item.valueText;
                indexChallenge = item.indexText;
                break;
            case TypeItems.nextGate when item.pointFllow is not null:
                FollowGate(item);
                return;
            case TypeItems.nextGate:
                RunFunctionItem(item.typeItem, pickup.Transform.Position.X, false);
                return;
            case TypeItems.startTunner:
                Modules.SetAllowHoverbike(false);
                return;
            case TypeItems.endTunner:
                Modules.SetAllowHoverbike(true);
                return;
        }
        var coin = item.typeItem == TypeItems.coin;
        if (coin && (item.IsPulledByMagnet || !item.IsDrawn))
            return;
        var effects = Modules.GetHighItemsController();
        if (coin)
            effects?.PlayEffectEatCoins(pickup.Transform.Position);
        else
            effects?.PlayEffectEatItems(pickup.Transform.Position);
        item.ResetItem();
        if (item.typeItem is not (TypeItems.trampoline or TypeItems.roadBonus))
            pickup.SetActive(false);
        RunFunctionItem(item.typeItem, pickup.Transform.Position.X, false);
    }

    /// <summary>
    /// World units the carried balloon is raised above the one on the track, so the hero hangs under its basket by the
    /// hands and the envelope stays above the raised camera's view of the hero.
    /// </summary>
    private const float carriedBalloonLift = 2.4f;

    // The hero takes a balloon like it along (one kept for rides, made at load); the one on the track is done.
    private void TakeBalloon(ItemInformation item)
    {
        if (myHotAirBalloon is not null)
            Modules.PutBalloonAside(myHotAirBalloon);
        var pickup = item.SceneObject;
        myHotAirBalloon = Modules.TakeBalloon(SceneObject);
        if (myHotAirBalloon is { } balloon)
        {
            balloon.Transform.Position = pickup.Transform.Position + Vector3.UnitY * carriedBalloonLift;
            balloon.Transform.Rotation = pickup.Transform.Rotation;
            balloon.SetActive(true);
        }
        item.ResetItem();
    }

    // The gate stays where it is while the camera looks at its point for a moment.
    private void FollowGate(ItemInformation item)
    {
        itemCamera = item.SceneObject;
        itemCameraHome = itemCamera.Parent;
        itemCamera.SetParent(null, keepWorldPosition: true);
        if (RunCamera() is { } camera)
        {
            camera.timeFollow = gateFollowTime;
            camera.SetObjectFollow(item.pointFllow);
        }
        Invoke(setBackObjectFollow, gateFollowSeconds);
    }
}
