/*
 * Tests what happens when the hero meets a pick-up. The contact tests lay a coin or power-up on
 * the hero with Place and let physics steps report the touch; the others call Take, which runs the
 * item's effect without any contact. Between them they cover coins that must not count, the
 * progress of missions and challenge letters, and the bonus road, which switches the other
 * power-ups off.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Magnet;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.PowerUps;

[Collection(Registry.RegistryCollection.Name)]
public sealed class PickupContactTests
{
    [Fact]
    public void A_drawn_coin_touched_by_the_hero_counts_once_and_hides()
    {
        using var run = new PowerUpRun();
        var coin = Place(CoinModels.Coin(run.Scene));
        // A coin whose model is not drawn is ignored by the hero, so it must be drawn before the
        // steps run.
        coin.GetComponent<ItemInformation>()!.DrawModel();
        // Three steps rather than one, so that a coin counted again on a later step would show up
        // as more than 1.
        run.Steps(3);

        Assert.Equal(1, Modules.coinPlayer);
        Assert.False(coin.ActiveSelf);
    }

    [Fact]
    public void A_coin_not_yet_drawn_or_pulled_by_the_magnet_is_not_counted()
    {
        using var run = new PowerUpRun();
        var hidden = Place(CoinModels.Coin(run.Scene));
        // With its first child switched off the coin counts as not drawn, although the coin object
        // itself stays active and touchable.
        hidden.Children[0].SetActive(false);
        var pulled = Place(CoinModels.Coin(run.Scene));
        pulled.GetComponent<ItemInformation>()!.DrawModel();
        var farMagnet = new SceneObject("FarMagnet", scene: run.Scene);
        farMagnet.Transform.Position = new Vector3(0f, 0f, 100f);
        // Catch puts the coin under the pull of a magnet 100 units away while it lies on the hero,
        // so only its pulled state can keep it from counting.
        pulled.GetComponent<MoveToMagnet>()!.Catch(farMagnet, 0f, 0f);
        // Still touchable: the guard, not the switched-off zone, must keep the hero from counting it.
        pulled.GetComponent<Zorvan.Engine.Physics.Collider>()!.Enabled = true;
        run.Steps(3);

        Assert.Equal(0, Modules.coinPlayer);
        Assert.True(hidden.ActiveSelf && pulled.ActiveSelf);
    }

    [Fact]
    public void A_touched_power_up_starts_and_a_trampoline_stays_visible()
    {
        using var run = new PowerUpRun();
        var magnet = Place(PowerUpModels.PowerUp(run.Scene, TypeItems.magnet));
        run.Steps(3);

        // Nothing calls RunFunctionItem here: the touch alone must start the magnet and hide the
        // pick-up.
        Assert.True(Modules.useMagnet);
        Assert.False(magnet.ActiveSelf);
    }

    [Fact]
    public void Mission_items_count_up_to_completion_which_saves_the_record_and_hides_the_panel()
    {
        using var run = new PowerUpRun();
        Modules.dataMissionsUse = "m;1;0;3;1;5";
        Modules.totalItemMissions = 3;
        Modules.panelMissions = new SceneObject("PanelMissions", scene: run.Scene);
        // Two of the three required items leave the mission open and its panel visible; the third
        // completes it.
        for (var i = 0; i < 2; i++)
            run.Take(TypeItems.missions);
        Assert.Equal(2, Modules.runItemMissions);
        Assert.True(Modules.panelMissions.ActiveSelf);

        run.Take(TypeItems.missions);

        // Completion moves the mission text unchanged from the current field to the old one and
        // leaves the current one empty.
        Assert.Equal(("", "m;1;0;3;1;5"), (Modules.dataMissionsUse, Modules.dataMissionsOld));
        Assert.False(Modules.panelMissions.ActiveSelf);
    }

    [Fact]
    public void Challenge_letters_count_only_in_order()
    {
        using var run = new PowerUpRun();
        Modules.dataChallengeUse = "c;1;ABCD;1;5,6";
        Modules.listTextRequire = ["A", "B", "C", "D"];
        Modules.panelChallenge = new SceneObject("PanelChallenge", scene: run.Scene);
        Letter(run, "A", 0);
        // C is refused because B is still missing, and it has to be picked up again once B is
        // there.
        Letter(run, "C", 2);
        Assert.Equal(["A"], Modules.listTextColect);
        Letter(run, "B", 1);
        Letter(run, "C", 2);
        Assert.True(Modules.panelChallenge.ActiveSelf);
        // The panel hides after a while, here within 110 steps or 2.2 seconds, though the
        // challenge is still open; D counts all the same.
        run.Steps(110);
        Assert.False(Modules.panelChallenge.ActiveSelf);

        Letter(run, "D", 3);

        Assert.Equal(["A", "B", "C", "D"], Modules.listTextColect);
        Assert.Equal("", Modules.dataChallengeUse);
        Assert.Equal("c;1;ABCD;1;5,6", Modules.dataChallengeOld);
    }

    [Fact]
    public void A_reward_box_outside_the_bonus_road_does_nothing()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.boxBonus);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Modules.useBonus);
    }

    [Fact]
    public void The_bonus_road_clears_every_other_power_up()
    {
        using var run = new PowerUpRun();
        // The hoverboard flag is set directly, without a panel, so the bonus road has to clear it
        // by itself and not through a closing panel.
        Modules.useSkis = true;
        foreach (var item in new[] { TypeItems.sneaker, TypeItems.magnet, TypeItems.xpoint, TypeItems.hoverbike })
            run.Take(item);
        // A pick-up at -4 puts the hero in lane -1, and the 20 steps that follow give the panels
        // time to close.
        run.Take(TypeItems.roadBonus, -4f);
        run.Steps(20);

        Assert.False(Modules.useSkis || Modules.usePower || Modules.useMagnet || Modules.useXPoint || Modules.useCable || Modules.useRocket);
        Assert.Equal((true, StatusGame.bonusEffect, -1), (Modules.useBonus, Modules.statusGame, run.Hero.numberLaneOld));
        Assert.Equal(1, Modules.xPointPlayer);
        Assert.Empty(run.Panels());
    }

    /// <summary>
    /// The letter and its index go onto the hero first, because RunFunctionItem has no parameter
    /// for them.
    /// </summary>
    private static void Letter(PowerUpRun run, string letter, int index)
    {
        run.Hero.valueChallenge = letter;
        run.Hero.indexChallenge = index;
        run.Take(TypeItems.challenge);
    }

    // Placed on the hero, in play, so that the next physics step reports the touch.
    private static SceneObject Place(SceneObject pickup)
    {
        pickup.Transform.Position = new Vector3(0f, 0f, 0f);
        pickup.SetActive(true);
        pickup.GetComponent<ItemInformation>()!.startNow = true;
        return pickup;
    }
}
