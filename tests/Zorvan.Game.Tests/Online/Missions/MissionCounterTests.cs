/*
 * Starts the game on an Arabic device, then switches the language index and refreshes the mission
 * counter. The label must take its font from the current index at each update, not keep the one it
 * was built with.
 */
using Zorvan.Engine.UI;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Online.Missions;

[Collection(Registry.RegistryCollection.Name)]
public sealed class MissionCounterTests
{
    // The game built its labels in Arabic, whose face is drawn right to left; the counter must not keep it.
    [Fact]
    public void The_mission_counter_takes_the_face_of_the_language_chosen_after_the_start()
    {
        using var game = new StartedGame(device: new FakeDevice { SystemLanguage = "Arabic" });
        game.RunToMenu();
        var arabic = Modules.indexLanguage;
        Assert.Equal(AllLanguages.FontA(arabic), Counter().Font);

        Modules.indexLanguage = 0;
        (Modules.runItemMissions, Modules.totalItemMissions) = (0, 5);
        // Changing the fields alone does not redraw the label; this call writes both font and
        // text.
        Modules.UpdateValueMissions();

        // Guards the test itself: were Arabic index 0, no language change would have taken place.
        Assert.NotEqual(0, arabic);
        Assert.Equal(AllLanguages.FontA(0), Counter().Font);
        Assert.Equal("0/5", Counter().Content);
    }

    private static Text Counter() => Modules.panelMissions!.Find("TextMissions")!.GetComponentInChildren<Text>(includeInactive: true)!;
}
