/*
 * Applies the effect of a taken item by changing the shared run state in Modules and, for items
 * that lift the hero, starting the matching motion. RunFunctionItem is the entry: OnTriggerEnter
 * calls it on a pick-up with useBuy false, and each case either raises a stock or sets a flag.
 * Trampoline, jetpack, hoverbike and bonus road then end in JumpHero, which reads those flags to
 * choose the rise, so they have to be set before it. The balloon starts no jump and only switches
 * the game status. The remaining helpers handle the bonus chest, the score multiplier, worn models
 * and the timer panel.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Runner.Hero;

// What each item does once taken, from the track or from a run-start button (useBuy).
public sealed partial class HeroController
{
    /// <summary>Seconds the floating gain of the multiplier shows before the HUD figure changes.</summary>
    private const float gainSeconds = 0.3f;
    /// <summary>Track speed factor of a trampoline jump relative to a jetpack flight.</summary>
    private const float trampolineSpeed = 0.75f;
    private static readonly Vector3 balloonCameraRise = new(0f, 3f, 0f);

    // Timer panel icons by position in the registry's icon list.
    private const int iconSneaker = 1, iconMagnet = 2, iconJetpack = 3, iconXPoint = 4, iconHoverbike = 5;

    /// <summary>Applies one item; <paramref name="pointXItems"/> is the pick-up's x, which chooses the lane of flights.</summary>
    public void RunFunctionItem(TypeItems codeItem, float pointXItems, bool useBuy)
    {
        // Types without a matching case have no effect here: nextGate reaches this switch from
        // OnTriggerEnter and passes through, as does boxBonus while useBonus is off.
        switch (codeItem)
        {
            case TypeItems.coin:
                Modules.AddCoinPlayer();
                break;
            case TypeItems.key:
                Modules.totalKey += 1;
                break;
            case TypeItems.sneaker:
                // The flag is tested before it is set, so a second pair taken while the first is
                // active restarts the panel without putting the models on again. Magnet, jetpack
                // and hoverbike follow the same order.
                if (!Modules.usePower)
                {
                    Wear(Modules.itemShoeLeft, WornModelNames.shoeLeft);
                    Wear(Modules.itemShoeRight, WornModelNames.shoeRight);
                }
                // MoveUp reads this flag for the clip and ChooseJumpKind for the height, so it
                // takes effect from the next jump.
                Modules.usePower = true;
                ShowPanel(TypeItems.sneaker, iconSneaker);
                break;
            case TypeItems.magnet:
                if (!Modules.useMagnet)
                    Wear(Modules.itemMagnet, WornModelNames.magnet);
                Modules.useMagnet = true;
                ShowPanel(TypeItems.magnet, iconMagnet);
                SetAniAddMagnet();
                break;
            case TypeItems.jetpack:
                if (!Modules.useRocket)
                    Wear(Modules.itemRocket, WornModelNames.rocket);
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                // ChooseJumpKind tests this flag inside JumpHero below; set any later, it would
                // not select the jetpack's scripted rise.
                Modules.useRocket = true;
                ShowPanel(TypeItems.jetpack, iconJetpack);
                CreateEffectItemFly(1f);
                SetAniAddRocket();
                JumpHero();
                break;
            case TypeItems.trampoline:
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                // Checked ahead of the jetpack and cable flags, so a trampoline decides the rise
                // even during another flight. It shows no timer panel: JumpHero zeroes
                // countTimeFallJumper and Hovering counts it up to timeFallJumper at the top.
                Modules.useJumper = true;
                CreateEffectItemFly(trampolineSpeed);
                SetAniAddJumper();
                JumpHero();
                break;
            case TypeItems.xpoint:
                // A second multiplier while one is active only restarts its panel.
                if (!Modules.useXPoint)
                {
                    // The current multiplier is stored before it grows, so the gain equals the old
                    // value and the total doubles: 5 stores 5 and becomes 10.
                    Modules.numberXpoint = Modules.xPointPlayer;
                    AddToMultiplier(Modules.numberXpoint);
                }
                Modules.useXPoint = true;
                ShowPanel(TypeItems.xpoint, iconXPoint);
                break;
            case TypeItems.hoverboard:
                // At the limit a further hoverboard leaves the count unchanged; score boosters and
                // head starts are capped the same way.
                Modules.totalSkis = Math.Min(Modules.totalSkis + 1, Modules.maxHoverboard);
                break;
            // A booster used from the run-start button raises the multiplier by one at once; one
            // from the track goes to stock in the next case.
            case TypeItems.scoreBooster when useBuy:
                AddToMultiplier(1);
                break;
            case TypeItems.scoreBooster:
                Modules.totalScoreBooster = Math.Min(Modules.totalScoreBooster + 1, Modules.maxScorebooster);
                break;
            case TypeItems.headStart:
                Modules.totalHeadStart = Math.Min(Modules.totalHeadStart + 1, Modules.maxHeadstart);
                break;
            case TypeItems.mysteryBox:
                Modules.totalMysteryBox += 1;
                break;
            case TypeItems.hoverbike:
                if (!Modules.useCable)
                    Wear(Modules.itemCable, WornModelNames.cable);
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                // ChooseJumpKind looks at this flag after useJumper and useRocket, so the cable's
                // speed and height apply only when both are clear.
                Modules.useCable = true;
                ShowPanel(TypeItems.hoverbike, iconHoverbike);
                CreateEffectItemFly(1f);
                SetAniAddCable();
                JumpHero();
                break;
            case TypeItems.balloon:
                StartBalloonRide(pointXItems);
                break;
            case TypeItems.missions:
                CountMissionItem();
                break;
            case TypeItems.challenge:
                CountChallengeLetter();
                break;
            case TypeItems.roadBonus:
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                Modules.useBonus = true;
                Modules.SetAllowHoverbike(false);
                // Must precede JumpHero, which checks this status before any power-up flag. It
                // also makes RunMoveHero drop a running lane change and OnTriggerEnter ignore
                // further pick-ups.
                Modules.statusGame = StatusGame.bonusEffect;
                Modules.runAffterDownBonus = false;
                SetAniAddBonus();
                JumpHero();
                break;
            case TypeItems.boxBonus when Modules.useBonus:
                OpenBonusBox();
                break;
        }
    }

    private void StartBalloonRide(float pointXItems)
    {
        SetLaneFollowItem(pointXItems);
        RemoveEffectItemFly();
        ResetStatus();
        Modules.distanceEnemy = 2;
        // With this status RunJumpHero and RunMoveHero cancel their motions, and
        // SetFallingAfterAction no longer returns the hero to gravity.
        Modules.statusGame = StatusGame.flyScene;
        SetAniAddBalloon();
        RunCamera()?.UpdateDeltaPoint(balloonCameraRise);
        Modules.GetHighItemsController()?.ResetAllItems();
    }

    // One of four rewards, then the bonus road ends with the chest.
    private void OpenBonusBox()
    {
        Modules.PlayAudioClipFree(Modules.audioEatBonusBox, false);
        var kind = Scene.Random.Range(1, 5);
        // The amount depends on the kind: 3 gives 10, and anything outside 1 to 3 gives 7.
        var amount = kind switch
        {
            1 => 15,
            2 => 15,
            3 => 10,
            _ => 7,
        };
        Modules.BonusMissionsChallenge(kind, "", amount, Vector3.Zero);
        SetDownBonusRoad(2);
    }

    // The multiplier goes up at once; the HUD shows the gain floating, then the new figure.
    private void AddToMultiplier(int added)
    {
        Modules.xPointPlayer += added;
        Modules.ShowPanelEffectAddPoint(added, Vector3.Zero, Modules.containEffectAddPoint, gainSeconds);
        // The delay equals the floating gain's duration, so both must keep using the same constant
        // for the figure to change as the gain ends.
        Invoke(updateXPoint, gainSeconds);
    }

    private void Wear(SceneObject? model, string name) => Modules.SetModelUseItem(Transform, codeBody, model, name, true);

    /// <summary>
    /// An icon position beyond the list yields a null icon instead of an index error: with three
    /// entries, iconJetpack (3) passes null.
    /// </summary>
    private static void ShowPanel(TypeItems item, int icon) =>
        Modules.SetPanelShowItem(item, icon < Modules.listIconItem.Count ? Modules.listIconItem[icon] : null);
}
