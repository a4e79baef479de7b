/*
 * Checks the padlock on the head start button and the rule that opens or closes it during play.
 * The first test calls SetAllowHoverbike on hand-made buttons and reads their padlocks. The second
 * puts something over a running hero, or sets a game mode, and ticks past half a second to see
 * whether the static permission flag changes.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Models;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner.Hoverboard;

[Collection(Registry.RegistryCollection.Name)]
public sealed class HeadStartLockTests
{
    [Fact]
    public void The_lock_shows_on_the_head_start_button_only_and_follows_each_change()
    {
        var run = new RunningHero();
        // Registered in Modules because SetAllowHoverbike is given no buttons and has to find them
        // there.
        var container = new SceneObject("ContainButtonBuy", scene: run.Scene);
        Modules.containButtonBuy = container;
        var headStart = Button(container, Modules.headStartButton);
        var booster = Button(container, "scoreBooster");

        Modules.SetAllowHoverbike(false);
        Assert.Equal((true, true), Lock(headStart));
        Assert.Equal((false, false), Lock(booster));

        Modules.SetAllowHoverbike(true);
        Assert.Equal((false, false), Lock(headStart));
    }

    /// <summary>
    /// Each row holds what is overhead, the permission before the check and the one after it. The
    /// bridge on Default has two rows because it leaves the permission as it was: false stays false
    /// and true stays true. The tutorial and the bonus road keep a lock closed even under open sky.
    /// </summary>
    public static TheoryData<string, bool, bool> Overheads => new()
    {
        { "open sky", false, true },
        { "bridge on Default", false, false },
        { "bridge on Default", true, true },
        { "station roof", true, false },
        { "tunnel", true, false },
        { "open sky in the tutorial", false, false },
        { "open sky on the bonus road", false, false },
    };

    [Theory]
    [MemberData(nameof(Overheads))]
    public void Every_half_second_of_play_the_head_start_unlocks_under_open_sky_and_locks_under_roofs(string overhead, bool before, bool after)
    {
        var run = new RunningHero();
        switch (overhead)
        {
            case "bridge on Default":
                var bridge = new SceneObject("Bridge", scene: run.Scene);
                bridge.Transform.Position = new Vector3(0f, 9f, 0f);
                // Centred 9 units above the origin and 1 unit thick, so its underside is at 8.5,
                // wide enough to cover the hero.
                bridge.AddComponent<BoxCollider>().Size = new Vector3(24f, 1f, 8f);
                break;
            case "station roof":
                StructureModels.StationRoof(run.Scene).SetActive(true);
                break;
            case "tunnel":
                StructureModels.TunnelPiece(run.Scene).SetActive(true);
                break;
            case "open sky in the tutorial":
                Modules.gameGuide = true;
                break;
            case "open sky on the bonus road":
                Modules.useBonus = true;
                break;
        }
        // Set directly, so that a changed value afterwards can only come from the ticks.
        Modules.allowUseHoverbike = before;

        // Stops just short of half a second, when nothing may have changed yet; the next loop
        // crosses that mark, bringing the total to about 0.55 s.
        for (var t = 0f; t < 0.45f; t += RunningHero.frame)
            run.Tick();
        Assert.Equal(before, Modules.allowUseHoverbike);
        for (var t = 0f; t < 0.1f; t += RunningHero.frame)
            run.Tick();

        Assert.Equal(after, Modules.allowUseHoverbike);
    }

    private static SceneObject Button(SceneObject container, string code)
    {
        var button = new SceneObject(code, container);
        var padlock = new SceneObject("IconLock", button);
        // Both the image and the child part start hidden, so a lock that shows has been switched
        // on by the call under test.
        padlock.AddComponent<Image>().Enabled = false;
        new SceneObject("Shackle", padlock).SetActive(false);
        return button;
    }

    private static (bool Image, bool Part) Lock(SceneObject button)
    {
        var padlock = button.Find("IconLock")!;
        // Reads the child's own flag, which does not depend on whether its parents are active.
        return (padlock.GetComponent<Image>()!.Enabled, padlock.Children[0].ActiveSelf);
    }
}
