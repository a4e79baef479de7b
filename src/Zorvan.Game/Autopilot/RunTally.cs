using Zorvan.Game.Runner.Hero;
using Zorvan.Game.Runner.Moments;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Autopilot;

/// <summary>
/// What the autopilot's runs came to: each finished run's score, the coins they took, crashes, paid save-mes and
/// power-ups started, and the wall-clock moments of the first coins, jumps and crashes, so a recording of the game's
/// sound can be lined up with what happened. Watched once per frame from the registry; the lists are sized up front.
/// </summary>
public sealed class RunTally
{
    /// <summary>Moments kept of each kind: enough to line up a recording of a few runs.</summary>
    public const int momentsKept = 64;

    private readonly List<long> scores;
    private bool wasCrashed;
    private bool wasJumping;
    private int lastCoins;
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

    /// <summary>Unix times in milliseconds of the frames that took a coin, started a jump and crashed.</summary>
    public List<long> CoinMoments { get; } = new(momentsKept);
    public List<long> JumpMoments { get; } = new(momentsKept);
    public List<long> CrashMoments { get; } = new(momentsKept);

    public void RunStarted()
    {
        InRun = true;
        wasCrashed = false;
        wasJumping = false;
        lastCoins = 0;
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
        {
            Crashes++;
            Keep(CrashMoments);
        }
        wasCrashed = crashed;
        if (Modules.coinPlayer > lastCoins)
            Keep(CoinMoments);
        lastCoins = Modules.coinPlayer;
        var jumping = Modules.mainCharacter?.GetComponent<HeroController>()?.statusHero == StatusHero.jump;
        if (jumping && !wasJumping)
            Keep(JumpMoments);
        wasJumping = jumping;
        var now = PowerUpsInUse.Now();
        PowerUps += PowerUpsInUse.Started(lastPowerUps, now);
        lastPowerUps = now;
    }

    private static void Keep(List<long> moments)
    {
        if (moments.Count < momentsKept)
            moments.Add(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }
}
