using Zorvan.Game.Online.Lobby;
using Zorvan.Game.Online.Race;

namespace Zorvan.Game.Flow.MainPage;

// The menu's online button opens the lobby; the opponent panel shows its waiting look when it first shows in a race.
public sealed partial class PageMainGame
{
    partial void StartFindOpponents() => networkBox?.GetComponent<MessageNetwork>()?.CallStart();

    // The panel first shows a moment into the run; a verdict given before that stays.
    partial void ResetEnemyView()
    {
        if (panelViewEnemy?.GetComponent<RunEffectViewEnemy>() is { statusRun: false } panel)
            panel.ResetView();
    }
}
