/*
 * Tests how the registry is loaded from saved data at start-up and what a restart brings back. A
 * test usually writes entries through GameStart.Saved or changes Modules members and saves them,
 * then calls Start or Restart and reads Modules again. Restart carries over flushed entries alone,
 * so a value that was set but not flushed shows up as lost. Entries are written under the device
 * id held at that moment, so the id, clock and language of the fake device must be set in the
 * right order around the Saved and Start calls.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Tests.Save;

[Collection(SavedDataCollection.Name)]
public sealed class LoadDataSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the store and device start
    /// out empty and at their defaults every time.
    /// </summary>
    private readonly GameStart game = new();

    /// <summary>
    /// The registry and the cipher key are static and outlive the test, so both are put back here
    /// for whichever test runs next.
    /// </summary>
    public void Dispose() => game.Dispose();

    [Fact]
    public void FreshInstallationStartsFromTheDefaults()
    {
        game.Start();

        Assert.Equal((0, 0, 5, 3, 0, 100f), (Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart,
            Modules.totalScoreBooster, Modules.totalScore));
        Assert.Equal(("001", "001"), (Modules.codeHeroUse, Modules.codeSkisUse));
        Assert.Equal(new[] { "001" }, Modules.listHeroUnlock);
        Assert.Equal(new[] { "001" }, Modules.listSkisUnlock);
        Assert.Equal((true, false, 5000), (Modules.gameGuide, Modules.bonusFacebook, Modules.coinMaxInvite));
        Assert.Equal((1, 1, EffectLevel.high, 60, 1, 1, 0), (Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect,
            Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedHorizon, Modules.clickRate));
        Assert.Equal((0, 0, 0f, 0f, ""), (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain,
            Modules.pointHeroTerrain, Modules.listCodeTerrain));
        Assert.Equal((0, 0, 0), (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));
        Assert.True(Modules.newMissions && Modules.newChallenge);
        // A first start also writes: the layout version and the current day must already be
        // flushed, or the next start would take the data for an old layout or a new day.
        Assert.Equal(2, game.Store.Flushed[SaveKeys.versionCode]);
        Assert.Equal("1;1;2025", game.Store.Flushed[SaveKeys.oldDay]);
    }

    [Fact]
    public void EverySavedValueSurvivesARestart()
    {
        game.Start();
        // The fraction is there on purpose: the score is stored as a whole number, so 4321.4 comes
        // back as 4321.
        Modules.totalScore = 4321.4f;
        Modules.totalCoin = 1250;
        Modules.totalKey = 7;
        Modules.totalSkis = 12;
        Modules.totalHeadStart = 2;
        Modules.totalScoreBooster = 4;
        Modules.codeHeroUse = "003";
        Modules.codeSkisUse = "002";
        (Modules.levelUpgradeRocket, Modules.levelUpgradePower, Modules.levelUpgradeMagnet) = (1, 2, 3);
        (Modules.levelUpgradeXPoint, Modules.levelUpgradeCable, Modules.levelUpgradeSkis) = (4, 5, 10);
        Modules.listHeroUnlock = ["001", "003", "002"];
        Modules.listSkisUnlock = ["001", "002"];
        Modules.bonusFacebook = true;
        Modules.indexLanguage = 10;
        (Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect, Modules.valueSensitivity) = (0, 0, EffectLevel.low, 85);
        (Modules.countryEnemy, Modules.curvedHorizon, Modules.clickRate, Modules.coinMaxInvite) = (0, 0, 1, 4400);
        (Modules.indexTypeTerrain, Modules.indexRunTerrain) = (2, 14);
        (Modules.pointRunTerrain, Modules.pointHeroTerrain, Modules.listCodeTerrain) = (-12.375f, 3.5f, "A00;B12;C03");
        Modules.gameGuide = false;
        (Modules.dataMissionsUse, Modules.dataChallengeUse) = ("m;1;2", "c;3");
        (Modules.dataMissionsOld, Modules.dataChallengeOld) = ("m;0", "c;0");
        (Modules.namePlayOnline, Modules.nameRoomOnline) = ("Rider77", "Fast.Lane");
        (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin) = (1, 2, 31);
        // Restart discards pending writes and resets the registry, so the values set above come
        // back only if these calls flushed them.
        SaveAll();

        game.Restart();

        Assert.Equal((4321f, 1250, 7, 12, 2, 4), (Modules.totalScore, Modules.totalCoin, Modules.totalKey, Modules.totalSkis,
            Modules.totalHeadStart, Modules.totalScoreBooster));
        Assert.Equal(("003", "002"), (Modules.codeHeroUse, Modules.codeSkisUse));
        Assert.Equal((1, 2, 3, 4, 5, 10), (Modules.levelUpgradeRocket, Modules.levelUpgradePower, Modules.levelUpgradeMagnet,
            Modules.levelUpgradeXPoint, Modules.levelUpgradeCable, Modules.levelUpgradeSkis));
        Assert.Equal(new[] { "001", "003", "002" }, Modules.listHeroUnlock);
        Assert.Equal(new[] { "001", "002" }, Modules.listSkisUnlock);
        Assert.True(Modules.bonusFacebook);
        Assert.Equal(10, Modules.indexLanguage);
        Assert.Equal((0, 0, EffectLevel.low, 85, 0, 0, 1, 4400), (Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect,
            Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedHorizon, Modules.clickRate, Modules.coinMaxInvite));
        // The points are stored in thousandths. Both -12.375 and 3.5 fit that without loss and are
        // exact as floats, so they can be compared without a tolerance.
        Assert.Equal((2, 14, -12.375f, 3.5f, "A00;B12;C03"), (Modules.indexTypeTerrain, Modules.indexRunTerrain,
            Modules.pointRunTerrain, Modules.pointHeroTerrain, Modules.listCodeTerrain));
        Assert.False(Modules.gameGuide);
        Assert.Equal(("m;1;2", "c;3", "m;0", "c;0"), (Modules.dataMissionsUse, Modules.dataChallengeUse,
            Modules.dataMissionsOld, Modules.dataChallengeOld));
        Assert.Equal(("Rider77", "Fast.Lane"), (Modules.namePlayOnline, Modules.nameRoomOnline));
        Assert.Equal((1, 2, 31), (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));
        // The clock has not moved since the first start stored its day, so the restart falls on
        // the same day and brings no new missions.
        Assert.False(Modules.newMissions || Modules.newChallenge);
    }

    [Fact]
    public void DataCopiedFromAnotherDeviceLoadsAsDefaults()
    {
        game.Saved(SaveKeys.coin, "900");
        game.Saved(SaveKeys.score, "5000");
        // The id changes after the entries are written and before the load, so they no longer
        // verify and both totals take their defaults: 0 coins and a score of 100.
        game.Device.DeviceId = "other-device";

        game.Start();

        Assert.Equal((0, 100f), (Modules.totalCoin, Modules.totalScore));
    }

    /// <summary>
    /// The member is passed as a function because its value exists only after Start has run; a
    /// plain value would be read while the data is being built. The expected value is not always
    /// that of a fresh installation: an unreadable gameGuide gives false and bonusFacebook gives
    /// true, the reverse of a first start. Lists drop empty parts, so "001;;002;" becomes 001 and
    /// 002, and "99999999999" fails because it exceeds the int range.
    /// </summary>
    public static TheoryData<string, string, Func<object>, object> MalformedTexts => new()
    {
        { SaveKeys.coin, "12a", () => Modules.totalCoin, 0 },
        { SaveKeys.coin, "99999999999", () => Modules.totalCoin, 0 },
        { SaveKeys.skis, "-3", () => Modules.totalSkis, 5 },
        { SaveKeys.headStart, "2.5", () => Modules.totalHeadStart, 3 },
        { SaveKeys.score, "1e5", () => Modules.totalScore, 100f },
        { SaveKeys.sensitivity, "6,0", () => Modules.valueSensitivity, 60 },
        { SaveKeys.checkInvite, "-", () => Modules.coinMaxInvite, 5000 },
        { SaveKeys.heroUnlock, ";", () => string.Join(",", Modules.listHeroUnlock), "001" },
        { SaveKeys.skisUnlock, "001;;002;", () => string.Join(",", Modules.listSkisUnlock), "001,002" },
        { SaveKeys.pointRunTerrain, "-", () => Modules.pointRunTerrain, 0f },
        { SaveKeys.pointHeroTerrain, "12-5", () => Modules.pointHeroTerrain, 0f },
        { SaveKeys.bonusWinFirst, "1;2", () => (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin), (0, 0, 0) },
        { SaveKeys.bonusWinFirst, "1;2;3;4", () => (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin), (0, 0, 0) },
        { SaveKeys.bonusWinFirst, "1;x;3", () => (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin), (0, 0, 0) },
        { SaveKeys.oldDay, "1;1", () => Modules.newMissions, true },
        { SaveKeys.oldDay, "a;b;c", () => Modules.newMissions, true },
        { SaveKeys.setLanguage, "XX", () => Modules.indexLanguage, 0 },
        { SaveKeys.reducedEffect, "7", () => Modules.reducedEffect, EffectLevel.high },
        { SaveKeys.gameGuide, "yes", () => Modules.gameGuide, false },
        { SaveKeys.bonusFacebook, "maybe", () => Modules.bonusFacebook, true },
    };

    [Theory]
    [MemberData(nameof(MalformedTexts))]
    public void MalformedTextsFallBackToTheirDefaults(string key, string text, Func<object> member, object expected)
    {
        // With the current version stored, the load does not clear the resume point as an older
        // layout, so a 0 for pointRunTerrain comes from the malformed text itself.
        game.Store.SetInt(SaveKeys.versionCode, 2);
        // Today's date keeps a new day from resetting the missions and invitation coins. The cases
        // for oldDay overwrite this entry on the next line, so the order of the two calls matters.
        game.Saved(SaveKeys.oldDay, "1;1;2025");
        game.Saved(key, text);

        game.Start();

        Assert.Equal(expected, member());
    }

    /// <summary>
    /// The text counts thousandths: "250" is 250 / 1000 = 0.25 and "007" is 0.007. A second minus
    /// parts the whole units from the thousandths, so "-1-250" is -(1 + 0.250) = -1.25.
    /// </summary>
    [Theory]
    [InlineData("-250", -0.25f)]
    [InlineData("250", 0.25f)]
    [InlineData("-1-250", -1.25f)]
    [InlineData("007", 0.007f)]
    public void ResumePointReadsThousandthsWithALeadingMinus(string text, float expected)
    {
        game.Store.SetInt(SaveKeys.versionCode, 2);
        game.Saved(SaveKeys.pointRunTerrain, text);

        game.Start();

        Assert.Equal(expected, Modules.pointRunTerrain);
    }

    /// <summary>
    /// A null version stands for a store without the entry, which must be treated like version 1.
    /// The resume point is four entries that are kept or dropped together.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AnOlderLayoutLosesTheResumePointButKeepsTheHeroHeight(int? storedVersion, bool resumePointLost)
    {
        // The pattern fails on null, so in that case no version entry is written at all.
        if (storedVersion is { } version)
            game.Store.SetInt(SaveKeys.versionCode, version);
        game.Saved(SaveKeys.indexTypeTerrain, "1");
        game.Saved(SaveKeys.indexRunTerrain, "9");
        game.Saved(SaveKeys.pointRunTerrain, "4500");
        game.Saved(SaveKeys.pointHeroTerrain, "2250");
        game.Saved(SaveKeys.codeRunTerrain, "A00;A01");

        game.Start();

        var kept = (1, 9, 4.5f, "A00;A01");
        Assert.Equal(resumePointLost ? (0, 0, 0f, "") : kept,
            (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.listCodeTerrain));
        // The height is read from "2250" as 2.25 whichever version was stored, since it is not
        // part of what an old layout loses.
        Assert.Equal(2.25f, Modules.pointHeroTerrain);
        // The load brings the stored version up to 2, so the resume point is not cleared again at
        // the next start.
        Assert.Equal(2, game.Store.Flushed[SaveKeys.versionCode]);
        // The entry under the key plus "mh" must go along with the terrain codes when the resume
        // point is lost, and stay when it is kept.
        Assert.Equal(!resumePointLost, game.Store.Flushed.ContainsKey(SaveKeys.codeRunTerrain + "mh"));
    }

    [Fact]
    public void ANewCalendarDayBringsNewMissionsAndAFullInvitationAllowanceOnce()
    {
        game.Saved(SaveKeys.oldDay, "1;1;2025");
        game.Saved(SaveKeys.checkInvite, "1200");
        // One calendar day after the stored date, though the first saved entry holds no time of
        // day.
        game.Device.Now = new DateTime(2025, 1, 2, 9, 30, 0, DateTimeKind.Local);

        game.Start();

        Assert.True(Modules.newMissions && Modules.newChallenge);
        Assert.Equal(5000, Modules.coinMaxInvite);
        Assert.Equal("2;1;2025", game.Store.Flushed[SaveKeys.oldDay]);
        // The refilled allowance must be flushed as well as held in memory; otherwise the restart
        // below could find the old 1200 again.
        Assert.Equal("5000", game.Store.Flushed[SaveKeys.checkInvite]);

        Modules.coinMaxInvite = 4700;
        Modules.SaveCheckInviteFB();
        // Later on the same date, so the spent allowance of 4700 must stay. The comparison goes by
        // date and not by hours passed.
        game.Device.Now = new DateTime(2025, 1, 2, 23, 59, 0, DateTimeKind.Local);
        game.Restart();

        Assert.False(Modules.newMissions || Modules.newChallenge);
        Assert.Equal(4700, Modules.coinMaxInvite);
    }

    /// <summary>
    /// Day 1 is kept in both cases while the month or the year differs from 1;1;2025, so comparing
    /// the day number alone would miss the change.
    /// </summary>
    [Theory]
    [InlineData(2025, 2, 1)]
    [InlineData(2026, 1, 1)]
    public void AChangedMonthOrYearAloneIsANewDay(int year, int month, int day)
    {
        game.Saved(SaveKeys.oldDay, "1;1;2025");
        game.Device.Now = new DateTime(year, month, day, 8, 0, 0, DateTimeKind.Local);

        game.Start();

        Assert.True(Modules.newMissions);
    }

    /// <summary>
    /// A null argument leaves that entry out of the store. The last two numbers are the expected
    /// language index and the automatic-choice flag, where 1 means the choice is still pending.
    /// </summary>
    [Theory]
    // First start: a supported system language is chosen once and the choice is stored.
    [InlineData("French", null, null, 2, 0)]
    [InlineData("Catalan", null, null, 4, 0)]
    [InlineData("Chinese traditional", null, "RU", 9, 0)]
    // English stands for "US", which names no language: the stored choice (default English) applies, and the
    // automatic choice stays pending.
    [InlineData("English", null, "VN", 10, 1)]
    [InlineData("Klingon", null, null, 0, 1)]
    // After the automatic choice the stored language wins over the system language.
    [InlineData("French", "0", "DE", 3, 0)]
    [InlineData("French", "0", "XX", 0, 0)]
    public void LanguageIsChosenFromTheSystemOnceThenFromTheStoredChoice(
        string systemLanguage, string? checkLanguage, string? setLanguage, int expectedLanguage, int expectedAutoCheck)
    {
        game.Device.SystemLanguage = systemLanguage;
        if (checkLanguage is not null)
            game.Saved(SaveKeys.checkLanguage, checkLanguage);
        if (setLanguage is not null)
            game.Saved(SaveKeys.setLanguage, setLanguage);

        game.Start();

        Assert.Equal((expectedLanguage, expectedAutoCheck), (Modules.indexLanguage, Modules.autoCheckLang));
        // The second start must give the same pair, which shows that a choice made in the first
        // was flushed and that a pending one stays pending.
        game.Restart();
        Assert.Equal((expectedLanguage, expectedAutoCheck), (Modules.indexLanguage, Modules.autoCheckLang));
    }

    [Fact]
    public void ALateAutomaticLanguageChoiceKeepsTheStoredSettings()
    {
        // English names no language, so the automatic choice is still pending when the system language changes.
        game.Start();
        (Modules.volumeBackground, Modules.valueSensitivity, Modules.curvedHorizon) = (0, 85, 0);
        // Saves the three changed settings while the language choice is still open, so the later
        // choice has something it could overwrite.
        Modules.SaveSettingValue();
        game.Device.SystemLanguage = "German";

        // The first restart picks German, index 3, and stores it. The second shows what that write
        // left behind: the settings must still be 0, 85 and 0, not their defaults of 1, 60 and 1.
        game.Restart();
        game.Restart();

        Assert.Equal((3, 0, 85, 0), (Modules.indexLanguage, Modules.volumeBackground, Modules.valueSensitivity, Modules.curvedHorizon));
    }

    /// <summary>
    /// The name is filled in during the same start that picks the language, so the language has to
    /// be settled first or the text would come from the default one.
    /// </summary>
    [Fact]
    public void AnUnnamedPlayerIsCalledByTheNoNameTextOfTheChosenLanguage()
    {
        game.Device.SystemLanguage = "Russian";

        game.Start();

        Assert.Equal(AllLanguages.GetText(TextKey.topNoName, 1), Modules.fbName);
    }

    [Fact]
    public void MissingOnlineNamesAreGeneratedEachStartAndNotSaved()
    {
        // Nothing keeps the reference: the scene is built before Start just for the effect of
        // constructing it with a fixed seed.
        _ = new Scene(seed: 11);

        game.Start();

        Assert.Matches("^Play[0-9]{1,3}$", Modules.namePlayOnline);
        Assert.Matches("^Room[0-9]{1,3}$", Modules.nameRoomOnline);
        // The generated names must stay out of the store, or the next start would read them back
        // as names the player had typed.
        Assert.False(game.Store.Flushed.ContainsKey(SaveKeys.namePlay));
        Assert.False(game.Store.Flushed.ContainsKey(SaveKeys.nameRoom));
    }

    /// <summary>
    /// The spaces are gone after a save and a load, so "Big Bad Wolf" returns as "BigBadWolf". The
    /// test checks the round trip and not which of the two steps removes them.
    /// </summary>
    [Fact]
    public void OnlineNamesTypedWithSpacesComeBackWithoutThem()
    {
        game.Start();
        (Modules.namePlayOnline, Modules.nameRoomOnline) = ("Big Bad Wolf", "my room");
        Modules.SaveNetworkNamePlay();
        Modules.SaveNetworkNameRoom();

        game.Restart();

        Assert.Equal(("BigBadWolf", "myroom"), (Modules.namePlayOnline, Modules.nameRoomOnline));
    }

    /// <summary>
    /// Calls the save methods for the members set in the restart test. A newly saved member needs
    /// its call here as well as a value and an assert in that test, unless an existing call covers
    /// it, as SaveSettingValue does for several settings at once.
    /// </summary>
    private static void SaveAll()
    {
        Modules.SaveScore();
        Modules.SaveCoin();
        Modules.SaveKey();
        Modules.SaveSkis();
        Modules.SaveHeadStart();
        Modules.SaveScoreBooster();
        Modules.SaveBodyHero();
        Modules.SaveSkisHero();
        Modules.SaveLevelRocket();
        Modules.SaveLevelPower();
        Modules.SaveLevelMagnet();
        Modules.SaveLevelXPoint();
        Modules.SaveLevelCable();
        Modules.SaveLevelSkis();
        Modules.SaveListHeroUnlock();
        Modules.SaveListSkisUnlock();
        Modules.SaveBonusFacebook();
        Modules.SaveSettingValue();
        Modules.SaveRateGame();
        Modules.SaveCheckInviteFB();
        Modules.SaveIndexTypeTerrain();
        Modules.SaveIndexRunTerrain();
        Modules.SavePointRunTerrain();
        Modules.SavePointHeroTerrain();
        Modules.SaveCodeRunTerrain();
        Modules.SaveGameGuide();
        Modules.SaveDataMissions();
        Modules.SaveDataChallenge();
        Modules.SaveDataMissionsOld();
        Modules.SaveDataChallengeOld();
        Modules.SaveNetworkNamePlay();
        Modules.SaveNetworkNameRoom();
        Modules.SaveBonusWinFirst();
    }
}
