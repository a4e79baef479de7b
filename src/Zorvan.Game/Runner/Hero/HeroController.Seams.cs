namespace Zorvan.Game.Runner.Hero;

// Steps of the driver that the jump, contact, balloon, bonus-road and online code fill in.
// Until they exist, each step is skipped.
public sealed partial class HeroController
{
    /// <summary>The rise and hover of a jump, per frame.</summary>
    partial void RunJumpHero();

    /// <summary>The bounce back after a side hit, per frame.</summary>
    partial void RunBackHero();

    /// <summary>The balloon climb, per frame.</summary>
    partial void RunFlyBalloon();

    /// <summary>Starts the balloon flight once the grab animation ended.</summary>
    partial void FlyBalloon();

    /// <summary>Leaves the bonus road by falling.</summary>
    partial void SetDownBonusRoad(int mode);

    /// <summary>The cracked-screen effect after a second side hit.</summary>
    partial void ShowPanelCrack();

    /// <summary>True while the timer panel of the jetpack or the hoverbike is shown: the flight holds its height.</summary>
    partial void HasFlightPanel(ref bool shown);

    /// <summary>Ends a trampoline, jetpack or cable flight at the top of its jump.</summary>
    partial void RemoveJumperItem(bool fall);
    partial void RemoveRocketItem(bool fall);
    partial void RemoveCableItem(bool fall);

    /// <summary>Runs the bonus-road sequence at the top of the bonus jump; clears <paramref name="held"/> on the frame the hero lands on the road.</summary>
    partial void HoldOnBonusRoad(ref bool held);

    /// <summary>A landing that ends a balloon flight.</summary>
    partial void LandBalloon();

    /// <summary>Starts a hoverboard ride along the obstacle hit on <paramref name="side"/>.</summary>
    partial void StartSkisWallRide(TypeCollider side);

    /// <summary>The hoverboard takes a crash instead of the hero.</summary>
    partial void RebornSkis();

    /// <summary>Closes the hoverboard's timer panels, which also takes the board away.</summary>
    partial void RemoveSkisPanels();
}
