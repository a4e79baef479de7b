using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Flow.MainPage;

/// <summary>The menu's key and hoverboard counters in the shipped game: a gain floats up first, the number follows.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class MenuCountersInGameTests
{
    private static string Gain(SceneObject? parent) =>
        parent?.Children.FirstOrDefault(c => c.ActiveSelf)?.Find(Modules.effectAddPointText)?.GetComponent<Text>()?.Content ?? "";

    [Fact]
    public void A_gain_on_the_menu_floats_up_as_plus_n_beside_its_counter_and_the_counter_follows_a_moment_later()
    {
        using var game = new StartedGame();
        game.RunToMenu();
        var page = game.Page!;
        // Launched with nothing remembered, the first check after two seconds shows what is owned as gained.
        game.RunUntil(() => Gain(page.parentSkis) != "", "the first check");
        Assert.Equal("+" + Modules.totalSkis, Gain(page.parentSkis));
        game.Frames(30);
        Assert.Equal(Modules.totalSkis.ToString(CultureInfo.InvariantCulture), page.textSkis!.Content);

        // Keys come in while the menu shows (a reward): the number waits for the next check and its "+2".
        var before = Modules.totalKey;
        Modules.totalKey += 2;
        game.RunUntil(() => Gain(page.parentKey) == "+2", "the key gain");
        Assert.Equal(before.ToString(CultureInfo.InvariantCulture), page.textKey!.Content);
        game.Frames(30);
        Assert.Equal((before + 2).ToString(CultureInfo.InvariantCulture), page.textKey.Content);
    }
}
