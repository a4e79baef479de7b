using Zorvan.Game.Online.Race;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online.Race;

[Collection(Registry.RegistryCollection.Name)]
public sealed class WinMilestoneTests : IDisposable
{
    private readonly GameStart start = new();

    public WinMilestoneTests() => start.Start();

    public void Dispose() => start.Dispose();

    [Theory]
    // wins before, milestone paid before → bonus, milestone paid after, wins after
    [InlineData(1, 0, 0, 0, 2)]
    [InlineData(2, 0, 1000, 1, 3)]
    [InlineData(3, 1, 0, 1, 4)]
    [InlineData(9, 1, 5000, 2, 10)]
    // The 10th win without the 3rd's bonus pays both at once.
    [InlineData(9, 0, 6000, 2, 10)]
    [InlineData(29, 2, 10000, 3, 30)]
    [InlineData(29, 0, 16000, 3, 30)]
    [InlineData(30, 3, 0, 3, 31)]
    // After 100 counted wins nothing changes any more.
    [InlineData(100, 3, 0, 3, 100)]
    public void The_3rd_10th_and_30th_wins_pay_their_bonus_once(int wins, int paid, int bonus, int paidAfter, int winsAfter)
    {
        (Modules.totalWin, Modules.bonusWin) = (wins, paid);

        var (title, coins) = WinMilestones.CountWin();

        Assert.Equal(bonus, coins);
        Assert.Equal(bonus > 0, title.Length > 0);
        Assert.Equal((paidAfter, winsAfter), (Modules.bonusWin, Modules.totalWin));
    }
}
