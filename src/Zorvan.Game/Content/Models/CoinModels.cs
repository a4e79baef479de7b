/*
 * Builds the coin and key pickups on the frame from PickupKit, which supplies the inactive root,
 * the trigger and the "Model" child. Drawn parts go under that child, not the root, so their
 * positions are relative to a point one unit above the track. Both methods return the root, still
 * inactive.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Content.Models;

/// <summary>Coins (gold) and keys (silver), glowing and spinning.</summary>
public static class CoinModels
{
    /// <summary>
    /// The disc is scaled first and rotated second, so its thin side ends up along z. The bar is
    /// 0.2 deep against the disc's 0.14 and stands out 0.03 on both faces.
    /// </summary>
    private static readonly Mesh coinFace = Mesh.Combine("CoinFace",
    [
        new MeshPart(Mesh.Cylinder, Matrix4x4.CreateScale(0.9f, 0.14f, 0.9f) * Matrix4x4.CreateRotationX(MathF.PI / 2f), Color.White),
        new MeshPart(Mesh.Torus, Matrix4x4.CreateScale(1f, 1f, 0.8f), Color.FromHex("#FFE27A")),
        new MeshPart(Mesh.Cube, Matrix4x4.CreateScale(0.14f, 0.42f, 0.2f), Color.FromHex("#FFE27A")),
    ]);

    private static readonly Mesh keyShape = ModelKit.Boxes("KeyShape",
        (new Vector3(0f, -0.1f, 0f), new Vector3(0.14f, 0.8f, 0.12f), Color.White),
        (new Vector3(0.14f, -0.38f, 0f), new Vector3(0.16f, 0.1f, 0.12f), Color.White),
        (new Vector3(0.14f, -0.2f, 0f), new Vector3(0.12f, 0.1f, 0.12f), Color.White));

    /// <summary>A coin; a sky coin (<paramref name="sky"/>) is shown only while the runner flies.</summary>
    public static SceneObject Coin(Scene scene, SceneObject? parent = null, bool sky = false)
    {
        // The coin kind also makes Pickup add a disabled MoveToMagnet, for sky coins as well.
        var item = PickupKit.Pickup(sky ? "SkyCoin" : "Coin", TypeItems.coin, scene, parent, triggerRadius: 0.7f, speedRotate: 180f);
        item.heightItem = sky;
        ModelKit.Part(PickupKit.ModelOf(item), "Face", coinFace, ModelPalette.Gold, Vector3.Zero, blobShadow: true);
        return item.SceneObject;
    }

    public static SceneObject Key(Scene scene, SceneObject? parent = null)
    {
        var item = PickupKit.Pickup("Key", TypeItems.key, scene, parent);
        var model = PickupKit.ModelOf(item);
        // Only the ring casts a blob shadow, so the key gets one, not two.
        ModelKit.Part(model, "Ring", Mesh.Torus, ModelPalette.Silver, new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 0.7f, 0.6f), blobShadow: true);
        ModelKit.Part(model, "Blade", keyShape, ModelPalette.Silver, Vector3.Zero);
        return item.SceneObject;
    }
}
