using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Zorvan.Engine.UI;

namespace Zorvan.Game.State.Registry;

// Interface widgets of the HUD and the pictures handed over by the scene.
public static partial class Modules
{
    /// <summary>HUD texts of the run: coins, score, multiplier and the score to beat.</summary>
    public static Text? textCoinPlay, textScorePlay, textXPointPlay, textHighScore;
    /// <summary>The debug overlay's label.</summary>
    public static Text? textDebug;

    /// <summary>Power-up icons by kind: 0 hoverboard, 1 super sneakers, 2 magnet, 3 jetpack, 4 multiplier, 5 hoverbike.</summary>
    public static List<Sprite> listIconItem;
    /// <summary>Reward pictures by reward kind.</summary>
    public static List<Sprite> listIconBonus;
    public static Sprite? iconHeadStart, iconScoreBooster, iconAvatarNull;
    /// <summary>The player's and the opponent's pictures from the social network.</summary>
    public static Sprite? fbMyAvatar, fbEnemyAvatar;

    [MemberNotNull(nameof(listIconItem), nameof(listIconBonus))]
    private static void ResetInterfaceReferences()
    {
        textCoinPlay = textScorePlay = textXPointPlay = textHighScore = textDebug = null;
        listIconItem = [];
        listIconBonus = [];
        iconHeadStart = iconScoreBooster = iconAvatarNull = null;
        fbMyAvatar = fbEnemyAvatar = null;
    }

    // The "xN" texts of the multiplier and of the reward panel's amount, each made the first time its figure shows.
    private static readonly Dictionary<int, string> multiplierLabels = [];

    /// <summary>Shows the run's multiplier on the HUD.</summary>
    public static void ShowMultiplier() => textXPointPlay?.Content = MultiplierLabel(xPointPlayer);

    private static string MultiplierLabel(int multiplier)
    {
        if (!multiplierLabels.TryGetValue(multiplier, out var label))
            multiplierLabels[multiplier] = label = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        return label;
    }

    static partial void ShowCoinPlayer() => textCoinPlay?.SetNumber(coinPlayer);
}
