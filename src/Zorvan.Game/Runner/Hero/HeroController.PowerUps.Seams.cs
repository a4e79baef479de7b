namespace Zorvan.Game.Runner.Hero;

// Steps of the power-ups that the balloon code fills in.
// Until they exist, each step is skipped.
public sealed partial class HeroController
{
    /// <summary>Ends flights and plays the balloon grab when a balloon is taken.</summary>
    partial void SetAniAddBalloon();
}
