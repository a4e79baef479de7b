using System.Numerics;

namespace Zorvan.Game.Runner.Hero;

// Steps of the power-ups that the hoverboard, balloon, mission and challenge code fill in.
// Until they exist, each step is skipped.
public sealed partial class HeroController
{
    /// <summary>Locks (false) or unlocks (true) the head-start button.</summary>
    partial void SetAllowHoverbike(bool valueSet);

    /// <summary>Ends flights and plays the balloon grab when a balloon is taken.</summary>
    partial void SetAniAddBalloon();

    /// <summary>Refreshes the mission panel of the HUD.</summary>
    partial void UpdateValueMissions();

    /// <summary>Refreshes the challenge panel of the HUD.</summary>
    partial void UpdateValueChallenge();

    /// <summary>Pays and shows a reward of kind <paramref name="indexBonus"/>.</summary>
    partial void BonusMissionsChallenge(int indexBonus, string title, int valueBonus, Vector3 pointShow);
}
