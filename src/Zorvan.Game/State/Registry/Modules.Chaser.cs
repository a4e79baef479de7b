using Zorvan.Engine.Scene;

namespace Zorvan.Game.State.Registry;

// The chaser of the run, handed over by the scene that places it; the hero moves it beside itself when caught.
public static partial class Modules
{
    /// <summary>The chaser instance, carrying the EnemyController.</summary>
    public static SceneObject? createEnemyLeft;

    private static void ResetChaserReferences() => createEnemyLeft = null;
}
