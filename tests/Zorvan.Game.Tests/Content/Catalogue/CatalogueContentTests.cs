/*
 * Checks the shipped catalogue from two sides: the entries as read from its file, and the
 * templates built from them in a fresh scene. File and built lists are matched by index, so both
 * must keep the same order. The later tests compare the entries with the localized texts and with
 * the reward codes in Modules, which lets a change to a name, code or description fail here until
 * the texts follow.
 */
using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Content.Catalogue;

[Collection(Registry.RegistryCollection.Name)]
public class CatalogueContentTests
{
    /// <summary>
    /// xunit creates the class anew for each test, so each starts from the initial Modules values,
    /// including the reward codes that the build is given.
    /// </summary>
    public CatalogueContentTests() => Modules.ResetToInitialValues();

    [Fact]
    public void Every_entry_builds_a_template_carrying_its_shop_identity()
    {
        var file = ShippedCatalogue.Read();
        var content = ShippedCatalogue.Build(new Scene(1));

        // The loops below run over the file's entries, so these counts pin the size of the
        // catalogue; adding an entry means changing them.
        Assert.Equal(7, content.Characters.Count);
        Assert.Equal(10, content.Hoverboards.Count);
        for (var i = 0; i < file.Characters.Count; i++)
        {
            var entry = file.Characters[i];
            var template = content.Characters[i];
            var hero = template.GetComponent<HeroController>()!;
            Assert.False(template.ActiveSelf);
            Assert.Equal("Hero" + entry.Code, template.Name);
            Assert.Equal((entry.Code, entry.Body, entry.Price, entry.Description), (hero.idHero, hero.codeBody, hero.costHero, hero.noteHero));
            Assert.Equal(entry.Sale, hero.iconSale is not null);
            // The same object is required, not an equal copy: every character refers to the
            // template of the first hoverboard.
            Assert.Same(content.Hoverboards[0], hero.mySkis);
            Assert.Single(template.Children, child => child.Name == "Model");
        }
        for (var i = 0; i < file.Hoverboards.Count; i++)
        {
            var entry = file.Hoverboards[i];
            var skis = content.Hoverboards[i].GetComponent<SkisController>()!;
            Assert.Equal((entry.Code, entry.Price, entry.Description), (skis.idSkis, skis.costSkis, skis.noteSkis));
            Assert.Equal(entry.Sale, skis.iconSale is not null);
            Assert.NotEmpty(content.Hoverboards[i].Find("Model")!.Children);
        }
    }

    [Fact]
    public void Codes_count_from_001_in_shop_order_and_the_first_entries_are_free()
    {
        var file = ShippedCatalogue.Read();
        // Index 0 gives 001 and index 9 gives 010.
        string Code(int i) => (i + 1).ToString("000", CultureInfo.InvariantCulture);
        // Comparing whole sequences catches a gap, a duplicate and a wrong order at once.
        Assert.Equal(file.Characters.Select((_, i) => Code(i)), file.Characters.Select(c => c.Code));
        Assert.Equal(file.Hoverboards.Select((_, i) => Code(i)), file.Hoverboards.Select(b => b.Code));
        Assert.Equal(0, file.Characters[0].Price);
        Assert.Equal(0, file.Hoverboards[0].Price);
    }

    [Fact]
    public void Every_description_exists_in_every_language_and_names_its_entry()
    {
        var file = ShippedCatalogue.Read();
        // The casts to ShopEntry give both lists one element type, so they can be joined and
        // checked in a single loop, each entry with its own text family.
        var entries = file.Characters.Select(c => (ShopEntry)c).Select(e => (TextFamily.heroInfoHero, e))
            .Concat(file.Hoverboards.Select(b => (TextFamily.heroInfoHoverboard, (ShopEntry)b)));
        foreach (var (family, entry) in entries)
            for (var language = 0; language < AllLanguages.listLangShort.Count; language++)
                Assert.Contains(entry.Name, AllLanguages.GetItemText(family, entry.Description, language));
        // Catches texts no entry uses and descriptions used twice: if two of 7 characters shared
        // one, 6 distinct descriptions would face 7 texts.
        Assert.Equal(AllLanguages.CountItems(TextFamily.heroInfoHero), file.Characters.Select(c => c.Description).Distinct().Count());
        Assert.Equal(AllLanguages.CountItems(TextFamily.heroInfoHoverboard), file.Hoverboards.Select(b => b.Description).Distinct().Count());
    }

    [Fact]
    public void The_sharing_reward_and_the_first_run_board_are_the_entries_their_texts_promise()
    {
        var file = ShippedCatalogue.Read();
        // Single throws when no entry or more than one has the code, so the reward must be exactly
        // one character.
        var character = file.Characters.Single(c => c.Code == Modules.codeHeroReward);
        var board = file.Hoverboards.Single(b => b.Code == Modules.codeSkisReward);
        for (var language = 0; language < AllLanguages.listLangShort.Count; language++)
        {
            // The name must appear as written in every language, so renaming this entry means
            // editing all those texts.
            Assert.Contains(character.Name, AllLanguages.GetText("menuNoteShare", language));
            Assert.Contains(board.Name, AllLanguages.GetText("playBonusContent", language));
        }
    }
}
