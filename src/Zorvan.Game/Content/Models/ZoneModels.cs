using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.Balloon;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Content.Models;

/// <summary>Pickups that the runner passes through or lands on: gates, jump pads, balloons, the bonus road's entrance and boxes, tunnel markers.</summary>
public static class ZoneModels
{
    /// <summary>Width (x) of a zone that spans all three lanes, world units.</summary>
    private const float allLanes = 15f;

    private static readonly Material gateGlow = ModelPalette.Glowing("Gate", Color.FromHex("#2FE0C0"), 0.6f);
    private static readonly Material padBlue = ModelPalette.Glowing("JumpPad", Color.FromHex("#2E7BFF"), 0.35f);
    private static readonly Material padRim = ModelPalette.Glowing("JumpPadRim", Color.FromHex("#FFD21E"), 0.4f);
    private static readonly Material balloonRed = ModelPalette.Glowing("Balloon", Color.FromHex("#E8382E"), 0.3f);
    private static readonly Material balloonYellow = ModelPalette.Glowing("BalloonBand", Color.FromHex("#FFD23A"), 0.3f);
    private static readonly Material basket = new("Basket", Color.FromHex("#8A5A2B"));
    private static readonly Material chevron = ModelPalette.Glowing("BonusRoad", Color.FromHex("#FF3FD0"), 0.7f);
    private static readonly Material chestWood = ModelPalette.Glowing("Chest", Color.FromHex("#9A5B22"), 0.25f);

    /// <summary>A glowing arch over one lane; passing it hands the camera to the "FollowPoint" ahead for a moment.</summary>
    public static SceneObject Gate(Scene scene, SceneObject? parent = null)
    {
        var item = PickupKit.Zone("Gate", TypeItems.nextGate, scene, parent, new Vector3(4f, 4f, 1f));
        var root = item.SceneObject;
        for (var side = -1; side <= 1; side += 2)
            ModelKit.Part(root, "Post", Mesh.Cube, gateGlow, new Vector3(side * 2.1f, 2.2f, 0f), new Vector3(0.3f, 4.4f, 0.3f), blobShadow: true);
        ModelKit.Part(root, "Lintel", Mesh.Cube, gateGlow, new Vector3(0f, 4.4f, 0f), new Vector3(4.5f, 0.3f, 0.3f));
        var follow = new SceneObject("FollowPoint", root);
        follow.Transform.LocalPosition = new Vector3(0f, 3f, 10f);
        item.pointFllow = follow;
        return root;
    }

    /// <summary>A jump pad: touching it moves the runner onto the pad and throws it up.</summary>
    public static SceneObject Trampoline(Scene scene, SceneObject? parent = null)
    {
        var item = PickupKit.Zone("Trampoline", TypeItems.trampoline, scene, parent, new Vector3(3f, 1f, 3f));
        var root = item.SceneObject;
        ModelKit.Part(root, "Pad", Mesh.Cylinder, padBlue, new Vector3(0f, 0.55f, 0f), new Vector3(2.8f, 0.1f, 2.8f), blobShadow: true);
        ModelKit.Part(root, "Rim", Mesh.Torus, padRim, new Vector3(0f, 0.55f, 0f), new Vector3(3.4f, 3.4f, 1f), new Vector3(90f, 0f, 0f));
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.PI / 2f * i + MathF.PI / 4f;
            ModelKit.Part(root, "Spring", Mesh.Cylinder, ModelPalette.Silver, new Vector3(1.1f * MathF.Cos(angle), 0.25f, 1.1f * MathF.Sin(angle)),
                new Vector3(0.2f, 0.5f, 0.2f));
        }
        return root;
    }

    /// <summary>A hot-air balloon standing on the track; touching its basket starts the balloon ride.</summary>
    public static SceneObject Balloon(Scene scene, SceneObject? parent = null)
    {
        var item = PickupKit.Zone("Balloon", TypeItems.balloon, scene, parent, new Vector3(2.5f, 2.5f, 2.5f));
        return BalloonParts(item.SceneObject);
    }

    /// <summary>The balloon a hero carries away and leaves where it lands: the pickup's look, with nothing to touch.</summary>
    public static SceneObject CarriedBalloon(Scene scene, SceneObject? parent = null)
    {
        var root = BalloonParts(ModelKit.Template("Balloon", scene, parent));
        root.AddComponent<LandedBalloon>();
        return root;
    }

    private static SceneObject BalloonParts(SceneObject root)
    {
        ModelKit.Part(root, "Basket", Mesh.Cube, basket, new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 1.6f), blobShadow: true);
        ModelKit.Part(root, "Envelope", Mesh.Sphere, balloonRed, new Vector3(0f, 5f, 0f), new Vector3(4f, 4.6f, 4f));
        ModelKit.Part(root, "Band", Mesh.Cylinder, balloonYellow, new Vector3(0f, 5f, 0f), new Vector3(4.05f, 0.8f, 4.05f));
        for (var side = -1; side <= 1; side += 2)
            ModelKit.Part(root, "Rope", Mesh.Cube, basket, new Vector3(side * 0.75f, 2f, 0f), new Vector3(0.05f, 1.8f, 0.05f));
        return root;
    }

    /// <summary>The bonus road's entrance: glowing chevrons on the track; touching them starts the bonus road.</summary>
    public static SceneObject RoadBonus(Scene scene, SceneObject? parent = null)
    {
        var item = PickupKit.Zone("RoadBonus", TypeItems.roadBonus, scene, parent, new Vector3(4f, 2f, 3f));
        var root = item.SceneObject;
        for (var i = 0; i < 3; i++)
            for (var side = -1; side <= 1; side += 2)
                ModelKit.Part(root, "Chevron", Mesh.Cube, chevron, new Vector3(side * 0.6f, 0.05f, -1f + i), new Vector3(1.5f, 0.1f, 0.3f),
                    new Vector3(0f, side * 40f, 0f));
        return root;
    }

    /// <summary>A reward chest on the bonus road.</summary>
    public static SceneObject RewardBox(Scene scene, SceneObject? parent = null)
    {
        var item = PickupKit.Pickup("RewardBox", TypeItems.boxBonus, scene, parent, triggerRadius: 1.2f, speedRotate: 40f);
        var model = PickupKit.ModelOf(item);
        ModelKit.Part(model, "Chest", Mesh.Cube, chestWood, Vector3.Zero, new Vector3(1.4f, 0.9f, 1f), blobShadow: true);
        ModelKit.Part(model, "Lid", Mesh.Cube, ModelPalette.Gold, new Vector3(0f, 0.5f, 0f), new Vector3(1.45f, 0.2f, 1.05f));
        ModelKit.Part(model, "Lock", Mesh.Cube, ModelPalette.Gold, new Vector3(0f, 0.2f, -0.52f), new Vector3(0.25f, 0.3f, 0.06f));
        return item.SceneObject;
    }

    /// <summary>An unseen zone across all lanes at a tunnel's entrance: no hoverbike inside.</summary>
    public static SceneObject TunnelStart(Scene scene, SceneObject? parent = null) =>
        PickupKit.Zone("TunnelStart", TypeItems.startTunner, scene, parent, new Vector3(allLanes, 8f, 1f)).SceneObject;

    /// <summary>An unseen zone across all lanes at a tunnel's exit: the hoverbike is allowed again.</summary>
    public static SceneObject TunnelEnd(Scene scene, SceneObject? parent = null) =>
        PickupKit.Zone("TunnelEnd", TypeItems.endTunner, scene, parent, new Vector3(allLanes, 8f, 1f)).SceneObject;
}
