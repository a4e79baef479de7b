using System.Diagnostics.CodeAnalysis;

namespace Zorvan.Game.State.Registry;

// Player settings and the point of the track where the last run stopped.
public static partial class Modules
{
    /// <summary>Index of the interface language in the language table.</summary>
    public static int indexLanguage;
    /// <summary>Music on (1) or off (0); used directly as the music volume.</summary>
    public static int volumeBackground;
    /// <summary>Sound effects on (1) or off (0).</summary>
    public static int volumeAction;
    /// <summary>Visual effect level 0, 1 or 2.</summary>
    public static EffectLevel reducedEffect;
    public static int skyEffect;
    public static int valueSensitivity;
    /// <summary>Opponents of the in-run score panel: 1 country, 0 friends.</summary>
    public static int countryEnemy;
    public static int curvedHorizon;
    /// <summary>1 when the player turned interstitial adverts off; rewarded videos stay on offer.</summary>
    public static int noAdverts;
    /// <summary>1 while the player lets the game use the device's position for the country board.</summary>
    public static int useLocation;

    public static int indexTypeTerrain;
    public static int indexRunTerrain;
    public static float pointRunTerrain;
    /// <summary>Hero height at the resume point; hero, chaser and camera are placed relative to it.</summary>
    public static float pointHeroTerrain;
    /// <summary>";"-separated codes of the chunks still to come.</summary>
    public static string listCodeTerrain;

    [MemberNotNull(nameof(listCodeTerrain))]
    private static void ResetSettings()
    {
        indexLanguage = 0;
        volumeBackground = 1;
        volumeAction = 1;
        reducedEffect = EffectLevel.high;
        skyEffect = 0;
        valueSensitivity = 60;
        countryEnemy = 1;
        curvedHorizon = 1;
        noAdverts = 0;
        useLocation = 1;

        indexTypeTerrain = 0;
        indexRunTerrain = 0;
        pointRunTerrain = 0f;
        pointHeroTerrain = 0f;
        listCodeTerrain = "";
    }
}
