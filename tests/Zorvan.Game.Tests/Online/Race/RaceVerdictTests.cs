using System.Globalization;
using System.Numerics;
using Zorvan.Game.Online.Race;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Online.Race;

/// <summary>The end of a race's run in the shipped game: the verdict once, the coins kept, the result dialog.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class RaceVerdictTests : IDisposable
{
    private readonly StartedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_race_whose_run_ends_loses_once_and_keeps_the_races_coins_when_the_verdict_shows(bool outOfTheWorld)
    {
        game.RunToMenu();
        // What the room manager does as both games start the race.
        Modules.startViewOnline = true;
        game.TapAndRun();
        var panel = Modules.panelViewEnemy!.GetComponent<RunEffectViewEnemy>()!;
        var bankBefore = Modules.totalCoin;
        Modules.coinPlayer = 40;

        // Before the opponent panel first shows: straight into the next obstacle, or down below the world.
        if (outOfTheWorld)
            Modules.mainCharacter!.Transform.Position += new Vector3(0f, -80f, 0f);
        game.RunUntil(() => panel.statusRun, "the verdict");
        panel.StartView(true);

        Assert.False(panel.mesWin);
        Assert.Equal((0, 1), (Modules.winNow, Modules.loseNow));
        game.RunUntil(() => Modules.resultOnlineBox is { ActiveInHierarchy: true }, "the race's result");
        Assert.Equal(bankBefore + 40, Modules.totalCoin);
        Assert.Equal((bankBefore + 40).ToString(CultureInfo.InvariantCulture), SaveLoadData.LoadData(SaveKeys.coin, true));
        Assert.False(Modules.containAchievement!.ActiveInHierarchy, "a lost race goes to its own result, not the results page");
        Assert.False(Modules.mesSaveMeBox!.ActiveInHierarchy, "no save-me in a race");

        game.Page!.resultOnlineBox!.FindDeep("ButOkay")!.GetComponent<Engine.UI.Button>()!.Click();
        game.RunToMenu();
        Assert.Equal(bankBefore + 40, Modules.totalCoin);
        Assert.False(Modules.startViewOnline);
    }
}
