/*
 * Checks that the models built in code for pickups carry the parts the game logic relies on. A
 * table maps each tested kind to its builder, and a theory runs the same structural checks over
 * it: trigger collider, layer, item kind and model order. The other tests look at single builders,
 * and one takes a built coin through laying, drawing, magnet pull and counting.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;
using Zorvan.Game.World.Magnet;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.World.Pickups;

[Collection(SavedDataCollection.Name)]
public sealed class PickupModelTests : IDisposable
{
    private readonly WorldScene world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Computed on access, so builders, which is declared below it, is already filled when xUnit
    /// asks for the cases.
    /// </summary>
    public static TheoryData<TypeItems> Kinds => [.. builders.Keys];

    /// <summary>
    /// Each entry becomes a test case, so a new kind is covered only once it is added here. The
    /// builders are functions because every test has its own scene to build into.
    /// </summary>
    private static readonly Dictionary<TypeItems, Func<Scene, SceneObject>> builders = new()
    {
        [TypeItems.coin] = s => CoinModels.Coin(s),
        [TypeItems.key] = s => CoinModels.Key(s),
        [TypeItems.sneaker] = s => PowerUpModels.PowerUp(s, TypeItems.sneaker),
        [TypeItems.magnet] = s => PowerUpModels.PowerUp(s, TypeItems.magnet),
        [TypeItems.jetpack] = s => PowerUpModels.PowerUp(s, TypeItems.jetpack),
        [TypeItems.hoverbike] = s => PowerUpModels.PowerUp(s, TypeItems.hoverbike),
        [TypeItems.xpoint] = s => PowerUpModels.PowerUp(s, TypeItems.xpoint),
        [TypeItems.hoverboard] = s => PowerUpModels.PowerUp(s, TypeItems.hoverboard),
        [TypeItems.scoreBooster] = s => PowerUpModels.PowerUp(s, TypeItems.scoreBooster),
        [TypeItems.headStart] = s => PowerUpModels.PowerUp(s, TypeItems.headStart),
        [TypeItems.mysteryBox] = s => PowerUpModels.PowerUp(s, TypeItems.mysteryBox),
        [TypeItems.missions] = s => TokenModels.MissionToken(s),
        [TypeItems.challenge] = s => TokenModels.ChallengeToken(s),
        [TypeItems.nextGate] = s => ZoneModels.Gate(s),
        [TypeItems.trampoline] = s => ZoneModels.Trampoline(s),
        [TypeItems.balloon] = s => ZoneModels.Balloon(s),
        [TypeItems.roadBonus] = s => ZoneModels.RoadBonus(s),
        [TypeItems.boxBonus] = s => ZoneModels.RewardBox(s),
        [TypeItems.startTunner] = s => ZoneModels.TunnelStart(s),
        [TypeItems.endTunner] = s => ZoneModels.TunnelEnd(s),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryPickupIsATriggerOfItsKindWithItsModelFirst(TypeItems kind)
    {
        var root = builders[kind](world.Scene);
        // Builders return the model switched off, so whoever places it has to activate it, as the
        // laid coin test does.
        Assert.False(root.ActiveSelf);
        var item = root.GetComponent<ItemInformation>()!;

        Assert.Equal(kind, item.typeItem);
        Assert.True(root.GetComponent<Collider>() is { IsTrigger: true });
        Assert.Equal(Layers.IndexOf(ModelKit.ItemLayer), root.Layer);
        // A kind may have no meshShow, but where there is one it must be the first child.
        if (item.meshShow is { } model)
            Assert.Equal(model, root.Children[0]);
        // A coin must carry a MoveToMagnet that is switched off, so that it does not fly before a
        // magnet catches it.
        Assert.Equal(kind == TypeItems.coin, root.GetComponent<MoveToMagnet>() is { Enabled: false });
    }

    [Fact]
    public void EveryPowerUpLooksDifferent()
    {
        // The colour of the model's first part stands for its look, so two kinds sharing that
        // colour fail even if their shapes differ.
        var colours = PowerUpModels.Kinds
            .Select(kind => PowerUpModels.PowerUp(world.Scene, kind).GetComponent<ItemInformation>()!.meshShow!.Children[0])
            .Select(part => part.GetComponent<Zorvan.Engine.Rendering.MeshRenderer>()!.Material!.Color)
            .ToArray();

        Assert.Equal(colours.Length, colours.Distinct().Count());
    }

    [Fact]
    public void ALaidCoinModelIsDrawnNearThenPulledAndCountedByAMagnet()
    {
        var coin = CoinModels.Coin(world.Scene, world.Chunk);
        // The coin starts at 55, beyond the drawing range of 50, so the run also covers its being
        // drawn on the way.
        coin.Transform.LocalPosition = new Vector3(0f, 0f, 55f);
        coin.SetActive(true);
        var item = coin.GetComponent<ItemInformation>()!;
        item.CallStart();
        var magnet = new SceneObject("Magnet", world.Runner).AddComponent<MagnetController>();
        magnet.speedMove = 1f;

        // At 0.5 units per step, 200 steps scroll 100 units, which carries the coin well past the
        // runner; the loop ends early once it is counted.
        for (var i = 0; i < 200 && Modules.coinPlayer == 0; i++)
        {
            world.Scroll(0.5f);
            world.Step();
        }

        Assert.Equal(1, Modules.coinPlayer);
        Assert.False(coin.ActiveSelf);
        // A pulled coin leaves its chunk while it flies, so it must be back under the chunk to be
        // laid with it again.
        Assert.Equal(world.Chunk, coin.Parent);
    }

    [Fact]
    public void TheGateHandsTheCameraToAPointAhead()
    {
        var gate = ZoneModels.Gate(world.Scene).GetComponent<ItemInformation>()!;

        Assert.Equal(gate.SceneObject, gate.pointFllow!.Parent);
        // A positive local z puts the point further along the track than the gate itself.
        Assert.True(gate.pointFllow.Transform.LocalPosition.Z > 0f);
    }

    [Fact]
    public void EveryLetterIsABlockGlyphAndOthersAreRefused()
    {
        for (var letter = 'A'; letter <= 'Z'; letter++)
            Assert.Equal("Letter" + letter, TokenModels.Letter(world.Scene, letter).Name);
        // A digit stands for the characters outside A to Z and must throw instead of giving an
        // empty model.
        Assert.Throws<ArgumentOutOfRangeException>(() => TokenModels.Letter(world.Scene, '3'));
    }
}
