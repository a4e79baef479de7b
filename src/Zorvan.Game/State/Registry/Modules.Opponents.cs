using Zorvan.Game.Online.Opponent;

namespace Zorvan.Game.State.Registry;

// The scores to beat are loaded anew for every run.
public static partial class Modules
{
    static partial void RestartOpponentLoader() => listResources?.GetComponent<LoadListEnemy>()?.CallStart();
}
