using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// The track speed after a slowing contact, and the chaser falling back after a stumble.
public sealed partial class HeroController
{
    /// <summary>Restores the track speed after a slowing contact; flights keep their faster factor.</summary>
    private static void RemoveSpeedSlow()
    {
        if (Modules.speedAddMoreUse < 1f)
            Modules.speedAddMoreUse = 1f;
    }

    /// <summary>The chaser falls back one step, never beyond far.</summary>
    private void UpdateFarEnemy() => Modules.distanceEnemy = Math.Min(Modules.distanceEnemy + 1, 2);
}
