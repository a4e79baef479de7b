/*
 * Tests the panel that shows the next score to beat during a run, and the effects that appear when
 * it is passed. Rivals sit in three parallel lists in Modules, highest score first; the last entry
 * is the current target and is removed once passed. TickerRig builds the panel and the effect
 * template by hand, with the child names the tests look up, and the tests then set scores and
 * tick. With empty lists the target is the player's own best.
 */
using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.World.Track;

[Collection(RegistryCollection.Name)]
public sealed class RivalTickerTests
{
    private static (TrackRig Rig, SceneObject Panel, SceneObject Effects) TickerRig()
    {
        var rig = new TrackRig();
        rig.AddScene("A0 A1 A2 A3 A4 A5");
        rig.BuildPool();
        rig.Track.ResetTerrain();
        Modules.statusGame = StatusGame.play;

        var panel = new SceneObject("PanelHighScoreNow", scene: rig.Scene);
        new SceneObject("Avatar", panel).AddComponent<Image>();
        new SceneObject("TextHighScore", panel).AddComponent<Text>().Content = "CARA";
        Modules.panelHighScoreNow = panel;
        Modules.textHighScore = new SceneObject("Difference", scene: rig.Scene).AddComponent<Text>();

        var template = new SceneObject("EffectAvatar", scene: rig.Scene);
        new SceneObject("Avatar", template).AddComponent<Image>();
        new SceneObject("TextHighScore", template).AddComponent<Text>();
        // The template lives outside the Effects container, so the children counted there are only
        // the effects shown.
        template.SetActive(false);
        rig.Track.effectAvatar = template;
        rig.Track.containEffectAvatar = new SceneObject("Effects", scene: rig.Scene);
        return (rig, panel, rig.Track.containEffectAvatar);
    }

    [Fact]
    public void Passing_rivals_advances_one_per_frame_with_one_effect_per_fifth_of_a_second_and_keeps_the_last_rival()
    {
        var (rig, panel, effects) = TickerRig();
        using var _ = rig;
        Modules.fbHighScore.AddRange([30f, 20f, 10f]);
        Modules.fbNameEnemy.AddRange(["ann", "bo", "cara"]);
        Modules.fbAvatarEnemy.AddRange(["a", "b", "c"]);
        // A score of 25 already beats 10 and 20, yet each tick moves on by one rival: the target
        // goes from 10 to 20, then to 30.
        Modules.totalScoreNow = 10f;
        Modules.scorePlayer = 25f;

        rig.Scene.Tick(TrackRig.Frame);
        Assert.Equal((20f, "BO"), (Modules.totalScoreNow, panel.Find("TextHighScore")!.GetComponent<Text>()!.Content));
        rig.Scene.Tick(TrackRig.Frame);

        Assert.Equal(30f, Modules.totalScoreNow);
        Assert.Equal(["ann"], Modules.fbNameEnemy);
        // Two rivals were passed within 0.04 s, but the second effect has to wait for its fifth of
        // a second.
        Assert.Single(effects.Children);
        Assert.Equal("CARA", effects.Children[0].Find("TextHighScore")!.GetComponent<Text>()!.Content);
        // Computed from the live score and not from 25, because the score keeps growing while the
        // scene ticks.
        Assert.Equal(MathF.Round(30f - Modules.scorePlayer).ToString(CultureInfo.InvariantCulture), Modules.textHighScore!.Content);

        Modules.scorePlayer = 31f;
        rig.Run(0.3f);
        Assert.False(panel.ActiveSelf);
        // The last rival is passed too, but its entry stays in the list and only the panel is
        // hidden.
        Assert.Equal([30f], Modules.fbHighScore);
        rig.Run(1.2f);
        // After 1.5 s in total the shown effects have left the container again.
        Assert.Empty(effects.Children);
    }

    [Fact]
    public void Passing_the_own_best_shows_the_high_score_effect_and_hides_the_ticker()
    {
        var (rig, panel, effects) = TickerRig();
        using var _ = rig;
        // No rival lists are filled here, so 100 is the player's own best.
        Modules.totalScoreNow = 100f;
        Modules.scorePlayer = 60f;

        rig.Scene.Tick(TrackRig.Frame);
        Assert.Equal(MathF.Round(100f - Modules.scorePlayer).ToString(CultureInfo.InvariantCulture), Modules.textHighScore!.Content);
        Modules.scorePlayer = 100f;
        rig.Scene.Tick(TrackRig.Frame);

        Assert.False(panel.ActiveSelf);
        Assert.Single(effects.Children);
    }
}
