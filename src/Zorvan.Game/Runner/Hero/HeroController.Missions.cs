using System.Numerics;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Hero;

// The hero's mission and challenge pickups refresh the registry's panels and pay through its reward routine.
public sealed partial class HeroController
{
    partial void UpdateValueMissions() => Modules.UpdateValueMissions();

    partial void UpdateValueChallenge() => Modules.UpdateValueChallenge();

    partial void BonusMissionsChallenge(int indexBonus, string title, int valueBonus, Vector3 pointShow) =>
        Modules.BonusMissionsChallenge(indexBonus, title, valueBonus, pointShow);
}
