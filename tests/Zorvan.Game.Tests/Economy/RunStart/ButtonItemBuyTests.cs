using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.RunStart;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Economy.RunStart;

[Collection(Registry.RegistryCollection.Name)]
public sealed class ButtonItemBuyTests
{
    /// <summary>
    /// Each value breaks one condition for using a button, while InRun has set up the others.
    /// </summary>
    public enum Refusal { NotPlaying, HeadStartLocked, TutorialBeforeItsStep, BoosterInTutorial, NoneLeft }

    // A returning player in a run, with the given stock and both buttons placed.
    private static StartedGame InRun(int headStarts, int boosters)
    {
        var game = new StartedGame();
        game.RunToMenu();
        Modules.gameGuide = false;
        Modules.totalHeadStart = headStarts;
        Modules.totalScoreBooster = boosters;
        Modules.SaveHeadStart();
        Modules.SaveScoreBooster();
        game.TapAndRun();
        Modules.SetAllowHoverbike(true);
        return game;
    }

    /// <summary>
    /// Gives null when the container or the button is missing, which is how a test sees that a
    /// button has gone. Click and Number need the button to be there.
    /// </summary>
    private static SceneObject? ButtonOf(string code) => Modules.containButtonBuy?.Find(code);

    private static void Click(string code) => ButtonOf(code)!.GetComponent<Button>()!.Click();

    private static string Number(string code) => ButtonOf(code)!.Find("Number")!.GetComponent<Text>()!.Content;

    [Theory]
    [InlineData(Refusal.NotPlaying, PageMainGame.codeHeadStart)]
    [InlineData(Refusal.NotPlaying, PageMainGame.codeScoreBooster)]
    [InlineData(Refusal.HeadStartLocked, PageMainGame.codeHeadStart)]
    [InlineData(Refusal.TutorialBeforeItsStep, PageMainGame.codeHeadStart)]
    [InlineData(Refusal.BoosterInTutorial, PageMainGame.codeScoreBooster)]
    [InlineData(Refusal.NoneLeft, PageMainGame.codeHeadStart)]
    [InlineData(Refusal.NoneLeft, PageMainGame.codeScoreBooster)]
    public void A_button_that_may_not_be_used_spends_nothing(Refusal refusal, string code)
    {
        using var game = InRun(2, 2);
        var multiplier = Modules.xPointPlayer;
        switch (refusal)
        {
            case Refusal.NotPlaying:
                Modules.statusGame = StatusGame.start;
                break;
            case Refusal.HeadStartLocked:
                Modules.SetAllowHoverbike(false);
                break;
            case Refusal.TutorialBeforeItsStep:
                (Modules.gameGuide, Modules.stepGuide) = (true, 3);
                break;
            case Refusal.BoosterInTutorial:
                (Modules.gameGuide, Modules.stepGuide) = (true, 5);
                break;
            case Refusal.NoneLeft:
                (Modules.totalHeadStart, Modules.totalScoreBooster) = (0, 0);
                break;
        }
        var before = (Modules.totalHeadStart, Modules.totalScoreBooster);

        Click(code);
        game.Frames(2);

        Assert.Equal(before, (Modules.totalHeadStart, Modules.totalScoreBooster));
        Assert.Equal("2", Number(code));
        Assert.False(Modules.useCable, "no head start began");
        Assert.Equal(multiplier, Modules.xPointPlayer);
    }

    [Fact]
    public void The_last_head_start_is_spent_saved_and_closes_its_button_and_the_booster_drops_into_its_place()
    {
        using var game = InRun(1, 3);
        // The booster is held by reference, so its fall can be followed after the head start
        // button has gone.
        var booster = ButtonOf(PageMainGame.codeScoreBooster)!;
        Assert.True(booster.Transform.LocalPosition.Y > 0f, "the booster stands above the head start");

        Click(PageMainGame.codeHeadStart);

        Assert.Equal(0, Modules.totalHeadStart);
        Assert.Equal("0", Number(PageMainGame.codeHeadStart));
        Assert.True(Modules.useCable, "the head start began on the hero");
        // The button is still there right after the first click, so a second click must not push
        // the total below 0.
        Click(PageMainGame.codeHeadStart);
        Assert.Equal(0, Modules.totalHeadStart);
        // Gives the used button time to disappear and the booster time to drop to height 0.
        game.Frames(30);
        Assert.Null(ButtonOf(PageMainGame.codeHeadStart));
        Assert.Equal(0f, booster.Transform.LocalPosition.Y);
        Assert.False(booster.GetComponent<StackedButtonFall>()!.IsFalling);

        // Starts from what the store holds after a restart, so 0 and 3 are values read from the
        // save and not left over in memory.
        using var restarted = new StartedGame(game.Store.AfterRestart());
        restarted.RunToMenu();
        Assert.Equal(0, Modules.totalHeadStart);
        Assert.Equal(3, Modules.totalScoreBooster);
    }

    [Fact]
    public void A_score_booster_raises_the_multiplier_by_one_and_keeps_its_button_while_some_are_left()
    {
        using var game = InRun(0, 2);
        var multiplier = Modules.xPointPlayer;

        Click(PageMainGame.codeScoreBooster);
        // The same 30 frames that remove an empty button must leave this one usable, because one
        // booster remains.
        game.Frames(30);

        Assert.Equal(multiplier + 1, Modules.xPointPlayer);
        Assert.Equal(1, Modules.totalScoreBooster);
        Assert.Equal("1", Number(PageMainGame.codeScoreBooster));
        Assert.True(ButtonOf(PageMainGame.codeScoreBooster)!.GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)] // the last one closes the button before the tutorial's end is due
    public void At_the_tutorials_head_start_step_the_button_ends_the_tutorial_and_spends_one(int headStarts)
    {
        using var game = InRun(headStarts, 0);
        (Modules.gameGuide, Modules.stepGuide) = (true, 5);
        Modules.panelGameGuide!.SetActive(true);

        Click(PageMainGame.codeHeadStart);

        Assert.Equal(6, Modules.stepGuide);
        Assert.False(Modules.gameGuide);
        Assert.Equal(headStarts - 1, Modules.totalHeadStart);
        Assert.False(Modules.panelGameGuide.Find("IconItemBuy")!.GetComponent<Image>()!.Enabled);
        game.Frames(70);
        Assert.False(Modules.panelGameGuide.ActiveSelf, "the tutorial panel goes a second later");
        Assert.Equal(headStarts > 1, ButtonOf(PageMainGame.codeHeadStart) is not null);

        using var restarted = new StartedGame(game.Store.AfterRestart());
        restarted.RunToMenu();
        Assert.False(Modules.gameGuide);
    }
}
