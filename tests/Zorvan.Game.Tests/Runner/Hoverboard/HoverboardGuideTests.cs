/*
 * Checks how mounting the hoverboard drives the tutorial. GuidedRun puts a fresh run back at a
 * chosen step with two boards in stock, and each test then calls UseSkis once. Before step 4 the
 * call must do nothing; at step 4 it moves on to step 5, which either ends the tutorial or asks
 * for a head start, depending on whether one is in stock.
 */
using Zorvan.Engine.UI;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;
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
        using var run = GuidedRun(step, headStarts: 0);

        run.Hero.UseSkis();

        // The stock of two is untouched, so the ignored tap costs no board.
        Assert.Equal((step, true, false, 2), (Modules.stepGuide, Modules.gameGuide, Modules.useSkis, Modules.totalSkis));
    }

    [Fact]
    public void Without_head_starts_the_board_ends_the_tutorial_which_is_saved_and_its_panel_goes_a_second_later()
    {
        using var run = GuidedRun(4, headStarts: 0);
        var (text, icon) = GuidePanel();

        run.Hero.UseSkis();

        Assert.Equal((5, false, true), (Modules.stepGuide, Modules.gameGuide, Modules.useSkis));
        // Read back from the save and not from Modules, so the end of the tutorial must already be
        // stored when UseSkis returns.
        Assert.Equal("NO", SaveLoadData.LoadData(SaveKeys.gameGuide, true));
        Assert.Equal(AllLanguages.GetText(TextKey.playBeginMove, Modules.indexLanguage), text.Content);
        Assert.False(icon.Enabled);
        // The panel is still up after 45 steps and gone after 55, so its delay must run out
        // between the two.
        run.Steps(45);
        Assert.True(Modules.panelGameGuide!.ActiveSelf);
        run.Steps(10);
        Assert.False(Modules.panelGameGuide.ActiveSelf);
    }

    [Fact]
    public void With_a_head_start_the_board_unlocks_it_and_the_tutorial_asks_for_it_next()
    {
        using var run = GuidedRun(4, headStarts: 1);
        var (text, icon) = GuidePanel();
        // Locked first, so the permission found true below must come from mounting the board.
        Modules.SetAllowHoverbike(false);

        run.Hero.UseSkis();

        Assert.Equal((5, true, true, true), (Modules.stepGuide, Modules.gameGuide, Modules.useSkis, Modules.allowUseHoverbike));
        Assert.Equal(AllLanguages.GetText(TextKey.playUseHoverbike, Modules.indexLanguage), text.Content);
        Assert.True(icon.Enabled);
        // Far more steps than it takes the panel to close in the other test; here it stays, as the
        // tutorial is still waiting for the head start.
        run.Steps(100);
        Assert.True(Modules.panelGameGuide!.ActiveSelf);
    }

    // A run of the shipped game put back into the tutorial at the given step, with two boards in stock.
    private static PowerUpRun GuidedRun(int step, int headStarts)
    {
        // Built first, because the lines below need the guide panel to exist and overwrite the
        // state the run starts with.
        var run = new PowerUpRun();
        Modules.totalSkis = 2;
        Modules.gameGuide = true;
        Modules.stepGuide = step;
        Modules.totalHeadStart = headStarts;
        Modules.panelGameGuide!.SetActive(true);
        // Switched off so that an enabled icon later proves the tutorial turned it on.
        GuidePanel().Icon.Enabled = false;
        return run;
    }

    private static (Text Text, Image Icon) GuidePanel() =>
        (Modules.panelGameGuide!.Find("TextGuide")!.GetComponent<Text>()!, Modules.panelGameGuide.Find("IconItemBuy")!.GetComponent<Image>()!);
}
