using System.Globalization;

namespace Zorvan.Game.World.Track;

/// <summary>The run's score as the HUD shows it: the nearest whole number, at least seven digits.</summary>
public static class ScoreText
{
    public const int Digits = 7;

    /// <summary>Nearest whole number, an exact half going to the even neighbour.</summary>
    public static long Round(float score) => (long)MathF.Round(score, MidpointRounding.ToEven);

    private const string pattern = "D7";

    /// <summary>Left-padded with "0" to <see cref="Digits"/> characters; longer numbers are shown in full.</summary>
    public static string Format(long rounded) => rounded.ToString(pattern, CultureInfo.InvariantCulture);
}
