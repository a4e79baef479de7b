using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.State.Registry;

// The one start-up load of every saved value into the registry.
public static partial class Modules
{
    private const string defaultUnlocked = "001";
    private const int freshInviteAllowance = 5000;
    private const int generatedNameNumbers = 1000;
    private static readonly int[] firstDay = [1, 1, 2000];

    /// <summary>
    /// Fills the registry from the save store, once, before any other saved value is used: makes the cipher key
    /// device-specific, chooses the language, migrates an older layout, runs the daily reset and names the player
    /// for online play. Every missing, rejected or malformed value takes its default.
    /// </summary>
    public static void LoadDataSave()
    {
        SaveLoadData.Use(preferenceStore
            ?? throw new InvalidOperationException("LoadDataSave runs before the host handed over the preference store."));
        SaveLoadData.UseDeviceKey(deviceServices?.DeviceId ?? "");

        LoadTotals();
        // Settings first: a first-start language choice writes every setting, and must write the stored ones back.
        LoadSettings();
        ChooseLanguage(deviceServices?.SystemLanguage ?? "");
        if (fbName == "Null")
            fbName = AllLanguages.GetText(TextKey.topNoName, indexLanguage);
        MigrateSavedLayout();
        LoadTerrainResumePoint();
        gameGuide = SavedFlag.gameGuide.Read(LoadText(SaveKeys.gameGuide, "YES"));
        ResetOnNewDay(LocalNow());
        LoadMissionRecords();
        LoadOnlineNames();
        LoadBonusWinFirst();
    }

    private static void LoadTotals()
    {
        totalScore = LoadWhole(SaveKeys.score, VectorMath.RoundToInt(totalScore));
        totalCoin = LoadWhole(SaveKeys.coin, 0);
        totalKey = LoadWhole(SaveKeys.key, 0);
        totalSkis = LoadWhole(SaveKeys.skis, 5);
        totalHeadStart = LoadWhole(SaveKeys.headStart, 3);
        totalScoreBooster = LoadWhole(SaveKeys.scoreBooster, 0);
        codeHeroUse = LoadText(SaveKeys.bodyHero, defaultUnlocked);
        codeSkisUse = LoadText(SaveKeys.skisHero, defaultUnlocked);
        levelUpgradeRocket = LoadWhole(SaveKeys.levelRocket, 0);
        levelUpgradePower = LoadWhole(SaveKeys.levelPower, 0);
        levelUpgradeMagnet = LoadWhole(SaveKeys.levelMagnet, 0);
        levelUpgradeXPoint = LoadWhole(SaveKeys.levelXPoint, 0);
        levelUpgradeCable = LoadWhole(SaveKeys.levelCable, 0);
        levelUpgradeSkis = LoadWhole(SaveKeys.levelSkis, 0);
        listHeroUnlock = SavedText.ParseList(SaveLoadData.LoadData(SaveKeys.heroUnlock, true), defaultUnlocked);
        listSkisUnlock = SavedText.ParseList(SaveLoadData.LoadData(SaveKeys.skisUnlock, true), defaultUnlocked);
        bonusFacebook = SavedFlag.bonusFacebook.Read(LoadText(SaveKeys.bonusFacebook, "No"));
        autoCheckLang = LoadWhole(SaveKeys.checkLanguage, 1);
    }

    /// <summary>
    /// On the first start the system language picks the interface language, once and only when it is supported;
    /// otherwise the stored choice applies, and an unsupported stored language leaves the current one.
    /// </summary>
    private static void ChooseLanguage(string systemLanguage)
    {
        if (autoCheckLang == 1 && AllLanguages.FindSystemLanguage(CountryCodes.ToCountryCode(systemLanguage)) is { } chosen)
        {
            indexLanguage = chosen;
            autoCheckLang = 0;
            SaveCheckLanguage();
            SaveSettingValue();
        }
        else if (AllLanguages.FindSavedLanguage(LoadText(SaveKeys.setLanguage, "EN")) is { } saved)
        {
            indexLanguage = saved;
        }
        if (indexLanguage < 0)
            indexLanguage = 0;
    }

