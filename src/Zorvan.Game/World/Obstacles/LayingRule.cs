using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Obstacles;

/// <summary>
/// Whether an obstacle or pickup that its chunk has just laid may start: nothing starts in the tutorial, and
/// nothing stands within <see cref="Modules.rangeTakeOff"/> ahead of a resting, starting or balloon-carried runner.
/// </summary>
public static class LayingRule
{
    /// <param name="ahead">How far ahead of the runner the object's near end (or, for a pickup, its centre) lies.</param>
    public static bool AllowsStart(float ahead)
    {
        if (Modules.gameGuide)
            return false;
        return Modules.statusGame switch
        {
            StatusGame.play => true,
            StatusGame.menu or StatusGame.start or StatusGame.flyScene => ahead > Modules.rangeTakeOff,
            StatusGame.bonusEffect => Modules.useBonus || ahead > Modules.rangeTakeOff,
            _ => false,
        };
    }

    /// <summary>The runner is in a jetpack or hoverbike flight: ground objects are not laid.</summary>
    public static bool RunnerFlies => Modules.useRocket || Modules.useCable;
}
