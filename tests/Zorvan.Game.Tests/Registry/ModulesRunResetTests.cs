/*
 * Checks the two ways a run starts over in Modules: RebornGame carries on the same run with its
 * gains, while ResetGame clears it for the menu. Each test first gives the registry's static
 * fields values that differ from the expected ones, makes the call, and then compares. The
 * registry is reset in the constructor, and the scene objects that a test needs are built in its
 * own scene and assigned to the panel fields by hand.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Registry;

[Collection(RegistryCollection.Name)]
public sealed class ModulesRunResetTests
{
    private readonly Scene scene = new();

    public ModulesRunResetTests() => Modules.ResetToInitialValues();

    [Fact]
    public void RebornGame_continues_the_run_keeping_its_gains()
    {
        Modules.statusGame = StatusGame.over;
        Modules.scorePlayer = 512f;
        Modules.coinPlayer = 37;
        Modules.xPointPlayer = 4;
        Modules.totalMysteryBox = 2;
        Modules.allowUseHoverbike = false;
        Modules.timeSaveMe = 1;
        Modules.distanceEnemy = 0;
        Modules.speedAddMoreUse = 0f;
        Modules.useMagnet = Modules.useSkis = Modules.useBonus = true;
        Modules.runGameOverEffect = Modules.getPointFirst = true;
        // The panel is left active, so finding it inactive below proves that RebornGame hid it.
        Modules.panelCrackGlass = new SceneObject("CrackGlass", scene: scene);

        Modules.RebornGame();

        Assert.Equal(StatusGame.play, Modules.statusGame);
        // These five still hold what was set above; the run's score, coins, multiplier and boxes
        // survive, and so does the ban on the hoverbike.
        Assert.Equal((512f, 37, 4, 2, false), (Modules.scorePlayer, Modules.coinPlayer, Modules.xPointPlayer, Modules.totalMysteryBox, Modules.allowUseHoverbike));
        // A continuation counts itself: one earlier save-me becomes two. ResetGame takes this
        // count back to 0.
        Assert.Equal(2, Modules.timeSaveMe);
        // A continued run puts the enemy at distance 2, a new one at 1, so the two calls can't
        // share this value.
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.False(Modules.useMagnet || Modules.useSkis || Modules.useBonus);
        Assert.False(Modules.runGameOverEffect || Modules.getPointFirst);
        Assert.False(Modules.panelCrackGlass.ActiveSelf);
    }

    [Fact]
    public void ResetGame_clears_the_run_hides_its_panels_and_removes_last_runs_buttons_and_timers()
    {
        // The run values set here all differ from what the assertions expect, so a field that
        // ResetGame forgot would show up. Only totalCoin is meant to stay as set.
        Modules.statusGame = StatusGame.over;
        Modules.scorePlayer = 900f;
        Modules.coinPlayer = 55;
        Modules.xPointPlayer = Modules.numberXpoint = 3;
        Modules.speedGame = 1.4f;
        Modules.speedAddMoreUse = 2f;
        Modules.useRocket = Modules.useCable = true;
        Modules.allowUseHoverbike = false;
        Modules.distanceEnemy = 2;
        Modules.timeSaveMe = 3;
        Modules.totalMysteryBox = 1;
        Modules.pitchCoin = 0.87f;
        Modules.oldTime = 12.5;
        Modules.showScorePlay = Modules.startViewOnline = Modules.startBonusRoad = true;
        Modules.totalCoin = 400;
        // None of the eight panels is switched off here; the order of the names must match the
        // indexes used in the two assignments that follow.
        var hidden = new[] { "CrackGlass", "HighScoreNow", "ViewEnemy", "Bonus", "BGEffectBonus", "TextEffectBonus", "TextEffectWinLose", "ResultOnline" }
            .Select(name => new SceneObject(name, scene: scene)).ToArray();
        (Modules.panelCrackGlass, Modules.panelHighScoreNow, Modules.panelViewEnemy, Modules.panelBonus) = (hidden[0], hidden[1], hidden[2], hidden[3]);
        (Modules.panelBGEffectBonus, Modules.panelTextEffectBonus, Modules.panelTextEffectWinLose, Modules.parentResultOnline) = (hidden[4], hidden[5], hidden[6], hidden[7]);
        Modules.containButtonBuy = WithChildren("ButtonBuy", 2);
        Modules.containMesItems = WithChildren("MesItems", 3);
        Modules.textXPointPlay = new SceneObject("XPoint", scene: scene).AddComponent<Text>();

        Modules.ResetGame();
        // One frame passes before the checks, so the children need to be gone after that frame,
        // not straight after the call.
        scene.Tick(0.02f);

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.Equal((0f, 0, 1, 1), (Modules.scorePlayer, Modules.coinPlayer, Modules.xPointPlayer, Modules.numberXpoint));
        Assert.Equal((0.78f, 1f), (Modules.speedGame, Modules.speedAddMoreUse));
        Assert.False(Modules.useRocket || Modules.useCable);
        Assert.True(Modules.allowUseHoverbike);
        Assert.Equal((1, 0, 0), (Modules.distanceEnemy, Modules.timeSaveMe, Modules.totalMysteryBox));
        // The pitch goes back to 0.95, the top of the coin series, not to its low end; the sound
        // tests show that the first coin of the new run is still heard at 0.75.
        Assert.Equal((0.95f, 0.0), (Modules.pitchCoin, Modules.oldTime));
        Assert.False(Modules.showScorePlay || Modules.startViewOnline || Modules.startBonusRoad);
        // Coins owned by the player outlive the run, unlike coinPlayer, which went from 55 to 0.
        Assert.Equal(400, Modules.totalCoin);
        Assert.All(hidden, panel => Assert.False(panel.ActiveSelf));
        Assert.Empty(Modules.containButtonBuy.Children);
        Assert.Empty(Modules.containMesItems.Children);
        Assert.Equal("x1", Modules.textXPointPlay.Content);
    }

    [Fact]
    public void ResetGame_sets_up_the_first_tutorial_step_while_the_tutorial_is_on()
    {
        var panel = new SceneObject("GameGuide", scene: scene);
        // Bound to its text key as the HUD's builder binds it.
        var text = TextKeyLabel.Bind(new SceneObject("TextGuide", panel).AddComponent<Text>(), null);
        var arrow = new SceneObject("ArrowGuide", panel);
        var icon = new SceneObject("IconItemBuy", panel).AddComponent<Image>();
        // The arrow starts a quarter turn off and the text hidden, so the checks for no rotation
        // and for a visible text can pass only if ResetGame changed both.
        arrow.Transform.LocalEulerAngles = new(0f, 0f, 90f);
        text.SceneObject.SetActive(false);
        Modules.panelGameGuide = panel;
        Modules.stepGuide = 3;
        // The language is chosen after the label was bound, so the step's text has to come out in
        // language 2 at the time of the reset.
        Modules.indexLanguage = 2;

        Modules.ResetGame();

        Assert.Equal(0, Modules.stepGuide);
        Assert.True(text.SceneObject.ActiveSelf);
        Assert.Equal(AllLanguages.GetText(TextKey.playSwipeLeft, 2), text.Content);
        Assert.Equal(System.Numerics.Quaternion.Identity, arrow.Transform.LocalRotation);
        Assert.False(icon.Enabled);
    }

    /// <summary>
    /// Gives a list object the stated number of children, standing for buttons and timers left over
    /// from the last run.
    /// </summary>
    private SceneObject WithChildren(string name, int count)
    {
        var parent = new SceneObject(name, scene: scene);
        for (var i = 0; i < count; i++)
            _ = new SceneObject($"{name}{i}", parent);
        return parent;
    }
}
