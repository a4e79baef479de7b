using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Magnet;

namespace Zorvan.Game.Content.Characters;

/// <summary>
/// The power-up models a character wears: super sneakers over the shoes, a magnet in the right hand, a jetpack on the
/// back and a hoverbike under the feet, in the colours of their pickups, placed for the default body "N01". The magnet
/// carries the power-up's coin magnet and the left sneaker the pair's lane magnet, so each pulls coins exactly while
/// it is worn.
/// </summary>
public static class WornModels
{
    /// <summary>Body code of the default rig.</summary>
    public const string defaultBody = "N01";
    /// <summary>Names of the default rig's objects that receive worn models.</summary>
    public const string shoeLeftBone = "ShoeL", shoeRightBone = "ShoeR", handRightBone = "ForearmR", torsoBone = "Torso", rigRoot = "Model",
        boardMount = "SkisMount";

    private static readonly Material sneakerGreen = ModelPalette.Glowing("WornSneaker", Color.FromHex("#5BE03A"), 0.4f);
    private static readonly Material magnetRed = ModelPalette.Glowing("WornMagnet", Color.FromHex("#F0342E"), 0.4f);
    private static readonly Material jetpackOrange = ModelPalette.Glowing("WornJetpack", Color.FromHex("#FF8A1E"), 0.4f);
    private static readonly Material hoverbikeCyan = ModelPalette.Glowing("WornHoverbike", Color.FromHex("#22D3E6"), 0.4f);
    private static readonly Material flame = ModelPalette.Glowing("WornFlame", Color.FromHex("#FFE04A"), 1f);
    private static readonly Material dark = new("WornDark", ModelPalette.Dark);

    /// <summary>Builds the inactive templates and hands them to the registry.</summary>
    public static void Register(Scene scene)
    {
        var holder = ModelKit.Template("WornModels", scene, null);
        Modules.itemShoeLeft = Sneaker(scene, holder, "WornShoeLeft", shoeLeftBone, -1f);
        Modules.itemShoeLeft.AddComponent<MagnetController>().typeMagnet = TypeMagnet.sneaker;
        Modules.itemShoeRight = Sneaker(scene, holder, "WornShoeRight", shoeRightBone, 1f);
        Modules.itemMagnet = Magnet(scene, holder);
        Modules.itemRocket = Jetpack(scene, holder);
        Modules.itemCable = Hoverbike(scene, holder);
        Modules.itemBalloon = ZoneModels.CarriedBalloon(scene, holder);
        Modules.PrepareModelsUseItem();
    }

    // A glowing shell a little larger than the rig's sneaker, with a spring under the heel and a fin on the outside.
    private static SceneObject Sneaker(Scene scene, SceneObject holder, string name, string bone, float side)
    {
        var model = Template(scene, holder, name, new SetupItemBody(defaultBody, bone, new(0f, -0.02f, 0.06f), Vector3.Zero, new(1.1f, 1.1f, 1.06f)));
        ModelKit.Part(model, "Shell", Mesh.Cube, sneakerGreen, Vector3.Zero, new(0.25f, 0.16f, 0.4f));
        ModelKit.Part(model, "Toe", Mesh.Wedge, sneakerGreen, new(0f, 0.06f, 0.16f), new(0.25f, 0.08f, 0.12f), new(0f, 180f, 0f));
        ModelKit.Part(model, "Spring", Mesh.Cylinder, ModelPalette.Silver, new(0f, -0.13f, -0.1f), new(0.12f, 0.1f, 0.12f));
        ModelKit.Part(model, "Fin", Mesh.Wedge, ModelPalette.Silver, new(side * 0.13f, 0.04f, -0.08f), new(0.03f, 0.14f, 0.2f));
        return model;
    }

