/*
 * Pins how a country code becomes an index into the language list, through AllLanguages with the
 * shipped table and through LanguageChoice with small tables made here. A system code must match a
 * listed code exactly, case included, or it gives null; a saved code that is not listed falls back
 * to index 0 instead. Support flags run parallel to the codes by index, and a language flagged
 * false is neither chosen nor listed.
 */
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Tests.Localization;

public class LanguageChoiceTests
{
    private static readonly string[] Codes = ["EN", "RU", "FR"];
    private static readonly bool[] FrenchUnsupported = [true, true, false];
    private static readonly bool[] EnglishUnsupported = [false, true, true];

    // Codes as the country table gives them for a system language: Russian "RU", Catalan "ES",
    // Arabic "SA", Chinese "CN", but English "US" and an unidentified language "Null".
    [Theory]
    [InlineData("EN", 0)]
    [InlineData("RU", 1)]
    [InlineData("FR", 2)]
    [InlineData("DE", 3)]
    [InlineData("ES", 4)]
    [InlineData("PT", 5)]
    [InlineData("SA", 6)]
    [InlineData("JP", 7)]
    [InlineData("KR", 8)]
    [InlineData("CN", 9)]
    [InlineData("VN", 10)]
    [InlineData("US", null)]
    [InlineData("Null", null)]
    [InlineData("ru", null)]
    [InlineData("", null)]
    public void SystemCodeSelectsOnlyAListedLanguage(string code, int? expected)
    {
        Assert.Equal(expected, AllLanguages.FindSystemLanguage(code));
    }

    [Theory]
    [InlineData("VN", 10)]
    [InlineData("CN", 9)]
    [InlineData("XX", 0)]
    [InlineData("", 0)]
    public void SavedCodeSelectsItsLanguageOrEnglishWhenUnlisted(string code, int expected)
    {
        Assert.Equal(expected, AllLanguages.FindSavedLanguage(code));
    }

    [Fact]
    public void AnUnsupportedLanguageIsNeverChosenNorListed()
    {
        Assert.Null(LanguageChoice.FromSystemCode("FR", Codes, FrenchUnsupported));
        Assert.Null(LanguageChoice.FromSavedCode("FR", Codes, FrenchUnsupported));
        // The fallback itself is refused here: XX leads to index 0, which is unsupported in this
        // table, so the result is null.
        Assert.Null(LanguageChoice.FromSavedCode("XX", Codes, EnglishUnsupported));
        // RU keeps index 1 although EN before it is unsupported, because indexes count the whole
        // table.
        Assert.Equal(1, LanguageChoice.FromSavedCode("RU", Codes, EnglishUnsupported));
        Assert.Equal([0, 1], LanguageChoice.Listed(FrenchUnsupported));
    }

    [Fact]
    public void TheShippedTableListsAllElevenLanguagesInOrder()
    {
        Assert.Equal(Enumerable.Range(0, 11), AllLanguages.GetListedLanguages());
        Assert.Equal(11, AllLanguages.listLanguage.Count);
        Assert.Equal(11, AllLanguages.listSupport.Count);
        Assert.Equal(["EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"], AllLanguages.listLangShort);
    }
}
