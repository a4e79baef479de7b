using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.EndOfRun;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;
using static Zorvan.Game.Tests.Flow.EndOfRun.ScriptedSessionTests;

namespace Zorvan.Game.Tests.Flow.EndOfRun;

[Collection(Registry.RegistryCollection.Name)]
public sealed class RebornAndPagesTests
{
    [Fact]
    public void A_save_me_clears_obstacles_and_pickups_near_the_hero_but_keeps_fixed_ones_track_zones_and_far_ones()
    {
        // This test starts no game, so it has to reset the static state and set up a store, a hero
        // and a key by itself.
        Modules.ResetToInitialValues();
        var store = new RecordingPreferenceStore();
        // The store is handed over twice, to Modules and to SaveLoadData, so that both work on the
        // same one.
        Modules.preferenceStore = store;
        SaveLoadData.Use(store);
        var scene = new Scene();
        // The hero stays at the origin, which makes the z given to each object below its distance
        // ahead.
        Modules.mainCharacter = new SceneObject("Hero", scene: scene);
        Modules.totalKey = 1;
        // Cleared within 100 × 0.78 = 78 world units.
        var barrier = Obstacle(scene, "Barrier", 20f, neverDestroy: false);
        // As near as the barrier, so only neverDestroy can be what keeps it.
        var platform = Obstacle(scene, "Platform", 20f, neverDestroy: true);
        // At 90 it lies beyond the 78 units and must keep both its visibility and its startNow.
        var farTrain = Obstacle(scene, "FarTrain", 90f, neverDestroy: false);
        var coin = Pickup(scene, "Coin", TypeItems.coin, 10f);
        // The gate and the tunnel end stand exactly where the coin does, so it is their kind alone
        // that spares them.
        var gate = Pickup(scene, "Gate", TypeItems.nextGate, 10f);
        var tunnel = Pickup(scene, "TunnelEnd", TypeItems.endTunner, 10f);
        scene.Tick(0.02f);

        Assert.True(Modules.HandleReborn());

        Assert.False(barrier.SceneObject.ActiveSelf);
        Assert.False(barrier.startNow);
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.True(platform.SceneObject.ActiveSelf && farTrain.SceneObject.ActiveSelf && farTrain.startNow);
        Assert.True(gate.SceneObject.ActiveSelf && tunnel.SceneObject.ActiveSelf);
        // The save-me costs the only key, counts as the first one used and puts the game back into
        // play.
        Assert.Equal((0, 1, StatusGame.play), (Modules.totalKey, Modules.timeSaveMe, Modules.statusGame));
    }

    [Theory]
    [InlineData(120f, 0, "ContainHighScore")]
    [InlineData(100f, 0, "Results")]
    [InlineData(100f, 2, "OpenBox")]
    public void Game_over_opens_the_high_score_page_only_above_the_best_and_the_high_score_page_leads_on(float score, int boxes, string next)
    {
        using var game = new StartedGame();
        game.RunToMenu();
        var openBox = new SceneObject("OpenBox", scene: game.Scene);
        openBox.SetActive(false);
        Modules.containOpenBox = openBox;
        (Modules.totalScore, Modules.scorePlayer, Modules.totalMysteryBox) = (100f, score, boxes);

        Modules.HandleGameOver();

        var shown = next == "Results" ? Modules.containAchievement! : next == "OpenBox" ? openBox : Modules.containHighScore!;
        Assert.True(shown.ActiveSelf);
        Assert.False(Modules.containMainGame!.ActiveSelf);
        if (next != "ContainHighScore")
            return;
        Modules.totalMysteryBox = 1;
        Modules.nextPageOpenBox = PageAfterBox.shop;
        Click(Modules.containHighScore!.GetComponent<PageHighScore>()!, "TapToContinueArea");
        Assert.True(openBox.ActiveSelf);
        Assert.False(Modules.containHighScore.ActiveSelf);
        Assert.Equal(PageAfterBox.results, Modules.nextPageOpenBox);
    }

    [Fact]
    public void Without_a_template_for_the_chosen_character_the_high_score_page_shows_no_hero_and_still_counts_and_continues()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        Modules.codeHeroUse = "999";
        (Modules.totalScore, Modules.scorePlayer) = (100f, 1234f);

        Modules.HandleGameOver();
        // The shown score counts up, and these frames let it reach 1234.
        game.Frames(30);