    private static void LoadSettings()
    {
        volumeBackground = LoadWhole(SaveKeys.volumeBackground, 1);
        volumeAction = LoadWhole(SaveKeys.volumeAction, 1);
        // A level the game never writes (a damaged save) reads as the default.
        reducedEffect = LoadWhole(SaveKeys.reducedEffect, 0) is var level && Enum.IsDefined((EffectLevel)level) ? (EffectLevel)level : EffectLevel.high;
        valueSensitivity = LoadWhole(SaveKeys.sensitivity, 60);
        countryEnemy = LoadWhole(SaveKeys.countryEnemy, 1);
        curvedHorizon = LoadWhole(SaveKeys.curvedHorizon, 1);
        noAdverts = LoadWhole(SaveKeys.noAdverts, 0);
        useLocation = LoadWhole(SaveKeys.useLocation, 1);
        clickRate = LoadWhole(SaveKeys.rateGame, 0);
        coinMaxInvite = LoadWhole(SaveKeys.checkInvite, freshInviteAllowance);
    }

    // Older layouts kept the resume point in another form: the run starts from the track's beginning instead.
    // The hero's height is kept.
    private static void MigrateSavedLayout()
    {
        var store = SaveLoadData.Store;
        if (store.GetInt(SaveKeys.versionCode, 0) == versionCode)
            return;
        store.SetInt(SaveKeys.versionCode, versionCode);
        store.Flush();
        SaveLoadData.DeleteVar(SaveKeys.indexTypeTerrain);
        SaveLoadData.DeleteVar(SaveKeys.indexRunTerrain);
        SaveLoadData.DeleteVar(SaveKeys.pointRunTerrain);
        SaveLoadData.DeleteVar(SaveKeys.codeRunTerrain);
    }

    private static void LoadTerrainResumePoint()
    {
        indexTypeTerrain = LoadWhole(SaveKeys.indexTypeTerrain, 0);
        indexRunTerrain = LoadWhole(SaveKeys.indexRunTerrain, 0);
        pointRunTerrain = SavedText.ParsePoint(SaveLoadData.LoadData(SaveKeys.pointRunTerrain, true));
        pointHeroTerrain = SavedText.ParsePoint(SaveLoadData.LoadData(SaveKeys.pointHeroTerrain, true));
        listCodeTerrain = SaveLoadData.LoadData(SaveKeys.codeRunTerrain, true);
    }

    /// <summary>A new calendar day since the last start brings new missions and challenges and a full invitation allowance.</summary>
    private static void ResetOnNewDay(DateTime today)
    {
        if (!SavedText.TryParseWholes(SaveLoadData.LoadData(SaveKeys.oldDay, true), 3, out var lastDay))
            lastDay = firstDay;
        var isNewDay = lastDay[0] != today.Day || lastDay[1] != today.Month || lastDay[2] != today.Year;
        newMissions = isNewDay;
        newChallenge = isNewDay;
        if (!isNewDay)
            return;
        SaveText(SaveKeys.oldDay, SavedText.List([SavedText.Whole(today.Day), SavedText.Whole(today.Month), SavedText.Whole(today.Year)]));
        coinMaxInvite = freshInviteAllowance;
        SaveCheckInviteFB();
    }

    private static void LoadMissionRecords()
    {
        dataMissionsUse = SaveLoadData.LoadData(SaveKeys.dataMissions, true);
        dataChallengeUse = SaveLoadData.LoadData(SaveKeys.dataChallenge, true);
        dataMissionsOld = SaveLoadData.LoadData(SaveKeys.dataMissionsOld, true);
        dataChallengeOld = SaveLoadData.LoadData(SaveKeys.dataChallengeOld, true);
    }

    // A generated name is not saved: it changes every start until the player saves a name of their own.
    private static void LoadOnlineNames()
    {
        namePlayOnline = LoadNameOrGenerate(SaveKeys.namePlay, "Play");
        nameRoomOnline = LoadNameOrGenerate(SaveKeys.nameRoom, "Room");
    }

    private static string LoadNameOrGenerate(string key, string prefix)
    {
        var name = WithoutSpaces(SaveLoadData.LoadData(key, true));
        if (name.Length > 0)
            return name;
        var number = Scene.Current?.Random.Range(0, generatedNameNumbers) ?? Random.Shared.Next(generatedNameNumbers);
        return prefix + SavedText.Whole(number);
    }

    private static void LoadBonusWinFirst()
    {
        if (!SavedText.TryParseWholes(SaveLoadData.LoadData(SaveKeys.bonusWinFirst, true), 3, out var values))
            values = [0, 0, 0];
        bonusFirst = values[0];
        bonusWin = values[1];
        totalWin = values[2];
    }

    private static int LoadWhole(string key, int fallback) => SavedText.ParseWhole(SaveLoadData.LoadData(key, true), fallback);

    private static string LoadText(string key, string fallback) => SaveLoadData.LoadData(key, true) is { Length: > 0 } text ? text : fallback;
}
