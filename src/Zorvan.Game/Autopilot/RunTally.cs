using Zorvan.Game.State;

namespace Zorvan.Game.Autopilot;

/// <summary>
/// What the autopilot's runs came to: each finished run's score, the coins they took, crashes, paid save-mes and
/// power-ups started. Watched once per frame from the registry; the score list is sized up front.
/// </summary>
public sealed class RunTally
{
    private readonly List<long> scores;
    private bool wasCrashed;
    private uint lastPowerUps;

    public RunTally(int expectedRuns) => scores = new List<long>(Math.Max(1, expectedRuns));

    /// <summary>Finished runs' scores, rounded as the game saves them, in the order the runs ended.</summary>
    public IReadOnlyList<long> Scores => scores;
    public int Runs => scores.Count;
    public long Coins { get; private set; }
    public int Crashes { get; private set; }
    public int SaveMes { get; private set; }
    public int PowerUps { get; private set; }
    /// <summary>A run is under way: started from the menu and not yet past game over.</summary>
    public bool InRun { get; private set; }

    public void RunStarted()
    {
        InRun = true;
        wasCrashed = false;
        lastPowerUps = PowerUpsInUse.Now();
    }

    /// <summary>Game over: the run's score and coins are final.</summary>
    public void RunEnded()
    {
        if (!InRun)
            return;
        InRun = false;
        scores.Add((long)MathF.Round(Modules.scorePlayer));
        Coins += Modules.coinPlayer;
    }

    public void SaveMePaid() => SaveMes++;

    /// <summary>Per frame while a run is under way: counts a crash when play ends in one, and power-ups as they start.</summary>
    public void Observe()
    {
        if (!InRun)
            return;
        var crashed = Modules.statusGame == StatusGame.over;
        if (crashed && !wasCrashed)
            Crashes++;
        wasCrashed = crashed;
        var now = PowerUpsInUse.Now();
        PowerUps += PowerUpsInUse.Started(lastPowerUps, now);
        lastPowerUps = now;
    }
}
