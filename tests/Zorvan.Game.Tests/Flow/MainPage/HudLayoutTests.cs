/*
 * Guards the layout of the run display by comparing rectangles taken from a running game. Each
 * test forces a crowded or extreme state through Modules or the hero, lets some frames pass so
 * that the layout settles, and then reads the RectTransform of each part. Inside, Overlap and
 * IsWithin do the geometry and the ancestry checks. A rectangle's Y is its bottom edge, so "above"
 * means a larger Y.
 */
using Zorvan.Engine.UI;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Flow.MainPage;

/// <summary>The run's head-up display leaves the track where the player looks free (canvas units, y up from the bottom).</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class HudLayoutTests
{
    /// <summary>Lowest point of the band at the far end of the track where obstacles come into sight (220 px from the top).</summary>
    private const float farBandTop = 800f - 220f;
    /// <summary>Height of the hero's feet in the run camera's picture (about 612 px from the top).</summary>
    private const float heroFeet = 800f - 612f;

    [Theory]
    [InlineData("A")]
    [InlineData("TUNNEL")]
    [InlineData("ROOFTOP")]
    public void The_challenge_word_stays_in_its_banner_above_the_far_end_of_the_track(string word)
    {
        using var game = StartedGame.Running();
        // One list entry per letter, with none collected yet. Words of 1, 6 and 7 letters cover
        // both a nearly empty and a crowded banner.
        Modules.listTextRequire = [.. word.Select(letter => letter.ToString())];
        Modules.listTextColect = [];
        Modules.UpdateValueChallenge();
        Modules.panelChallenge!.SetActive(true);
        game.Frames(2);

        var banner = Modules.panelChallenge.GetComponent<RectTransform>()!.Rect;
        // Inactive letters are left out, so the count check also shows that exactly the letters of
        // the word are visible.
        var letters = Modules.panelChallenge.GetComponentsInChildren<Text>().Where(text => text.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(word.Length, letters.Count);
        Assert.All(letters, letter => Assert.True(Inside(letter.RectTransform.Rect, banner), $"'{letter.Content}' at {letter.RectTransform.Rect} outside {banner}"));
        // Midpoint between the left edge of the first letter and the right edge of the last, so
        // the word is centred as a whole whatever the widths of its letters.
        var middle = (letters.Min(l => l.RectTransform.Rect.X) + letters.Max(l => l.RectTransform.Rect.X + l.RectTransform.Rect.Width)) / 2f;
        Assert.Equal(banner.Center.X, middle, 1f);
        // The bottom edge must be at 800 - 220 = 580 or higher.
        Assert.True(banner.Y >= farBandTop, $"the banner reaches down to {banner.Y}, into the band where obstacles appear");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Timer_panels_stay_below_the_hero_and_clear_of_the_run_start_buttons(bool ownsRunStartItems)
    {
        using var game = StartedGame.Running();
        // The owned and the empty case face the same checks, so the panels must keep clear of the
        // buttons' area in both.
        Modules.totalHeadStart = ownsRunStartItems ? 1 : 0;
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        // Three different timed items run at once, which gives the three panels counted below and
        // the tallest stack this test covers.
        foreach (var item in new[] { TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint })
            hero.RunFunctionItem(item, hero.Transform.Position.X, false);
        game.Frames(30);

        var buttons = Modules.containButtonBuy!.GetComponent<RectTransform>()!.Rect;
        var panels = Modules.containMesItems!.Children.Select(panel => panel.GetComponent<RectTransform>()!.Rect).ToList();
        Assert.Equal(3, panels.Count);
        Assert.All(panels, panel =>
        {
            // The top edge of a panel may reach 800 - 612 = 188 at most.
            Assert.True(panel.Y + panel.Height <= heroFeet, $"a timer panel reaches up to {panel.Y + panel.Height}, over the hero");
            Assert.False(Overlap(panel, buttons), $"a timer panel at {panel} covers the run-start buttons at {buttons}");
            Assert.True(panel.X >= 0f && panel.X + panel.Width <= 480f, $"a timer panel at {panel} leaves the screen");
        });
    }

    [Fact]
    public void The_record_and_stop_buttons_cover_no_other_part_of_the_run_display_and_stay_above_the_far_end_of_the_track()
    {
        using var game = StartedGame.Running();
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        foreach (var item in new[] { TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint })
            hero.RunFunctionItem(item, hero.Transform.Position.X, false);
        game.Frames(30);
        // Shown together, as a race with a score to beat, a mission and a challenge can be.
        foreach (var panel in new[] { Modules.panelHighScoreNow, Modules.panelMissions, Modules.panelChallenge, Modules.panelViewEnemy })
            panel!.SetActive(true);

        var hud = game.Page!.containUIPlay!;
        var controls = new[] { "ButtonRecord", "ButtonStopRecord" }.Select(name => hud.FindDeep(name)!).ToList();
        // Everything shown in the run except the controls themselves, their insides and the swipe area under it all.
        var others = hud.GetComponentsInChildren<RectTransform>()
            .Where(part => part.SceneObject != hud && part.SceneObject.Name != "TouchArea"
                && !controls.Any(control => IsWithin(part.SceneObject, control)))
            .ToList();
        // Proves that the filter above still finds real parts. With an empty list, the Assert.All
        // below would pass without comparing anything.
        Assert.Contains(others, part => part.SceneObject == Modules.panelHighScoreNow);
        foreach (var control in controls)
        {
            var rect = control.GetComponent<RectTransform>()!.Rect;
            // The whole button must fit between 580 and the top of the canvas at 800.
            Assert.True(rect.Y >= farBandTop && rect.X >= 0f && rect.Y + rect.Height <= 800f, $"{control.Name} at {rect}");
            Assert.All(others, part => Assert.False(Overlap(rect, part.Rect), $"{control.Name} at {rect} covers {part.SceneObject.Name} at {part.Rect}"));
        }
    }

    /// <summary>
    /// Walks up the parents from the part itself, so an object counts as within itself. The walk
    /// ends with false once it passes the root, whose parent is null.
    /// </summary>
    private static bool IsWithin(Engine.Scene.SceneObject part, Engine.Scene.SceneObject owner)
    {
        for (var at = part; at is not null; at = at.Parent)
            if (at == owner)
                return true;
        return false;
    }

    /// <summary>
    /// Allows half a unit on each side, so rounding in the layout does not fail a letter that sits
    /// on the banner's edge.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.Width <= outer.X + outer.Width + 0.5f
        && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    /// <summary>
    /// Two rectangles overlap when they do so on both axes. The comparisons are strict, so parts
    /// that merely touch do not count: one ending at X 100 and one starting at X 100 are clear of
    /// each other.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