        var page = Modules.containHighScore!.GetComponent<PageHighScore>()!;
        Assert.Null(page.myHero);
        Assert.Equal("1234", page.textHighScore!.Content);
        Assert.Equal(AllLanguages.GetText(TextKey.otherNewHighScore, Modules.indexLanguage), page.textTitleHighScore!.Content);
        // With no boxes waiting, leaving the page leads straight to the results.
        game.Input.Press(Engine.Input.Key.Escape);
        Assert.True(Modules.containAchievement!.ActiveSelf);
    }

    [Theory]
    // shown before, then the new message: what the upper line reads after it
    [InlineData(null, TypeMessage.bonusRoad, TextKey.playBonus)]
    [InlineData(TypeMessage.bonusRoad, TypeMessage.win, TextKey.playWinTop)]
    [InlineData(TypeMessage.win, TypeMessage.bonusRoad, TextKey.playWinTop)]
    [InlineData(TypeMessage.lose, TypeMessage.bonusRoad, TextKey.playLoseTop)]
    [InlineData(TypeMessage.lose, TypeMessage.win, TextKey.playLoseTop)]
    [InlineData(TypeMessage.win, TypeMessage.lose, TextKey.playWinTop)]
    public void A_shown_win_or_loss_is_never_replaced_while_any_message_replaces_the_bonus_road_one(TypeMessage? before, TypeMessage type, string upper)
    {
        using var game = new StartedGame();
        game.RunToMenu();
        if (before is { } shown)
            Modules.ShowMessageBonusRoad(shown);

        Modules.ShowMessageBonusRoad(type);

        var texts = Modules.panelTextEffectBonus!.Children[1].Children;
        Assert.True(Modules.panelTextEffectBonus.ActiveSelf);
        Assert.Equal(AllLanguages.GetText(upper, Modules.indexLanguage), texts[0].GetComponent<Text>()!.Content);
        var colour = ((TextGradient)texts[1].GetComponent<Text>()!.VertexColors!).endColor;
        Assert.Equal(upper == TextKey.playBonus ? 0.59f : upper == TextKey.playWinTop ? 1f : 0f, colour.G, 3);
    }

    [Fact]
    public void The_bonus_road_message_hides_itself_after_its_animation()
    {
        using var game = new StartedGame();
        game.RunToMenu();

        Modules.ShowMessageBonusRoad(TypeMessage.bonusRoad);
        game.Frames(150);

        Assert.False(Modules.panelTextEffectBonus!.ActiveSelf);
    }

    [Theory]
    [InlineData(TypeMessage.win, "WINNER", 300, true)]
    [InlineData(TypeMessage.lose, "", 300, false)]
    [InlineData(TypeMessage.win, "WINNER", 0, false)]
    public void The_race_verdict_shows_and_banks_the_win_bonus_only_with_a_title_and_an_amount(TypeMessage type, string title, int bonus, bool banked)
    {
        using var game = new StartedGame();
        game.RunToMenu();
        Modules.totalCoin = 50;

        Modules.ShowMessageWinLose(type, title, bonus);

        var texts = Modules.panelTextEffectWinLose!.Children[1].Children;
        var verdict = type == TypeMessage.win ? TextKey.playYouWin : TextKey.playYouLose;
        Assert.Equal(AllLanguages.GetText(verdict, Modules.indexLanguage), texts[0].GetComponent<Text>()!.Content);
        Assert.Equal(banked, texts[1].ActiveSelf);
        Assert.Equal(banked, texts[2].ActiveSelf);
        Assert.Equal(banked ? 350 : 50, Modules.totalCoin);
        if (banked)
            Assert.Equal($"+{bonus} {AllLanguages.GetText(TextKey.playCoins, Modules.indexLanguage)}", texts[2].GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Builds an obstacle whose collider and description sit on a child, with parentBarrier
    /// pointing back to the root. The root is what clearing hides, and startNow is set so that a
    /// test can see it being switched off.
    /// </summary>
    private static BarrierController Obstacle(Scene scene, string name, float z, bool neverDestroy)
    {
        var root = new SceneObject(name, scene: scene);
        root.Transform.Position = new Vector3(0f, 0f, z);
        var obstacle = root.AddComponent<BarrierController>();
        obstacle.startNow = true;
        var part = new SceneObject("Body", root);
        part.AddComponent<BoxCollider>();
        var description = part.AddComponent<BarrierInformation>();
        description.parentBarrier = root;
        description.neverDestroy = neverDestroy;
        return obstacle;
    }

    /// <summary>
    /// Unlike an obstacle, a pickup carries its trigger collider and its description on the root
    /// itself.
    /// </summary>
    private static ItemInformation Pickup(Scene scene, string name, TypeItems kind, float z)
    {
        var root = new SceneObject(name, scene: scene);
        root.Transform.Position = new Vector3(1f, 0f, z);
        root.AddComponent<BoxCollider>().IsTrigger = true;
        var item = root.AddComponent<ItemInformation>();
        item.typeItem = kind;
        return item;
    }
}
