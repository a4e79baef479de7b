using Zorvan.Game.Online.Race;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Autopilot;

/// <summary>
/// What the online races came to: each verdict shown (won or lost) and the races abandoned by a lost connection,
/// watched once per frame from the opponent panel and the registry's abandoned count.
/// </summary>
public sealed class RaceTally
{
    private RunEffectViewEnemy? panel;
    private bool wasShown;
    private int lastAbandoned;

    public int Races => Wins + Losses;
    public int Wins { get; private set; }
    public int Losses { get; private set; }
    public int Abandoned { get; private set; }

    public void Observe()
    {
        panel ??= Modules.panelViewEnemy?.GetComponent<RunEffectViewEnemy>();
        if (panel is { } view)
        {
            if (view.statusRun && !wasShown)
            {
                if (view.mesWin)
                    Wins++;
                else
                    Losses++;
            }
            wasShown = view.statusRun;
        }
        // The count is cleared by a stored score post; only rises are races abandoned.
        if (Modules.failNow > lastAbandoned)
            Abandoned += Modules.failNow - lastAbandoned;
        lastAbandoned = Modules.failNow;
    }
}
