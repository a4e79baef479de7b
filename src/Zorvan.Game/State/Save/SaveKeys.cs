/*
 * Fixes the text under which values sit in the preference store. SaveLoadData takes such a name as
 * varName, writes the plain text under it and puts the verification copy under the same name plus
 * the "mh" suffix, so "SaveCoin" pairs with "SaveCoinmh". A new name must therefore differ from
 * the others both with and without that suffix, or one value would overwrite another.
 */
namespace Zorvan.Game.State.Save;

/// <summary>Names of the saved entries. They are the stored format: renaming one loses that value on every device.</summary>
public static class SaveKeys
{
    public const string score = "SaveScore";
    public const string coin = "SaveCoin";
    public const string key = "SaveKey";
    public const string skis = "SaveSkis";
    public const string headStart = "SaveHeadStart";
    public const string scoreBooster = "SaveScoreBooster";
    public const string bodyHero = "SaveBodyHero";
    public const string skisHero = "SaveSkisHero";
    public const string levelRocket = "SaveLevelRocket";
    public const string levelPower = "SaveLevelPower";
    public const string levelMagnet = "SaveLevelMagnet";
    public const string levelXPoint = "SaveLevelXPoint";
    public const string levelCable = "SaveLevelCable";
    public const string levelSkis = "SaveLevelSkis";
    public const string heroUnlock = "SaveHeroUnlock";
    public const string skisUnlock = "SaveSkisUnlock";
    /// <summary>
    /// Through SavedFlag.bonusFacebook, only "No" reads as false; the "" that LoadData returns for
    /// a missing or unverified entry reads as true.
    /// </summary>
    public const string bonusFacebook = "SaveBonusFacebook";
    public const string checkLanguage = "SaveCheckLanguage";
    public const string setLanguage = "SaveSetLanguage";
    public const string volumeBackground = "SaveSetVolumeBG";
    public const string volumeAction = "SaveSetVolumeAT";
    public const string reducedEffect = "SaveReducedEffect";
    public const string skyEffect = "SaveSkyEffect";
    public const string sensitivity = "SaveSensitivity";
    public const string countryEnemy = "SaveCountryEnemy";
    public const string curvedHorizon = "SaveCurvedHorizon";
    public const string noAdverts = "SaveNoAdverts";
    public const string useLocation = "SaveUseLocation";
    public const string rateGame = "SaveRateGame";
    public const string checkInvite = "SaveCheckInviteFB";
    public const string indexTypeTerrain = "SaveIndexTypeTerrain";
    public const string indexRunTerrain = "SaveIndexRunTerrain";
    public const string pointRunTerrain = "SavePointRunTerrain";
    public const string pointHeroTerrain = "SavePointHeroTerrain";
    public const string codeRunTerrain = "SaveCodeRunTerrain";
    /// <summary>
    /// Through SavedFlag.gameGuide, only "YES" in capitals reads as true, so "" and "Yes" both read
    /// as false.
    /// </summary>
    public const string gameGuide = "SaveGameGuide";
    public const string oldDay = "SaveOldDay";
    public const string dataMissions = "SaveDataMissions";
    public const string dataChallenge = "SaveDataChallenge";
    public const string dataMissionsOld = "SaveDataMissionsOld";
    public const string dataChallengeOld = "SaveDataChallengeOld";
    /// <summary>
    /// The stored text lacks the "Save" prefix; it is matched whole, so adding the prefix would
    /// orphan the saved value.
    /// </summary>
    public const string namePlay = "NetworkNamePlay";
    public const string nameRoom = "NetworkNameRoom";
    public const string bonusWinFirst = "SaveBonusWinFirst";
    public const string codeCountry = "CodeCountry";

    // Plain integer entries, kept without a verification copy.
    public const string totalUseGame = "SaveTotalUseGame";
    /// <summary>
    /// LoadData with MaHoa set would return "" here even when a value is stored, since there is no
    /// copy to check it against.
    /// </summary>
    public const string versionCode = "SaveVersionCode";
    public const string dateFreeSkis = "GetSkis";
    public const string dateFreeKey = "GetKey";
}
