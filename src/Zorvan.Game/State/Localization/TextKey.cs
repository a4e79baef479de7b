/*
 * Declares compile-time names for the texts that AllLanguages.GetText looks up. Each constant's
 * value is its own identifier, taken through nameof, so a constant and its line in the text files
 * share one spelling. The class holds no text and checks nothing: TextTable.Load compares the
 * language files only with one another, so a constant with no line in any of them passes loading,
 * and GetText returns the key itself for display. A new key therefore needs a constant here and a
 * line in every language file. Texts that come one per item use numbered keys built by
 * TextFamily.ItemKey instead.
 */
namespace Zorvan.Game.State.Localization;

/// <summary>The text keys of the language table, for <see cref="AllLanguages.GetText"/>.</summary>
public static class TextKey
{
    // Main page, missions and challenge
    public const string menuWaitMoment = nameof(menuWaitMoment);
    /// <summary>
    /// The first lookup of any key builds the whole table, and the Lazy behind it keeps an
    /// exception thrown while building. One malformed line in one language file therefore makes
    /// later GetText calls throw as well, whatever key they ask for.
    /// </summary>
    public const string menuTapToPlay = nameof(menuTapToPlay);
    public const string menuGetFree = nameof(menuGetFree);
    public const string menuApply = nameof(menuApply);
    public const string menuCancel = nameof(menuCancel);
    /// <summary>The mission and challenge button that drops the accepted offer and fetches another.</summary>
    public const string menuDropOffer = nameof(menuDropOffer);
    public const string menuUpVideo = nameof(menuUpVideo);
    public const string menuMissions = nameof(menuMissions);
    public const string menuChallenge = nameof(menuChallenge);
    public const string menuTitleMissions = nameof(menuTitleMissions);
    public const string menuTitleChallenge = nameof(menuTitleChallenge);
    public const string menuNoMissions = nameof(menuNoMissions);
    public const string menuNoChallenge = nameof(menuNoChallenge);
    /// <summary>
    /// A text cannot be switched off by blanking it: LanguageFile.Parse throws on a line such as
    /// "menuNoteMissions =", and dropping the line from one file alone makes TextTable.Load throw.
    /// </summary>
    public const string menuNoteMissions = nameof(menuNoteMissions);
    public const string menuNoteChallenge = nameof(menuNoteChallenge);
    public const string menuTopRun = nameof(menuTopRun);
    public const string menuHero = nameof(menuHero);
    public const string menuShop = nameof(menuShop);
    public const string menuOnline = nameof(menuOnline);
    public const string menuPlay = nameof(menuPlay);
    public const string menuFindOpponents = nameof(menuFindOpponents);
    public const string menuNoServer = nameof(menuNoServer);
    public const string menuCreateRoom = nameof(menuCreateRoom);
    public const string menuRandomRoom = nameof(menuRandomRoom);
    public const string menuKickPlayer = nameof(menuKickPlayer);
    public const string menuStartRace = nameof(menuStartRace);
    public const string menuLeaveRoom = nameof(menuLeaveRoom);

