/*
 * Keeps typeAniRun, the style the hero returns to, in step with the power-up flags in Modules.
 * Magnet and board changes map the current style to its counterpart, while a flight or the bonus
 * road first clears what it replaces and then sets its style outright. When a flight ends, its
 * fall clip is chosen from the old style and the ground style is then rebuilt from useSkis and
 * useMagnet. The removal methods call in here after clearing their own flag, so the flags already
 * describe what is left.
 */
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Runner.Hero;

// Running styles that power-ups switch, and flights replacing each other.
public sealed partial class HeroController
{
    /// <summary>
    /// A style without a magnet variant, such as runJumper, stays as it is; useMagnet then decides
    /// the style once the flight ends.
    /// </summary>
    private void SetAniAddMagnet()
    {
        var style = typeAniRun switch
        {
            TypeAniRun.runNormal => TypeAniRun.runMagnet,
            TypeAniRun.runSkis => TypeAniRun.runSkisMagnet,
            TypeAniRun.runRocket => TypeAniRun.runRocketMagnet,
            TypeAniRun.runCable => TypeAniRun.runCableMagnet,
            _ => typeAniRun,
        };
        SwitchRunStyle(style);
        ResetDown(false, false);
    }

    private void SetAniRemoveMagnet()
    {
        var style = typeAniRun switch
        {
            TypeAniRun.runMagnet => TypeAniRun.runNormal,
            TypeAniRun.runSkisMagnet => TypeAniRun.runSkis,
            TypeAniRun.runRocketMagnet => TypeAniRun.runRocket,
            TypeAniRun.runCableMagnet => TypeAniRun.runCable,
            _ => typeAniRun,
        };
        SwitchRunStyle(style);
        ResetDown(false, false);
    }

    /// <summary>
    /// Only the board is taken out of the style: runSkisMagnet becomes runMagnet, so an active
    /// magnet keeps its pose.
    /// </summary>
    private void SetAniRemoveSkis()
    {
        var style = typeAniRun switch
        {
            TypeAniRun.runSkisMagnet => TypeAniRun.runMagnet,
            TypeAniRun.runSkis => TypeAniRun.runNormal,
            _ => typeAniRun,
        };
        SwitchRunStyle(style);
        ResetDown(false, false);
    }

    private void SetAniAddRocket()
    {
        // The other flight's panel closes first; the style is assigned last, so it stands whatever
        // closing the panel did to it.
        RemoveProgress(TypeItems.hoverbike);
        HideRiddenBoard();
        Modules.useCable = false;
        Modules.RemoveModelUseItem(Transform, WornModelNames.cable);
        Modules.useJumper = false;
        typeAniRun = Modules.useMagnet ? TypeAniRun.runRocketMagnet : TypeAniRun.runRocket;
        PlayAni(typeAniRun);
    }

    private void SetAniAddCable()
    {
        RemoveProgress(TypeItems.jetpack);
        HideRiddenBoard();
        Modules.useRocket = false;
        Modules.RemoveModelUseItem(Transform, WornModelNames.rocket);
        Modules.useJumper = false;
        typeAniRun = Modules.useMagnet ? TypeAniRun.runCableMagnet : TypeAniRun.runCable;
        PlayAni(typeAniRun);
    }

    private void SetAniAddJumper()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideRiddenBoard();
        // Passing false skips the fall clip and the ground style, but still resets the flight
        // speed and the collision box width.
        if (Modules.useCable)
            RemoveCableItem(false);
        if (Modules.useRocket)
            RemoveRocketItem(false);
        typeAniRun = TypeAniRun.runJumper;
        CallAniNew(aniRunJumper, TypeAniRun.runJumper, false, 1f, 0f, AniPlayback.noCap);
        ResetDown(false, false);
    }

    private void SetAniAddBonus()
    {
        RemoveProgress(TypeItems.hoverboard);
        RemoveProgress(TypeItems.sneaker);
        RemoveProgress(TypeItems.magnet);
        RemoveProgress(TypeItems.xpoint);
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        // The flags are checked after the panels close, so an item still active without a panel is
        // removed too.
        if (Modules.useSkis)
            RemoveSkisItem(false);
        if (Modules.usePower)
            RemovePowerItem();
        if (Modules.useMagnet)
            RemoveMagnetItem(false);
        if (Modules.useXPoint)
            RemoveXPointItem();
        if (Modules.useCable)
            RemoveCableItem(false);
        if (Modules.useRocket)
            RemoveRocketItem(false);
        // The style to return to is plain running, since board and magnet are gone by now;
        // runBonus is only the clip being played.
        typeAniRun = TypeAniRun.runNormal;
        CallAniNew(aniRunBonus, TypeAniRun.runBonus, false, 1f, 0f, AniPlayback.noCap);
    }

    /// <summary>The end of a flight: its fall clip once, if it has one, then back to the ground style.</summary>
    private void SetAniRemoveJumperRocketCable()
    {
        // Must be read before SetAniAfterFall overwrites the style. On a ground style the result
        // is null and no clip plays.
        TypeAniRun? fall = typeAniRun switch
        {
            TypeAniRun.runRocket or TypeAniRun.runRocketMagnet => TypeAniRun.fallRocket,
            TypeAniRun.runJumper => TypeAniRun.fallJumper,
            TypeAniRun.runCable or TypeAniRun.runCableMagnet => TypeAniRun.fallCable,
            _ => null,
        };
        if (fall is { } kind)
            PlayAni(kind);
        SetAniAfterFall();
    }

    /// <summary>
    /// Sets the style without playing it, so a fall clip just started is not cut off. With both
    /// board and magnet active it gives runSkisMagnet.
    /// </summary>
    private void SetAniAfterFall() =>
        typeAniRun = Modules.useSkis
            ? Modules.useMagnet ? TypeAniRun.runSkisMagnet : TypeAniRun.runSkis
            : Modules.useMagnet ? TypeAniRun.runMagnet : TypeAniRun.runNormal;

    // The style changes at once and, where the style has a clip, so does the running animation.
    private void SwitchRunStyle(TypeAniRun style)
    {
        // An unchanged style returns early, so the running clip is not started again.
        if (style == typeAniRun)
            return;
        typeAniRun = style;
        PlayAni(style);
    }

    // A board ridden into a flight is hidden and shown again when the hero runs on it afterwards.
    private void HideRiddenBoard() => skisHide = Modules.HideModelUseItem(Transform, WornModelNames.skis);
}
