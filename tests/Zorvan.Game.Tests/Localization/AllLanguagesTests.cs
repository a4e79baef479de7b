/*
 * Holds the shipped translations to English as their model: the same keys, colour tags, line
 * breaks and numbers, and the English wording itself where a text is left untranslated. Texts are
 * mostly read through AllLanguages by key and language index, while the file comparison parses the
 * embedded files through KeysOfFile. Markup, Numbers and FirstLine cut a text down to the part
 * that must agree between languages. Further tests cover texts with filled-in values and the
 * fallbacks for an unknown index, key or item.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Tests.Localization;

public partial class AllLanguagesTests
{
    /// <summary>
    /// Positions in AllLanguages.listLangShort, which is indexed by the same numbers.
    /// </summary>
    private const int English = 0, Russian = 1, Vietnamese = 10;
    /// <summary>
    /// Indices 0 to 10; 11 is therefore the first one outside the table, which the fallback test
    /// relies on.
    /// </summary>
    private static readonly int[] AllLanguageIndices = Enumerable.Range(0, 11).ToArray();

    /// <summary>
    /// Yields one theory case per key, so a new key is covered without touching the tests.
    /// </summary>
    public static TheoryData<string> Keys => [.. AllLanguages.textKeys];

    private static IEnumerable<int> Others => AllLanguageIndices.Skip(1);

    [Fact]
    public void EveryShippedFileHasExactlyTheEnglishKeys()
    {
        // Sets are compared, so the order of keys in a file does not matter here.
        var english = KeysOfFile("EN.txt");
        foreach (var code in AllLanguages.listLangShort)
            Assert.True(english.SetEquals(KeysOfFile(code + ".txt")), $"{code}.txt differs from EN.txt");
    }

    [Fact]
    public void TheKeysAreTheDeclaredKeysAndFamilyItems()
    {
        // Reads the constants' values, not their names. GetRawConstantValue throws for a field
        // that is not a constant, so TextKey can hold only string constants as public static
        // fields.
        var declared = typeof(TextKey).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (string)field.GetRawConstantValue()!);
        // The number of items expected in each family, counted from 0: a family of 7 has items 0
        // to 6. Adding an item to the language files means raising its number here.
        var families = new Dictionary<string, int>
        {
            [TextFamily.heroInfoHero] = 7,
            [TextFamily.heroInfoHoverboard] = 10,
            [TextFamily.otherNameItemBonus] = 5,
            [TextFamily.otherInfoItemBonus] = 5,
        };
        var items = families.SelectMany(family =>
            Enumerable.Range(0, family.Value).Select(item => TextFamily.ItemKey(family.Key, item)));

        // Both sides are sorted lists, not sets, so a key declared twice under different names
        // fails as well.
        Assert.Equal(declared.Concat(items).Order(), AllLanguages.textKeys.Order());
        Assert.All(families, family => Assert.Equal(family.Value, AllLanguages.CountItems(family.Key)));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryLanguageKeepsTheMarkupLineBreaksAndNumbersOfEnglish(string key)
    {
        var english = AllLanguages.GetText(key, English);
        foreach (var language in AllLanguageIndices)
        {
            var text = AllLanguages.GetText(key, language);
            // Passed as the message of the checks below, so a failure shows the language, the key
            // and the faulty text.
            var where = $"{AllLanguages.listLangShort[language]} {key}: {text}";
            Assert.False(string.IsNullOrWhiteSpace(text), where);
            // Order counts, not just content: a translation may not swap two tags, and the same
            // holds for the numbers checked below.
            Assert.True(Markup(english).SequenceEqual(Markup(text)), where);
            Assert.True(english.Count(c => c == '\n') == text.Count(c => c == '\n'), where);
            Assert.True(Numbers(english).SequenceEqual(Numbers(text)), where);
        }
    }

    [Fact]
    public void TheWinCountPlaceholderIsInEveryLanguageOnce()
    {
        // Assert.Single with a condition fails on no question mark as well as on two.
        Assert.All(AllLanguageIndices, language =>
            Assert.Single(AllLanguages.GetText(TextKey.playWinXTimes, language), c => c == '?'));
    }

    [Theory]
    [InlineData(TextKey.menuMessageInvite)]
    [InlineData(TextKey.menuTitleInvite)]
    [InlineData(TextKey.menuInforStart, Vietnamese)]
    [InlineData(TextKey.playBeginMove, Russian, Vietnamese)]
    [InlineData(TextKey.heroHoverboard, Vietnamese)]
    [InlineData(TextKey.shopHoverboard, Vietnamese)]
    [InlineData(TextKey.shopChestBox, Vietnamese)]
    [InlineData(TextKey.shopHeadStart, Vietnamese)]
    [InlineData(TextKey.shopScoreBooster, Vietnamese)]
    [InlineData(TextKey.shopJetpack, Vietnamese)]
    [InlineData(TextKey.shopSneaker, Vietnamese)]
    [InlineData(TextKey.shopCoinMagnet, Vietnamese)]
    [InlineData(TextKey.shop2xMultiplier, Vietnamese)]
    [InlineData(TextKey.shopHoverbike, Vietnamese)]
    public void EnglishIsKeptExactlyWhereFixed(string key, params int[] translated)
    {
        // A row without language indices gives an empty array, so the text must then equal English
        // in all the others. With Russian and Vietnamese listed, those two must differ from
        // English and the rest must match it.
        var english = AllLanguages.GetText(key, English);
        foreach (var language in Others)
        {
            var text = AllLanguages.GetText(key, language);
            if (translated.Contains(language))
                Assert.NotEqual(english, text);
            else
                Assert.Equal(english, text);
        }
    }

    [Fact]
    public void TextsNamingTheGameAreComposedFromItsTitle()
    {
        const string title = "Zorvan - Multiplayer Runner";
        Assert.Equal(title, AllLanguages.gameName);
        foreach (var language in AllLanguageIndices)
        {
            Assert.Equal(title, AllLanguages.GetText(TextKey.notifiTitle, language));
            var detail = AllLanguages.GetText(TextKey.menuInforDetail, language);
            var end = AllLanguages.GetText(TextKey.menuInforEnd, language);
            // Vietnamese has sentences of its own around the title; the other languages, English
            // included, share the exact English ones.
            if (language == Vietnamese)
            {
                Assert.StartsWith(title + " ", detail);
                Assert.NotEqual(AllLanguages.GetText(TextKey.menuInforDetail, English), detail);
                Assert.Contains(title, end);
                Assert.NotEqual(AllLanguages.GetText(TextKey.menuInforEnd, English), end);
            }
            else
            {
                Assert.Equal(title + " is a fun, addicting, endless running game.", detail);
                Assert.Equal("points, in " + title + ", what about you?", end);
            }
        }
    }

    [Fact]
    public void TheInviteNoteCarriesTheInviteBonus()
    {
        Assert.Equal(
            "Send out invitations to your friends <color=green>(300 coins/ friend)</color>. The more friends you invite, the more coins you will get.",
            AllLanguages.GetText(TextKey.menuNoteInvite, English));
        Assert.All(AllLanguageIndices, language =>
            Assert.Contains("300", AllLanguages.GetText(TextKey.menuNoteInvite, language)));
    }

    [Fact]
    public void TheInviteNoteIsBuiltFromTheRegistrysBonusNotAFixedNumber()
    {
        // A bonus other than the 300 in the shipped texts tells a filled-in number from one
        // written into a language file.
        Assert.True(AllLanguages.BuildTable(450).TryGetTexts(TextKey.menuNoteInvite, out var texts));
        Assert.All(texts, text => Assert.Contains("450", text));
    }

    [Fact]
    public void CharacterAndBoardNamesAreTheSameInEveryLanguage()
    {
        // The order is that of the item index: "Max" is item 0 and "Kiki" item 6.
        string[] heroes = ["Max", "Stella", "Tadita", "Akio", "Runubis", "Rock Star", "Kiki"];
        foreach (var language in AllLanguageIndices)
        {
            for (var hero = 0; hero < heroes.Length; hero++)
                Assert.Contains(heroes[hero], AllLanguages.GetItemText(TextFamily.heroInfoHero, hero, language));
            // The first line of a board's text is the name and must equal the English one; the
            // lines after it are free to be translated.
            for (var board = 0; board < 10; board++)
                Assert.Equal(
                    FirstLine(AllLanguages.GetItemText(TextFamily.heroInfoHoverboard, board, English)),
                    FirstLine(AllLanguages.GetItemText(TextFamily.heroInfoHoverboard, board, language)));
            // The share reward is the character described second.
            Assert.Contains("<color=green>Stella</color>", AllLanguages.GetText(TextKey.menuNoteShare, language));
            Assert.Contains("<color=green>Outspace SL</color>", AllLanguages.GetText(TextKey.playBonusContent, language));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    [InlineData(int.MaxValue)]
    public void ALanguageIndexOutsideTheTableGivesEnglish(int languageIndex)
    {
        // The cases are one below the first index, one above the last, and the largest int. Each
        // must fall back to English instead of throwing.
        Assert.Equal("PLAY", AllLanguages.GetText(TextKey.menuPlay, languageIndex));
        Assert.Equal("KEY PACKAGE", AllLanguages.GetItemText(TextFamily.otherNameItemBonus, 1, languageIndex));
    }

    [Fact]
    public void AnUnknownKeyOrItemGivesTheKeyItself()
    {
        Assert.Equal("menuNoSuchText", AllLanguages.GetText("menuNoSuchText", 1));
        // The boards are items 0 to 9, so 10 is one past the end. What comes back is the family, a
        // dot and the item number.
        Assert.Equal("heroInfoHoverboard.10", AllLanguages.GetItemText(TextFamily.heroInfoHoverboard, 10, 1));
        Assert.Equal("heroInfoHero.-1", AllLanguages.GetItemText(TextFamily.heroInfoHero, -1, 1));
        Assert.Equal(0, AllLanguages.CountItems("noSuchFamily"));
    }

    private static HashSet<string> KeysOfFile(string fileName)
    {
        // The stream is null when no resource has this name, so a file that was not embedded fails
        // at the assertion below.
        using var stream = typeof(AllLanguages).Assembly.GetManifestResourceStream("Zorvan.Localization." + fileName);
        Assert.NotNull(stream);
        return LanguageFile.Parse(fileName, new StreamReader(stream)).Select(entry => entry.Key).ToHashSet();
    }

    /// <summary>
    /// Gives the tags in text order: "&lt;color=green&gt;Stella&lt;/color&gt;" becomes
    /// "&lt;color=green&gt;" and "&lt;/color&gt;".
    /// </summary>
    private static IEnumerable<string> Markup(string text) => MarkupTag().Matches(text).Select(match => match.Value);

    /// <summary>
    /// Gives runs of digits, so "2,500" and "2.500" both become "2" and "500", and a language may
    /// use its own thousands separator.
    /// </summary>
    private static IEnumerable<string> Numbers(string text) => Number().Matches(text).Select(match => match.Value);

    /// <summary>
    /// Returns the whole text when it has no line break.
    /// </summary>
    private static string FirstLine(string text) => text.Split('\n')[0];

    [GeneratedRegex("</?color(=[a-z]+)?>")]
    private static partial Regex MarkupTag();

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number();
}
