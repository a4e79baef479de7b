using Zorvan.Game.Online.Lobby;
using Zorvan.Game.Online.Race;

namespace Zorvan.Game.Flow.MainPage;

// The menu's online button opens the lobby; a race's run starts the opponent panel in its waiting look.
public sealed partial class PageMainGame
{
    partial void StartFindOpponents() => networkBox?.GetComponent<MessageNetwork>()?.CallStart();

    partial void ResetEnemyView() => panelViewEnemy?.GetComponent<RunEffectViewEnemy>()?.ResetView();
}
