/*
 * Checks when a pickup is laid, drawn, spun, reset and hidden, and which model a mission or
 * challenge token shows. The work is split in two: CallStart decides whether the pickup takes part
 * at all, and the following world steps draw it once it is near enough and the flight state fits.
 * The tests therefore set the Modules state before CallStart for the first decision and change it
 * between steps for the second.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.World.Pickups;

[Collection(SavedDataCollection.Name)]
public sealed class ItemInformationTests : IDisposable
{
    private readonly WorldScene world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The range ends at exactly 50, which still draws, while 50.01 waits. checkShowItems stays
    /// true while the coin is waiting and is cleared when it is drawn.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(50.01f, false)]
    [InlineData(0.01f, true)]
    public void ACoinIsDrawnOnlyWithin50UnitsAheadOfTheRunner(float z, bool drawn)
    {
        var coin = world.Coin(new Vector3(0, 0, z));
        coin.CallStart();
        Assert.False(coin.IsDrawn);

        world.Step();

        Assert.Equal(drawn, coin.IsDrawn);
        Assert.Equal(!drawn, coin.checkShowItems);
    }

    [Fact]
    public void ACoinBehindTheRunnerWhenItFirstQualifiesIsNeverDrawn()
    {
        Modules.useRocket = true;
        var coin = world.Coin(new Vector3(0, 0, 1f));
        Modules.useRocket = false;
        Modules.statusGame = StatusGame.play;
        // The coin is laid with no flight running, and the flight flag that follows keeps this
        // ground coin undrawn although it is only 1 unit ahead.
        coin.CallStart();
        Modules.useRocket = true;
        world.Step();
        Assert.False(coin.IsDrawn);

        // The scroll puts the coin at -1, so when the flight ends it is already behind the runner
        // and has lost its chance to be drawn.
        world.Scroll(2f);
        Modules.useRocket = false;
        world.Step();
        Assert.False(coin.IsDrawn);

        // Nine more units bring it to -10, where it is hidden even though it was never drawn.
        world.Scroll(9f);
        world.Step();
        Assert.False(coin.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The coin is 40 ahead and so in range throughout; only the flight flag changes. A step that
    /// fails the check does not use it up, so the coin appears once the flight is on again.
    /// </summary>
    [Fact]
    public void ASkyCoinIsDrawnOnlyWhileTheRunnerFlies()
    {
        Modules.useJumper = true;
        var coin = world.Coin(new Vector3(0, 27, 40));
        coin.heightItem = true;
        coin.CallStart();
        Modules.useJumper = false;
        world.Step();
        Assert.False(coin.IsDrawn);

        Modules.useJumper = true;
        world.Step();
        Assert.True(coin.IsDrawn);
    }

    [Fact]
    public void AGroundPickupIsNotLaidDuringAFlight()
    {
        // The key is a ground item, as heightItem is not set, so CallStart already hides it during
        // a flight.
        Modules.useCable = true;
        var key = world.Coin(new Vector3(0, 0, 40), type: TypeItems.key);

        key.CallStart();

        Assert.False(key.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APickupThatNeverShowsAndHasNoAlternativeIsGone()
    {
        var coin = world.Coin(new Vector3(0, 0, 40));
        // With a percentShow of 0 and no objectOther to start instead, CallStart leaves the pickup
        // inactive and not started.
        coin.percentShow = 0;

        coin.CallStart();

        Assert.False(coin.SceneObject.ActiveSelf || coin.startNow);
    }

    /// <summary>
    /// The coin itself is drawn at every level; low only leaves out the sparkle, which otherwise
    /// becomes a child of the coin.
    /// </summary>
    [Theory]
    [InlineData(EffectLevel.high, true)]
    [InlineData(EffectLevel.medium, true)]
    [InlineData(EffectLevel.low, false)]
    public void DrawingACoinSparklesUnlessEffectsAreReduced(EffectLevel reducedEffect, bool sparkles)
    {
        Modules.reducedEffect = reducedEffect;
        var sparkle = SkyItemsWithSparkle();
        var coin = world.Coin(new Vector3(0, 0, 20));
        coin.CallStart();

        world.Step();

        Assert.True(coin.IsDrawn);
        Assert.Equal(sparkles, sparkle.IsPlaying);
        Assert.Equal(sparkles, sparkle.SceneObject.Parent == coin.SceneObject);
    }

    [Fact]
    public void ALiveModelSpinsAtItsSpeedAndResetTurnsItBack()
    {
        var key = world.Coin(new Vector3(0, 0, 20), type: TypeItems.key);
        key.speedRotate = 90f;
        key.CallStart();

        // Fifty steps make one second, so 90 degrees per second gives a quarter turn about the y
        // axis, which carries the x axis to -z.
        world.Step(50);
        var turned = Vector3.Transform(Vector3.UnitX, key.meshShow!.Transform.LocalRotation);
        Assert.Equal(0f, turned.X, 3);
        Assert.Equal(-1f, turned.Z, 3);

        key.ResetItem();
        Assert.Equal(Quaternion.Identity, key.meshShow.Transform.LocalRotation);
        Assert.False(key.startNow);
    }

    /// <summary>
    /// indexItemMissions selects the model, so index 1 gives the star. The token shows a clone
    /// placed under itself, leaving the listed model as a template.
    /// </summary>
    [Fact]
    public void AMissionTokenShowsOnlyWhileAMissionIsInProgress()
    {
        var models = new[] { Model("Cup"), Model("Star") };
        Modules.listMissions = [new ListMissionsClass { model = models[0] }, new ListMissionsClass { model = models[1] }];
        Modules.indexItemMissions = 1;
        var token = Token(TypeItems.missions);
        token.CallStart();
        Assert.False(token.SceneObject.ActiveSelf);

        Modules.dataMissionsUse = "1;1;1;3;0;500";
        // The first CallStart switched the token off, so it is switched on again before the second
        // attempt.
        token.SceneObject.SetActive(true);
        token.CallStart();

        Assert.True(token.startNow);
        Assert.Equal("Star(Clone)", token.meshShow!.Name);
        Assert.Equal(token.SceneObject, token.meshShow.Parent);
    }

    /// <summary>
    /// With R collected, the next letter is U at index 1. Once U is collected, N is next but has no
    /// entry in listChallenge, so the token hides; with all three collected there is no next letter
    /// and it hides again.
    /// </summary>
    [Fact]
    public void AChallengeTokenShowsTheNextLetterAndHidesWithoutOne()
    {
        Modules.dataChallengeUse = "2;RUN";
        Modules.listTextRequire = ["R", "U", "N"];
        Modules.listTextColect = ["R"];
        Modules.listChallenge = [new ListChallengeClass { value = "R", model = Model("LetterR") }, new ListChallengeClass { value = "U", model = Model("LetterU") }];
        var token = Token(TypeItems.challenge);

        token.CallStart();
        Assert.Equal(("U", 1, "LetterU(Clone)"), (token.valueText, token.indexText, token.meshShow!.Name));

        Modules.listTextColect.Add("U");
        token.CallStart();
        Assert.False(token.SceneObject.ActiveSelf);

        Modules.listTextColect.Add("N");
        // Switched on again so that the last assertion tests this CallStart and not the hiding
        // done by the one before.
        token.SceneObject.SetActive(true);
        token.CallStart();
        Assert.False(token.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds a token with no model of its own, so a meshShow found later must have come from
    /// CallStart.
    /// </summary>
    private ItemInformation Token(TypeItems type)
    {
        var root = new SceneObject("Token", world.Chunk);
        root.Transform.LocalPosition = new Vector3(0, 0, 40);
        var item = root.AddComponent<ItemInformation>();
        item.typeItem = type;
        return item;
    }

    private SceneObject Model(string name)
    {
        var model = new SceneObject(name, scene: world.Scene);
        model.SetActive(false);
        return model;
    }

    /// <summary>
    /// Items find the sparkle pool through Modules.poolOthers, so the controller has to sit on that
    /// object before a coin is drawn.
    /// </summary>
    private ParticleSystem SkyItemsWithSparkle()
    {
        var pool = new SceneObject("Pool", scene: world.Scene);
        var items = pool.AddComponent<HighItemsController>();
        Modules.poolOthers = pool;
        var sparkle = new SceneObject("Sparkle", pool).AddComponent<ParticleSystem>();
        sparkle.PlayOnStart = false;
        sparkle.Looping = false;
        items.listParCoins.Add(sparkle.SceneObject);
        return sparkle;
    }
}