    // Reward, sharing, rate and settings dialogs
    public const string menuGetHoverboard = nameof(menuGetHoverboard);
    public const string menuGetKeys = nameof(menuGetKeys);
    public const string menuNoteHoverboard = nameof(menuNoteHoverboard);
    public const string menuNoteKeys = nameof(menuNoteKeys);
    public const string menuPleaseWait = nameof(menuPleaseWait);
    public const string menuClickView = nameof(menuClickView);
    public const string menuShare = nameof(menuShare);
    public const string menuButtonShare = nameof(menuButtonShare);
    public const string menuNoteShare = nameof(menuNoteShare);
    public const string menuInvite = nameof(menuInvite);
    public const string menuButtonInvite = nameof(menuButtonInvite);
    /// <summary>
    /// A {coinBonusInvite} in a text is filled from Modules.coinBonusInvite once, when the table is
    /// built. A value changed after the first lookup does not reach the text.
    /// </summary>
    public const string menuNoteInvite = nameof(menuNoteInvite);
    public const string menuInforDetail = nameof(menuInforDetail);
    /// <summary>
    /// Spaces around a text are trimmed when its file is read, so neither this text nor
    /// menuInforEnd can carry a space at its edge. Code that joins such a text to a value has to
    /// add the space itself.
    /// </summary>
    public const string menuInforStart = nameof(menuInforStart);
    public const string menuInforEnd = nameof(menuInforEnd);
    public const string menuMessageInvite = nameof(menuMessageInvite);
    public const string menuTitleInvite = nameof(menuTitleInvite);
    public const string menuRate = nameof(menuRate);
    public const string menuButtonRate = nameof(menuButtonRate);
    public const string menuNoteRate = nameof(menuNoteRate);
    public const string menuSetting = nameof(menuSetting);
    /// <summary>
    /// The names of the languages are not keys here; they come from AllLanguages.listLanguage and
    /// read the same in every language. GetText returns a plain string for the index it is given,
    /// so a label already filled keeps its old language until it is looked up again.
    /// </summary>
    public const string menuLanguage = nameof(menuLanguage);
    public const string menuBGMusic = nameof(menuBGMusic);
    public const string menuActionSound = nameof(menuActionSound);
    public const string menuLevelEffect = nameof(menuLevelEffect);
    public const string menuSkyEffect = nameof(menuSkyEffect);
    public const string menuSensitivity = nameof(menuSensitivity);
    /// <summary>
    /// The spelling is part of the key. Renaming the constant changes its value too, and until
    /// every language file follows, GetText returns the new name as the text. Renaming the line in
    /// only some of the files makes the table fail to load.
    /// </summary>
    public const string menuCompititor = nameof(menuCompititor);
    public const string menuCurvedHorizon = nameof(menuCurvedHorizon);
    public const string menuAdverts = nameof(menuAdverts);
    public const string menuLocation = nameof(menuLocation);
    public const string menuPrivacyPolicy = nameof(menuPrivacyPolicy);
    public const string menuQuitGame = nameof(menuQuitGame);
    public const string menuOn = nameof(menuOn);
    public const string menuOff = nameof(menuOff);
    /// <summary>
    /// These three keys run from low to high, while EffectLevel counts from high = 0 to low = 2.
    /// Pick the key by the enum member, not by its number as a position in this group: 0 is high,
    /// not low.
    /// </summary>
    public const string menuLow = nameof(menuLow);
    public const string menuMedium = nameof(menuMedium);
    public const string menuHigh = nameof(menuHigh);
    public const string menuFriend = nameof(menuFriend);
    public const string menuCountry = nameof(menuCountry);

    // Run screen
    public const string playBonus = nameof(playBonus);
    /// <summary>
    /// The prefixes group the constants for the reader only. Lookup compares the whole key
    /// ordinally, so a text can serve another page, but a difference in case makes a different key.
    /// </summary>
    public const string playRoad = nameof(playRoad);
    public const string playWinTop = nameof(playWinTop);
    public const string playLoseTop = nameof(playLoseTop);
    public const string playWinDown = nameof(playWinDown);
    public const string playLoseDown = nameof(playLoseDown);
    public const string playYouWin = nameof(playYouWin);
    public const string playYouLose = nameof(playYouLose);
    public const string playCoins = nameof(playCoins);
    /// <summary>
    /// Values known only during a run cannot be written as fields in a text: braces are filled when
    /// the table is built, and a name other than gameName or coinBonusInvite, say {times}, makes
    /// loading throw. The caller adds such values.
    /// </summary>
    public const string playWinXTimes = nameof(playWinXTimes);
    public const string playBonusTitle = nameof(playBonusTitle);
    public const string playBonusButton = nameof(playBonusButton);
    public const string playBonusContent = nameof(playBonusContent);
    public const string playHighScore = nameof(playHighScore);
    public const string playSwipeLeft = nameof(playSwipeLeft);
    public const string playSwipeRight = nameof(playSwipeRight);
    public const string playSwipeUp = nameof(playSwipeUp);
    public const string playSwipeDown = nameof(playSwipeDown);
    public const string playUseHoverboard = nameof(playUseHoverboard);
    public const string playUseHoverbike = nameof(playUseHoverbike);
    public const string playBeginMove = nameof(playBeginMove);
    public const string playSaveMe = nameof(playSaveMe);
    public const string playSetting = nameof(playSetting);
    public const string playGoHome = nameof(playGoHome);
    public const string playStartIn = nameof(playStartIn);
    public const string playKeyNeed = nameof(playKeyNeed);

