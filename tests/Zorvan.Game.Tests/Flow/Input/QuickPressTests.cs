using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.UI;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;

namespace Zorvan.Game.Tests.Flow.Input;

/// <summary>
/// Presses through the shipped game's input path: one that goes down and up again between two frames (a short
/// click, a touchpad tap, a quick key tap) counts like a longer one, and the keyboard starts a run from the menu.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class QuickPressTests
{
    private static Vector2 CentreOf(string name) =>
        Modules.containMainGame!.GetComponentsInChildren<RectTransform>().First(box => box.Name == name).Rect.Center;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_within_one_frame_on_shop_opens_the_shop(bool withinOneFrame)
    {
        using var game = StartedGame.AtTheMenu();
        var shop = CentreOf("ButtonShop");

        if (withinOneFrame)
            game.Input.QuickTap(shop);
        else
            game.Input.Tap(shop);
        game.Frames(10);

        Assert.True(Modules.containShopItem!.ActiveInHierarchy, "the shop page is shown");
    }

    [Fact]
    public void A_key_tapped_within_one_frame_changes_lane()
    {
        using var game = StartedGame.AtTheMenu();
        game.TapAndRun();

        game.Input.QuickPress(Key.Right);
        game.Frames(40);

        Assert.Equal(5f, Modules.mainCharacter!.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Enter, false)]
    [InlineData(Key.Up, false)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Up, true)]
    public void Space_enter_or_up_on_the_menu_start_a_run(Key key, bool withinOneFrame)
    {
        using var game = StartedGame.AtTheMenu();

        if (withinOneFrame)
            game.Input.QuickPress(key);
        else
            game.Input.Press(key);
        game.RunUntil(() => Modules.statusGame == StatusGame.play, "the run");

        Assert.False(game.Page!.containUIMenu!.ActiveSelf);
        Assert.Equal(0f, Modules.mainCharacter!.Transform.Position.X, 0.01f);
    }
}
