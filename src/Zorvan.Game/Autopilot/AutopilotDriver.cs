using Zorvan.Engine.Scene;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Replays;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Autopilot;

/// <summary>
/// Plays the game by itself: hooked into the frame where input is read, it steers the runner during play and
/// walks the pages in between, run after run, tallying what the runs bring. It decides only from what is on the
/// track and on screen, so the game's seed alone decides how a session goes.
/// </summary>
public sealed class AutopilotDriver : IDisposable
{
    private readonly Scene scene;
    // Its commands are the run's input, so the run's recording keeps them.
    private readonly RunPilot pilot = new(new RecordedHeroCommands(new RunHeroCommands()));
    private readonly PageWalker walker;
    private readonly int? runLimit;
    private readonly double? dodgeSeconds;
    private readonly Action step;
    private PilotPage page;
    private double playedSeconds;

    private AutopilotDriver(Scene scene, int? runLimit, double? dodgeSeconds, bool onlineRace)
    {
        this.scene = scene;
        walker = new PageWalker { OnlineRace = onlineRace };
        this.runLimit = runLimit;
        this.dodgeSeconds = dodgeSeconds;
        Tally = new RunTally(runLimit ?? 16);
        walker.RunRequested += StartRun;
        walker.SaveMePaid += Tally.SaveMePaid;
        step = Step;
        scene.AddHook(GameFrameOrder.Autopilot, step);
    }

    public RunTally Tally { get; }

    /// <summary>The online races' verdicts.</summary>
    public RaceTally Races { get; } = new();

    /// <summary>The runs asked for are done and the menu is back.</summary>
    public bool Finished => runLimit is { } limit && Tally.Runs >= limit && page == PilotPage.menu;

    /// <summary>
    /// Starts playing <paramref name="scene"/>'s game; <paramref name="runLimit"/> runs, or as many as it is left to
    /// play. With <paramref name="dodgeSeconds"/> it lets the hero run straight on after that many seconds of each
    /// run, which then ends at the next obstacle in its lane. With <paramref name="onlineRace"/> each run is an online
    /// race found by quick match.
    /// </summary>
    public static AutopilotDriver Attach(Scene scene, int? runLimit = null, double? dodgeSeconds = null, bool onlineRace = false) =>
        new(scene, runLimit, dodgeSeconds, onlineRace);

    private void StartRun()
    {
        Tally.RunStarted();
        pilot.Reset();
        playedSeconds = 0;
    }

    private void Step()
    {
        page = PilotPages.Current();
        Tally.Observe();
        Races.Observe();
        if (PilotPages.IsAfterRun(page))
            Tally.RunEnded();
        walker.MayStartRun = runLimit is not { } limit || Tally.Runs < limit;
        if (page == PilotPage.play && Modules.mainCharacter?.GetComponent<HeroController>() is { } hero)
        {
            playedSeconds += scene.Time.UnscaledDeltaTime;
            if (dodgeSeconds is not { } dodging || playedSeconds < dodging)
                pilot.Step(hero, scene.Time.UnscaledDeltaTime, RunPilot.TrackSpeed());
            else
                pilot.StepWithoutDodging(scene.Time.UnscaledDeltaTime);
        }
        else
            walker.Step(page, scene.Time.UnscaledDeltaTime);
    }

    public void Dispose() => scene.RemoveHook(GameFrameOrder.Autopilot, step);
}