    // Character page, results page and other pages
    public const string heroCharacters = nameof(heroCharacters);
    /// <summary>
    /// Board descriptions are looked up through GetItemText with TextFamily.heroInfoHoverboard;
    /// item 3, for example, has the key heroInfoHoverboard.3.
    /// </summary>
    public const string heroHoverboard = nameof(heroHoverboard);
    /// <summary>
    /// Separate from shopNotEnough: the table stores texts per key, so rewording one leaves the
    /// other as it was.
    /// </summary>
    public const string heroNotEnough = nameof(heroNotEnough);
    public const string heroSelected = nameof(heroSelected);
    public const string heroUnlocked = nameof(heroUnlocked);
    public const string topScore = nameof(topScore);
    public const string topNoName = nameof(topNoName);
    public const string topDoubleCoin = nameof(topDoubleCoin);
    public const string topLoading = nameof(topLoading);
    /// <summary>The results page: the best run's replay on the server did not reach its score, or could not be made.</summary>
    public const string topRunFailed = nameof(topRunFailed);
    public const string topRunUnchecked = nameof(topRunUnchecked);
    /// <summary>A score board whose service is out of reach or has no rows yet.</summary>
    public const string topNoData = nameof(topNoData);
    /// <summary>Why the double-coins offer cannot be taken: no video to watch, not right after a run, or taken already.</summary>
    public const string topNoVideo = nameof(topNoVideo);
    public const string topDoubleAfterRun = nameof(topDoubleAfterRun);
    public const string topDoubleDone = nameof(topDoubleDone);
    /// <summary>Why the friends tab's login button does nothing yet.</summary>
    public const string topLoginUnavailable = nameof(topLoginUnavailable);
    /// <summary>A board's run that cannot be watched: not fetched, not readable, or made under other rules.</summary>
    public const string watchUnavailable = nameof(watchUnavailable);
    public const string topTopFriend = nameof(topTopFriend);
    public const string topTopCountry = nameof(topTopCountry);
    public const string topTopWorld = nameof(topTopWorld);
    public const string topTopMultiplayer = nameof(topTopMultiplayer);
    public const string topLoginFacebook = nameof(topLoginFacebook);
    public const string topNoteGetStart = nameof(topNoteGetStart);
    public const string topNoteGetEnd = nameof(topNoteGetEnd);
    public const string otherNewHighScore = nameof(otherNewHighScore);
    public const string otherTapContinue = nameof(otherTapContinue);
    public const string otherTapOpen = nameof(otherTapOpen);
    /// <summary>
    /// A text can name the game as {gameName}, which is replaced by AllLanguages.gameName at load,
    /// so the title is kept in one place for all languages.
    /// </summary>
    public const string notifiTitle = nameof(notifiTitle);
    public const string notifiContent = nameof(notifiContent);

    // Shop
    public const string shopButtonBuy = nameof(shopButtonBuy);
    public const string shopBuyItem = nameof(shopBuyItem);
    public const string shopUpgrades = nameof(shopUpgrades);
    public const string shopSingleUse = nameof(shopSingleUse);
    public const string shopTotal = nameof(shopTotal);
    public const string shopUseRight = nameof(shopUseRight);
    public const string shopNotEnough = nameof(shopNotEnough);
    public const string shopMaxLevel = nameof(shopMaxLevel);
    public const string shopMaxNumber = nameof(shopMaxNumber);
    public const string shopHoverboard = nameof(shopHoverboard);
    public const string shopChestBox = nameof(shopChestBox);
    public const string shopHeadStart = nameof(shopHeadStart);
    public const string shopScoreBooster = nameof(shopScoreBooster);
    public const string shopJetpack = nameof(shopJetpack);
    public const string shopSneaker = nameof(shopSneaker);
    public const string shopCoinMagnet = nameof(shopCoinMagnet);
    public const string shop2xMultiplier = nameof(shop2xMultiplier);
    public const string shopHoverbike = nameof(shopHoverbike);
    /// <summary>
    /// Detail keys cannot be derived from the item keys by inserting "Detail": shopChestBox would
    /// give shopDetailChestBox, but the key is shopDetailChestbox, and the unknown key would itself
    /// appear on screen. Use the constants.
    /// </summary>
    public const string shopDetailUpgrades = nameof(shopDetailUpgrades);
    public const string shopDetailHoverboard = nameof(shopDetailHoverboard);
    public const string shopDetailChestbox = nameof(shopDetailChestbox);
    public const string shopDetailHeadstart = nameof(shopDetailHeadstart);
    public const string shopDetailScoreBooster = nameof(shopDetailScoreBooster);
}
