/*
 * Moves the registry's static fields into the save store as text or whole numbers. Callers change
 * a field first and then call its save method, which takes no argument and reads the field at that
 * moment. Lists, flags and track points are turned into text on the way, and every write ends in
 * SaveWhole or SaveText. The partial methods let other parts of the registry, such as
 * UpdateIndexRunTerrain, trigger a save without naming a key.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.State.Registry;

// One save operation per saved value (or group): each writes the registry's current value at once, with its
// verification copy, and flushes. Nothing is saved in bulk.
public static partial class Modules
{
    /// <summary>
    /// The score is a float but is stored whole, so 1234.4 is saved as 1234 while totalScore keeps
    /// its fraction until it is loaded again.
    /// </summary>
    public static void SaveScore() => SaveWhole(SaveKeys.score, VectorMath.RoundToInt(totalScore));
    public static void SaveCoin() => SaveWhole(SaveKeys.coin, totalCoin);
    public static void SaveKey() => SaveWhole(SaveKeys.key, totalKey);
    /// <summary>
    /// The count is written as it stands; maxHoverboard is not applied here.
    /// </summary>
    public static void SaveSkis() => SaveWhole(SaveKeys.skis, totalSkis);
    public static void SaveHeadStart() => SaveWhole(SaveKeys.headStart, totalHeadStart);
    public static void SaveScoreBooster() => SaveWhole(SaveKeys.scoreBooster, totalScoreBooster);
    public static void SaveBodyHero() => SaveText(SaveKeys.bodyHero, codeHeroUse);
    public static void SaveSkisHero() => SaveText(SaveKeys.skisHero, codeSkisUse);

    public static void SaveLevelRocket() => SaveWhole(SaveKeys.levelRocket, levelUpgradeRocket);
    public static void SaveLevelPower() => SaveWhole(SaveKeys.levelPower, levelUpgradePower);
    public static void SaveLevelMagnet() => SaveWhole(SaveKeys.levelMagnet, levelUpgradeMagnet);
    public static void SaveLevelXPoint() => SaveWhole(SaveKeys.levelXPoint, levelUpgradeXPoint);
    public static void SaveLevelCable() => SaveWhole(SaveKeys.levelCable, levelUpgradeCable);
    public static void SaveLevelSkis() => SaveWhole(SaveKeys.levelSkis, levelUpgradeSkis);

    /// <summary>
    /// The whole list is rewritten as one text, so an unlock must be added to it before the call,
    /// as RewardShareFB does.
    /// </summary>
    public static void SaveListHeroUnlock() => SaveText(SaveKeys.heroUnlock, SavedText.List(listHeroUnlock));
    public static void SaveListSkisUnlock() => SaveText(SaveKeys.skisUnlock, SavedText.List(listSkisUnlock));

    public static void SaveBonusFacebook() => SaveText(SaveKeys.bonusFacebook, SavedFlag.bonusFacebook.Write(bonusFacebook));
    public static void SaveCheckLanguage() => SaveWhole(SaveKeys.checkLanguage, autoCheckLang);
    public static void SaveRateGame() => SaveWhole(SaveKeys.rateGame, clickRate);
    public static void SaveCheckInviteFB() => SaveWhole(SaveKeys.checkInvite, coinMaxInvite);
    public static void SaveGameGuide() => SaveText(SaveKeys.gameGuide, SavedFlag.gameGuide.Write(gameGuide));

    /// <summary>Writes all nine settings, the language as its short code.</summary>
    public static void SaveSettingValue()
    {
        var codes = AllLanguages.listLangShort;
        // An index outside the table, such as -1 or codes.Count, saves the first language's code;
        // indexLanguage itself stays unchanged. The table must hold at least one entry.
        SaveText(SaveKeys.setLanguage, codes[indexLanguage >= 0 && indexLanguage < codes.Count ? indexLanguage : 0]);
        SaveWhole(SaveKeys.volumeBackground, volumeBackground);
        SaveWhole(SaveKeys.volumeAction, volumeAction);
        // Stored by the enum's number, so renumbering EffectLevel would change what existing saves
        // mean.
        SaveWhole(SaveKeys.reducedEffect, (int)reducedEffect);
        SaveWhole(SaveKeys.skyEffect, skyEffect);
        SaveWhole(SaveKeys.sensitivity, valueSensitivity);
        SaveWhole(SaveKeys.countryEnemy, countryEnemy);
        SaveWhole(SaveKeys.curvedHorizon, curvedHorizon);
        SaveWhole(SaveKeys.noAdverts, noAdverts);
        SaveWhole(SaveKeys.useLocation, useLocation);
    }

    public static void SaveIndexTypeTerrain() => SaveWhole(SaveKeys.indexTypeTerrain, indexTypeTerrain);
    public static void SaveIndexRunTerrain() => SaveWhole(SaveKeys.indexRunTerrain, indexRunTerrain);
    /// <summary>
    /// UpdateIndexRunTerrain has already passed this value through SavedText.AsSaved, so memory and
    /// store agree on the resume point.
    /// </summary>
    public static void SavePointRunTerrain() => SaveText(SaveKeys.pointRunTerrain, SavedText.Point(pointRunTerrain));
    public static void SavePointHeroTerrain() => SaveText(SaveKeys.pointHeroTerrain, SavedText.Point(pointHeroTerrain));
    public static void SaveCodeRunTerrain() => SaveText(SaveKeys.codeRunTerrain, listCodeTerrain);

    public static void SaveDataMissions() => SaveText(SaveKeys.dataMissions, dataMissionsUse);
    public static void SaveDataChallenge() => SaveText(SaveKeys.dataChallenge, dataChallengeUse);
    public static void SaveDataMissionsOld() => SaveText(SaveKeys.dataMissionsOld, dataMissionsOld);
    public static void SaveDataChallengeOld() => SaveText(SaveKeys.dataChallengeOld, dataChallengeOld);

    // A space can never verify, so a name is stored without its spaces: the name the player typed comes back
    // at the next start (squeezed together) instead of being replaced by a generated one.
    public static void SaveNetworkNamePlay() => SaveText(SaveKeys.namePlay, WithoutSpaces(namePlayOnline));
    public static void SaveNetworkNameRoom() => SaveText(SaveKeys.nameRoom, WithoutSpaces(nameRoomOnline));

    /// <summary>
    /// Three numbers share one key and are told apart only by position: first bonusFirst, then
    /// bonusWin, then totalWin. Changing one rewrites all three.
    /// </summary>
    public static void SaveBonusWinFirst() =>
        SaveText(SaveKeys.bonusWinFirst, SavedText.List([SavedText.Whole(bonusFirst), SavedText.Whole(bonusWin), SavedText.Whole(totalWin)]));

    /// <summary>
    /// Body of a partial method: without it the compiler would drop the calls to PersistSkis, and
    /// nothing would be saved.
    /// </summary>
    static partial void PersistSkis() => SaveSkis();

    static partial void PersistKey() => SaveKey();

    /// <summary>
    /// UpdateIndexRunTerrain calls this after setting all five fields. They describe one resume
    /// point together but go out as separate writes, so a new resume field needs its own save here.
    /// </summary>
    static partial void PersistTerrainResumePoint()
    {
        SaveIndexTypeTerrain();
        SaveIndexRunTerrain();
        SavePointRunTerrain();
        SavePointHeroTerrain();
        SaveCodeRunTerrain();
    }

    private static void SaveWhole(string key, int value) => SaveLoadData.SaveWhole(key, value);

    private static void SaveText(string key, string value) => SaveLoadData.SaveData(key, value, true);

    /// <summary>
    /// Removes only the plain space character, so "Ann Lee" becomes "AnnLee", while tabs stay and a
    /// name of spaces alone becomes empty. The registry's own field keeps its spaces.
    /// </summary>
    private static string WithoutSpaces(string text) => text.Replace(" ", "", StringComparison.Ordinal);
}
