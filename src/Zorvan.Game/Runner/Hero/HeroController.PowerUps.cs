using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Runner.Hero;

// Power-ups ending: each removal clears its flag and its worn model, flights also their speed effect.
public sealed partial class HeroController
{
    /// <summary>Collision box width factor during a flight, so that a lane is hard to miss at speed.</summary>
    private const float flightColliderWidth = 2f;

    partial void RemoveJumperItem(bool fall)
    {
        Modules.useJumper = false;
        if (fall)
            SetAniRemoveJumperRocketCable();
        RemoveEffectItemFly();
    }

    partial void RemoveRocketItem(bool fall)
    {
        Modules.useRocket = false;
        Modules.RemoveModelUseItem(Transform, WornModelNames.rocket);
        if (fall)
            SetAniRemoveJumperRocketCable();
        RemoveEffectItemFly();
    }

    partial void RemoveCableItem(bool fall)
    {
        Modules.useCable = false;
        Modules.RemoveModelUseItem(Transform, WornModelNames.cable);
        if (fall)
            SetAniRemoveJumperRocketCable();
        RemoveEffectItemFly();
    }

    public void RemoveSkisItem(bool setAni)
    {
        Modules.useSkis = false;
        Modules.RemoveModelUseItem(Transform, WornModelNames.skis);
        if (setAni)
            SetAniRemoveSkis();
    }

    public void RemovePowerItem()
    {
        Modules.usePower = false;
        Modules.RemoveModelUseItem(Transform, WornModelNames.shoeLeft);
        Modules.RemoveModelUseItem(Transform, WornModelNames.shoeRight);
    }

    public void RemoveMagnetItem(bool setAni)
    {
        Modules.useMagnet = false;
        Modules.RemoveModelUseItem(Transform, WornModelNames.magnet);
        if (setAni)
            SetAniRemoveMagnet();
    }

    /// <summary>The multiplier falls back by what its pick-up added; nothing when none is active.</summary>
    public void RemoveXPointItem()
    {
        if (!Modules.useXPoint)
            return;
        Modules.xPointPlayer -= Modules.numberXpoint;
        UpdateXPoint();
        Modules.useXPoint = false;
    }

    /// <summary>Before a save-me restart: every worn model off and the multiplier back; the flags are cleared by the registry.</summary>
    public void ResetItemUse()
    {
        Modules.RemoveModelUseItem(Transform, WornModelNames.skis);
        Modules.RemoveModelUseItem(Transform, WornModelNames.shoeLeft);
        Modules.RemoveModelUseItem(Transform, WornModelNames.shoeRight);
        Modules.RemoveModelUseItem(Transform, WornModelNames.magnet);
        Modules.RemoveModelUseItem(Transform, WornModelNames.rocket);
        Modules.RemoveModelUseItem(Transform, WornModelNames.parasol);
        Modules.RemoveModelUseItem(Transform, WornModelNames.cable);
        if (!Modules.useXPoint)
            return;
        Modules.xPointPlayer -= Modules.numberXpoint;
        UpdateXPoint();
    }

    partial void HasFlightPanel(ref bool shown) =>
        shown = Modules.GetPanelShowItem(TypeItems.jetpack) is not null || Modules.GetPanelShowItem(TypeItems.hoverbike) is not null;

    partial void RemoveSkisPanels() => RemoveProgress(TypeItems.hoverboard);

    /// <summary>Closes every timer panel of <paramref name="codeItem"/>, dropping its item.</summary>
    public void RemoveProgress(TypeItems codeItem)
    {
        if (Modules.containMesItems is not { } container)
            return;
        var children = container.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GetComponent<PanelShowUseItem>() is { IsGone: false } panel && panel.codeItemNow == codeItem)
                panel.RemovePanel(true);
    }

    /// <summary>Flights and the bonus road start from the lane nearest the pick-up's x.</summary>
    private void SetLaneFollowItem(float pointItems)
    {
        var nearest = VectorMath.RoundToInt(pointItems);
        var lane = nearest < -1 ? -1 : nearest > 1 ? 1 : 0;
        numberLaneOld = numberLaneNew = lane;
        Transform.Position = new Vector3(lane * moveLeftRight, Transform.Position.Y, 0f);
        oldPointBefore = Transform.Position;
    }

    /// <summary>The world rushes past faster, speed lines show, and the collision box widens.</summary>
    private void CreateEffectItemFly(float speedMore)
    {
        Modules.speedAddMoreUse = Modules.speedAddUseRocket * speedMore;
        if (Modules.parSpeedFly is { } lines)
        {
            lines.SetActive(true);
            lines.GetComponent<ParticleSystem>()?.Play();
        }
        SetColliderWidth(originScaleX * flightColliderWidth);
    }

    private void RemoveEffectItemFly()
    {
        Modules.speedAddMoreUse = 1f;
        Modules.parSpeedFly?.GetComponent<ParticleSystem>()?.Stop();
        SetColliderWidth(originScaleX);
    }

    private void SetColliderWidth(float width)
    {
        if (myCollider is not null)
            myCollider.Transform.LocalScale = myCollider.Transform.LocalScale with { X = width };
    }

    /// <summary>The HUD multiplier shows the current value; also a timed call after the floating gain.</summary>
    private static void UpdateXPoint() => Modules.ShowMultiplier();
}
