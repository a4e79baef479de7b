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

    /// <summary>Leaves the online room, if any.</summary>
    partial void ResetRoom();
}
