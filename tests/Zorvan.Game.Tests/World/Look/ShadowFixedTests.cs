/*
 * Follows the blob shadow that ShadowFixed keeps under its object: made on first need, laid on the
 * surface below, hidden when there is none. Stage builds the common set of a page, a roof and a
 * hero, and the tests move the hero or change the registry between ticks. The live shadow is read
 * from shadowShow, which is null until one is in use and again after RemoveShadow.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Scenery;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Tests.World.Look;

[Collection(Registry.RegistryCollection.Name)]
public sealed class ShadowFixedTests
{
    private sealed class Stage
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the registry reset inside
        /// LookScene is over by the time Page is registered in Modules.
        /// </summary>
        public readonly LookScene Look = new();
        public readonly SceneObject Page, Floor, Hero;
        public readonly ShadowFixed Shadow;

        public Stage()
        {
            Page = Look.Add("MainGame");
            Modules.containMainGame = Page;
            Floor = Look.Add("Roof");
            Floor.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
            // Centred at y = 2 and 1 high, the roof has its top at 2.5; it spans -5 to 5 in x and
            // z.
            Floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
            Hero = Look.Add("Hero");
            Hero.Transform.LocalPosition = new Vector3(1f, 4f, 0f);
            Shadow = Hero.AddComponent<ShadowFixed>();
            Shadow.fakeShadow = BlobShadowBuilder.Build(Look.Scene);
        }
    }

    [Fact]
    public void The_shadow_is_made_under_the_main_page_on_first_need_and_follows_the_surface_below()
    {
        var stage = new Stage();
        stage.Look.Tick();
        var live = stage.Shadow.shadowShow;
        Assert.NotNull(live);
        Assert.Same(stage.Page, live.Parent);
        Assert.True(live.ActiveInHierarchy);
        // The shadow lies 0.1 above the roof's top of 2.5, whatever the hero's own height.
        Assert.Equal(new Vector3(1f, 2.6f, 0f), live.Transform.Position);

        stage.Hero.Transform.LocalPosition = new Vector3(-2f, 6f, 3f);
        stage.Look.Tick();
        Assert.Same(live, stage.Shadow.shadowShow);
        Assert.Equal(new Vector3(-2f, 2.6f, 3f), live.Transform.Position);
    }

    [Fact]
    public void The_shadow_hides_over_nothing_and_in_the_bonus_sequence_and_comes_back_a_frame_later()
    {
        var stage = new Stage();
        stage.Look.Tick();
        var live = stage.Shadow.shadowShow!;

        // At x = 30 the hero is well past the roof's edge at 5, so nothing lies below.
        stage.Hero.Transform.LocalPosition = new Vector3(30f, 4f, 0f);
        stage.Look.Tick();
        Assert.False(live.ActiveSelf);

        stage.Hero.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        stage.Look.Tick();
        Assert.True(live.ActiveSelf);
        // The tick that shows the shadow again does not move it, so it still has the x of 1 from
        // before; the next tick brings it to 0.
        Assert.Equal(1f, live.Transform.Position.X);
        stage.Look.Tick();
        Assert.Equal(0f, live.Transform.Position.X);

        Modules.statusGame = StatusGame.bonusEffect;
        stage.Look.Tick();
        Assert.False(live.ActiveSelf);
    }

    [Fact]
    public void Nothing_happens_while_neither_page_is_shown_and_a_removed_shadow_is_kept_for_the_next()
    {
        var stage = new Stage();
        // With the main page hidden and no high-score page registered, there is no page for the
        // shadow to belong to, so none is made.
        stage.Page.SetActive(false);
        stage.Look.Tick(3);
        Assert.Null(stage.Shadow.shadowShow);

        var highScore = stage.Look.Add("HighScore");
        Modules.containHighScore = highScore;
        stage.Look.Tick();
        var first = stage.Shadow.shadowShow!;
        Assert.Same(highScore, first.Parent);

        stage.Shadow.RemoveShadow();
        Assert.False(first.ActiveSelf);
        Assert.Null(stage.Shadow.shadowShow);
        stage.Look.Tick();
        // The same object comes back: RemoveShadow hides the shadow and clears the field, but the
        // shadow itself is kept and used again.
        Assert.Same(first, stage.Shadow.shadowShow);
        Assert.True(first.ActiveInHierarchy);
        Assert.Same(highScore, first.Parent);
    }
}
