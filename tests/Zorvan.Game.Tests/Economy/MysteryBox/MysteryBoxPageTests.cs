/*
 * Plays the mystery-box page in the scene built by EconomyPages, checking the opening sequence,
 * the prizes credited and the page that follows. A test sets the counts in Modules, opens the page
 * with its next destination, then taps and lets time pass, because a box needs about half a second
 * to open and a further tap counts only a second after the opening one. Prize tests reseed the
 * scene's random source with a seed found by SeedFor, so a chosen kind comes out.
 */
using System.Globalization;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Game.Economy.MysteryBox;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Economy.MysteryBox;

[Collection(Registry.RegistryCollection.Name)]
public sealed class MysteryBoxPageTests
{
    private static string Text(string key) => AllLanguages.GetText(key, Modules.indexLanguage);

    private static string PrizeName(int kind) => AllLanguages.GetItemText(TextFamily.otherNameItemBonus, kind, Modules.indexLanguage);

    /// <summary>A seed whose first draw from 0 to 99 gives a prize of <paramref name="kind"/>.</summary>
    private static int SeedFor(int kind)
    {
        // Tries seeds upwards from 1 until one gives the wanted kind. The result holds only if the
        // prize draw is the first number taken after reseeding.
        for (var seed = 1; ; seed++)
            if (MysteryBoxPrize.KindOf(new GameRandom(seed).Range(0, MysteryBoxPrize.drawRange)) == kind)
                return seed;
    }

    [Fact]
    public void Three_collected_boxes_give_three_prizes_in_a_row_then_the_results_open()
    {
        using var pages = new EconomyPages();
        Modules.totalMysteryBox = 3;
        pages.OpenBoxPage(PageAfterBox.results);
        var box = pages.Box;
        var counts = new List<string>();

        for (var opened = 0; opened < 3; opened++)
        {
            counts.Add(box.textBox!.Content);
            Assert.Equal(Text(TextKey.otherTapOpen), box.textStatus!.Content);
            Assert.False(box.textTitleItem!.SceneObject.ActiveSelf);
            Assert.NotNull(box.mysteryBoxUse);
            // The second box is opened with the Escape key instead of a tap, so both ways in are
            // covered.
            if (opened == 1)
                pages.Input.Press(Key.Escape);
            else
                box.TapScene();
            Assert.False(box.openDone);
            pages.Seconds(0.55f);
            Assert.True(box.openDone);
            Assert.Null(box.mysteryBoxUse);
            Assert.NotNull(box.itemBonus);
            Assert.Equal(Text(TextKey.otherTapContinue), box.textStatus.Content);
            Assert.Matches(@"^\d+x? \S", box.textTitleItem.Content);
            // The count drops by one per box: 2, 1, then 0 left.
            Assert.Equal(2 - opened, Modules.totalMysteryBox);

            // Still within the second after the opening tap: nothing happens.
            var shown = box.itemBonus;
            box.TapScene();
            Assert.Same(shown, box.itemBonus);
            // 0.55 s and 0.5 s come to 33 and 30 frames, 63 in all, which is past the 60 frames of
            // the one-second wait, so the next tap is accepted.
            pages.Seconds(0.5f);
            box.TapScene();
        }

        Assert.Equal(["3", "2", "1"], counts);
        Assert.True(pages.Results.ActiveSelf);
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.Equal(0, Modules.totalMysteryBox);
    }

    /// <summary>
    /// Starting from 1000 coins, 4 keys and 9 head starts, the expected totals include the limits:
    /// 9 + 3 head starts end at 10, a draw of 20 to 60 coins pays 100, and 250 pays 200.
    /// </summary>
    [Theory]
    [InlineData(MysteryBoxPrize.headStarts, 3f, 3f, "3x", 10)]
    [InlineData(MysteryBoxPrize.coins, 20f, 60f, "100", 1100)]
    [InlineData(MysteryBoxPrize.coins, 250f, 250f, "200", 1200)]
    [InlineData(MysteryBoxPrize.keys, 2f, 2f, "2", 6)]
    public void The_prize_shows_its_amount_name_and_description_and_is_credited_and_saved(int kind, float low, float high, string amount,
        int total)
    {
        using var pages = new EconomyPages();
        (Modules.totalCoin, Modules.totalKey, Modules.totalHeadStart, Modules.totalMysteryBox) = (1000, 4, 9, 1);
        pages.Box.listItemBonus[kind].GetComponent<ItemBonusInformation>()!.valueItem = new(low, high);
        pages.OpenBoxPage(PageAfterBox.results);

        // Reseeding comes after the page has opened and right before the tap, so nothing drawn
        // while opening uses up the chosen number.
        pages.Scene.Random.Reseed(SeedFor(kind));
        pages.Box.TapScene();
        pages.Seconds(0.55f);

        Assert.Equal(amount + " " + PrizeName(kind), pages.Box.textTitleItem!.Content);
        Assert.Equal(AllLanguages.GetItemText(TextFamily.otherInfoItemBonus, kind, Modules.indexLanguage), pages.Box.textNoteItem!.Content);
        Assert.Equal(total, Totals()[kind]);
        Assert.Equal(Modules.totalCoin.ToString(CultureInfo.InvariantCulture), pages.Box.textCoin!.Content);
        Assert.Equal(Modules.totalKey.ToString(CultureInfo.InvariantCulture), pages.Box.textKey!.Content);
        // Restart reloads the registry from the flushed data, so the second check passes only if
        // the prize was saved.
        pages.Restart();
        Assert.Equal(total, Totals()[kind]);
    }

    [Fact]
    public void A_box_opened_with_none_counted_leaves_the_count_at_zero()
    {
        using var pages = new EconomyPages();
        pages.OpenBoxPage(PageAfterBox.shop);
        pages.Box.TapScene();
        // One full second covers both the opening and the wait before the next tap, which then
        // leads to the shop.
        pages.Seconds(1f);
        Assert.Equal(0, Modules.totalMysteryBox);
        pages.Box.TapScene();
        Assert.True(pages.Shop.SceneObject.ActiveSelf);
        Assert.False(pages.Box.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The order must match the prize kinds, because the prize test uses the kind as the index into
    /// this array.
    /// </summary>
    private static int[] Totals() =>
        [Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster];
}
