/*
 * Follows the hoverboard step of the tutorial, from ignored taps before step 4 to the two ways it
 * can go on. GuidedRun prepares a hero with two boards, a given step and a stock of head starts,
 * plus the guide panel; each test then calls UseSkis and reads the static Modules state, the panel
 * and its text. The stock of head starts decides whether the tutorial ends or asks for one.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Runner.PowerUps;

namespace Zorvan.Game.Tests.Runner.Hoverboard;

[Collection(Registry.RegistryCollection.Name)]
public sealed class HoverboardGuideTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Before_its_step_the_tutorial_ignores_a_double_tap(int step)
    {
        var (run, _, _) = GuidedRun(step, headStarts: 0);

        run.Run.Hero.UseSkis();

        // The stock is checked too, since an ignored tap must not use up a board.
        Assert.Equal((step, "YES", false, 2), (Modules.stepGuide, Modules.gameGuide, Modules.useSkis, Modules.totalSkis));
    }

    [Fact]
    public void Without_head_starts_the_board_ends_the_tutorial_which_is_saved_and_its_panel_goes_a_second_later()
    {
        var (run, text, icon) = GuidedRun(4, headStarts: 0);

        run.Run.Hero.UseSkis();

        Assert.Equal((5, "NO", true), (Modules.stepGuide, Modules.gameGuide, Modules.useSkis));
        // Read back through SaveLoadData, because the value in Modules alone would not show that
        // the end of the tutorial was saved.
        Assert.Equal("NO", SaveLoadData.LoadData(SaveKeys.gameGuide, true));
        Assert.Equal(AllLanguages.GetText(TextKey.playBeginMove, Modules.indexLanguage), text.Content);
        Assert.False(icon.Enabled);
        // The panel must outlast 45 steps and be gone by 55, so the closing text stays readable
        // for a while.
        run.Steps(45);
        Assert.True(Modules.panelGameGuide!.ActiveSelf);
        run.Steps(10);
        Assert.False(Modules.panelGameGuide.ActiveSelf);
    }

    [Fact]
    public void With_a_head_start_the_board_unlocks_it_and_the_tutorial_asks_for_it_next()
    {
        var (run, text, icon) = GuidedRun(4, headStarts: 1);
        // Locked beforehand, so the true value checked below can only come from using the board.
        Modules.SetAllowHoverbike(false);

        run.Run.Hero.UseSkis();

        Assert.Equal((5, "YES", true, true), (Modules.stepGuide, Modules.gameGuide, Modules.useSkis, Modules.allowUseHoverbike));
        Assert.Equal(AllLanguages.GetText(TextKey.playUseHoverbike, Modules.indexLanguage), text.Content);
        Assert.True(icon.Enabled);
        // Well past the 55 steps after which a finished tutorial has hidden its panel; here it
        // still waits for the head start.
        run.Steps(100);
        Assert.True(Modules.panelGameGuide!.ActiveSelf);
    }

    private static (PowerUpRun Run, Text Text, Image Icon) GuidedRun(int step, int headStarts)
    {
        var run = new PowerUpRun();
        Boards.Equip(run.Scene, run.Run.Hero, owned: 2);
        // The tutorial state is set after the run is built, so nothing in the run's own setup can
        // overwrite it.
        Modules.gameGuide = "YES";
        Modules.stepGuide = step;
        Modules.totalHeadStart = headStarts;
        var panel = new SceneObject("PanelGameGuide", scene: run.Scene);
        var text = new SceneObject("TextGuide", panel).AddComponent<Text>();
        var icon = new SceneObject("IconItemBuy", panel).AddComponent<Image>();
        icon.Enabled = false;
        Modules.panelGameGuide = panel;
        return (run, text, icon);
    }
}
