namespace Zorvan.Game.Runner.PowerUps;

/// <summary>Where the flights meet the sky line.</summary>
public static class SkyLevel
{
    /// <summary>
    /// Height (y, world units) that the jetpack, hoverbike and trampoline flights rise to and that the sky line of
    /// coins is laid at; the line's coins float a unit above it, level with the flying hero's body.
    /// </summary>
    public const float height = 20f;
}
