using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Moments;

/// <summary>
/// Announces the moments of a run that the look and the sound answer with a flourish: a stumble, the crash, a
/// power-up starting or ending, the track speeding up a notch and the multiplier changing. Watched once per frame
/// from the registry, so the rules that cause them stay as they are; each is announced once, and the effects
/// listen.
/// </summary>
public sealed class RunMoments : Component
{
    /// <summary>Game speed gained between two speed-up cues: ten steps of the ramp, half a minute of play.</summary>
    public float speedPerCue = 0.05f;

    private int lastDistanceEnemy;
    private bool wasOver;
    private uint lastPowerUps;
    private int lastMultiplier;
    private float nextCueSpeed = float.PositiveInfinity;

    public event Action? Stumbled;
    public event Action? Crashed;
    /// <summary>A power-up by its bit in <see cref="PowerUpsInUse"/>.</summary>
    public event Action<int>? PowerUpStarted;
    public event Action<int>? PowerUpEnded;
    public event Action? SpedUp;
    /// <summary>The multiplier's new value.</summary>
    public event Action<int>? MultiplierChanged;

    protected override void Start()
    {
        lastDistanceEnemy = Modules.distanceEnemy;
        lastMultiplier = Modules.xPointPlayer;
        lastPowerUps = PowerUpsInUse.Now();
    }

    protected override void Update()
    {
        var playing = Modules.statusGame == StatusGame.play;
        var over = Modules.statusGame == StatusGame.over;
        if (over && !wasOver)
            Crashed?.Invoke();
        else if (playing && Modules.distanceEnemy < lastDistanceEnemy)
            Stumbled?.Invoke();
        wasOver = over;
        lastDistanceEnemy = Modules.distanceEnemy;

        var powerUps = PowerUpsInUse.Now();
        for (var kind = 0; kind < PowerUpsInUse.Kinds; kind++)
        {
            var bit = 1u << kind;
            if ((powerUps & bit) != 0 && (lastPowerUps & bit) == 0)
                PowerUpStarted?.Invoke(kind);
            // Power-ups cleared by a crash or a new run did not run out: only those that end in play are announced.
            else if ((powerUps & bit) == 0 && (lastPowerUps & bit) != 0 && !over && Modules.statusGame != StatusGame.menu)
                PowerUpEnded?.Invoke(kind);
        }
        lastPowerUps = powerUps;

        if (Modules.xPointPlayer != lastMultiplier)
        {
            lastMultiplier = Modules.xPointPlayer;
            MultiplierChanged?.Invoke(lastMultiplier);
        }
        WatchSpeed(playing);
    }

    // The first cue comes a notch above the speed the run was at when play began; the bonus road's own ramp is not a cue.
    private void WatchSpeed(bool playing)
    {
        if (!playing || Modules.useBonus)
        {
            if (Modules.statusGame == StatusGame.menu)
                nextCueSpeed = float.PositiveInfinity;
            return;
        }
        if (float.IsPositiveInfinity(nextCueSpeed))
            nextCueSpeed = Modules.speedGame + speedPerCue;
        if (Modules.speedGame < nextCueSpeed)
            return;
        nextCueSpeed += speedPerCue;
        SpedUp?.Invoke();
    }
}