    // A horseshoe magnet held in the right hand, its poles pointing ahead.
    private static SceneObject Magnet(Scene scene, SceneObject holder)
    {
        var model = Template(scene, holder, "WornMagnet", new SetupItemBody(defaultBody, handRightBone, new(0f, -0.4f, 0.08f), new(90f, 0f, 0f), Vector3.One));
        ModelKit.Part(model, "PoleLeft", Mesh.Cube, magnetRed, new(-0.1f, 0.08f, 0f), new(0.08f, 0.26f, 0.08f));
        ModelKit.Part(model, "PoleRight", Mesh.Cube, magnetRed, new(0.1f, 0.08f, 0f), new(0.08f, 0.26f, 0.08f));
        ModelKit.Part(model, "Bend", Mesh.Cube, magnetRed, new(0f, -0.07f, 0f), new(0.28f, 0.08f, 0.08f));
        ModelKit.Part(model, "TipLeft", Mesh.Cube, ModelPalette.Silver, new(-0.1f, 0.24f, 0f), new(0.09f, 0.06f, 0.09f));
        ModelKit.Part(model, "TipRight", Mesh.Cube, ModelPalette.Silver, new(0.1f, 0.24f, 0f), new(0.09f, 0.06f, 0.09f));
        model.AddComponent<MagnetController>().typeMagnet = TypeMagnet.magnet;
        return model;
    }

    // Twin tanks on a back plate between the shoulders, flames out of the nozzles.
    private static SceneObject Jetpack(Scene scene, SceneObject holder)
    {
        var model = Template(scene, holder, "WornJetpack", new SetupItemBody(defaultBody, torsoBone, new(0f, 0.32f, -0.3f), Vector3.Zero, Vector3.One));
        ModelKit.Part(model, "BackPlate", Mesh.Cube, dark, new(0f, 0f, 0.1f), new(0.46f, 0.5f, 0.06f));
        foreach (var x in (ReadOnlySpan<float>)[-0.13f, 0.13f])
        {
            ModelKit.Part(model, "Tank", Mesh.Cylinder, jetpackOrange, new(x, 0f, 0f), new(0.2f, 0.52f, 0.2f));
            ModelKit.Part(model, "Cap", Mesh.Cone, jetpackOrange, new(x, 0.34f, 0f), new(0.2f, 0.16f, 0.2f));
            ModelKit.Part(model, "Nozzle", Mesh.Cylinder, dark, new(x, -0.3f, 0f), new(0.12f, 0.08f, 0.12f));
            ModelKit.Part(model, "Flame", Mesh.Cone, flame, new(x, -0.48f, 0f), new(0.12f, 0.26f, 0.12f), new(180f, 0f, 0f));
        }
        return model;
    }

    // A hover deck under the feet with thruster rings and a handlebar at hand height.
    private static SceneObject Hoverbike(Scene scene, SceneObject holder)
    {
        var model = Template(scene, holder, "WornHoverbike", new SetupItemBody(defaultBody, rigRoot, new(0f, -0.12f, 0.1f), Vector3.Zero, Vector3.One));
        ModelKit.Part(model, "Deck", Mesh.Capsule, hoverbikeCyan, Vector3.Zero, new(0.7f, 1.9f, 0.22f), new(90f, 0f, 0f), blobShadow: true);
        ModelKit.Part(model, "RingFront", Mesh.Cylinder, dark, new(0f, -0.1f, 0.6f), new(0.55f, 0.06f, 0.55f));
        ModelKit.Part(model, "RingBack", Mesh.Cylinder, dark, new(0f, -0.1f, -0.6f), new(0.55f, 0.06f, 0.55f));
        ModelKit.Part(model, "GlowFront", Mesh.Cylinder, hoverbikeCyan, new(0f, -0.14f, 0.6f), new(0.4f, 0.02f, 0.4f));
        ModelKit.Part(model, "GlowBack", Mesh.Cylinder, hoverbikeCyan, new(0f, -0.14f, -0.6f), new(0.4f, 0.02f, 0.4f));
        ModelKit.Part(model, "Post", Mesh.Cylinder, ModelPalette.Silver, new(0f, 0.55f, 0.62f), new(0.08f, 1.1f, 0.08f), new(-12f, 0f, 0f));
        ModelKit.Part(model, "Handlebar", Mesh.Cube, dark, new(0f, 1.1f, 0.5f), new(0.7f, 0.07f, 0.07f));
        return model;
    }

    private static SceneObject Template(Scene scene, SceneObject holder, string name, SetupItemBody placement)
    {
        var model = ModelKit.Template(name, scene, holder);
        model.AddComponent<ItemAddHero>().setupItem.Add(placement);
        return model;
    }
}
