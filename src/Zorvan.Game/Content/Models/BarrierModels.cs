/*
 * Builds three barrier templates from striped boards, steel supports and separate, undrawn
 * collision boxes. Each public method takes an inactive root from Obstacle, hangs drawn parts on
 * it through ModelKit.Part, then adds boxes through ModelKit.Hit, which point back to that root.
 * Drawn and colliding shapes get their sizes from separate numbers, so a change to one has to be
 * carried over to the other. The meshes and the steel material are static, shared by all barriers
 * built here.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Content.Models;

/// <summary>Red-and-white striped barriers, one lane wide: low to jump, high to roll under, full to go round.</summary>
public static class BarrierModels
{
    /// <summary>World units across a barrier (a lane is 5).</summary>
    private const float width = 4f;
    private const float depth = 0.4f;

    /// <summary>
    /// The size is baked into the mesh, so the board is placed at scale one. Six stripes over 4
    /// units are about 0.67 wide each, from red at -x to white at +x.
    /// </summary>
    private static readonly Mesh lowBoard = ModelKit.StripedBoard("LowBarrierBoard", new Vector3(width, 0.8f, depth), 6);
    private static readonly Mesh highBoard = ModelKit.StripedBoard("HighBarrierBoard", new Vector3(width, 1f, depth), 6);
    /// <summary>
    /// An odd count makes both edges red; each stripe is 4 / 5 = 0.8 wide.
    /// </summary>
    private static readonly Mesh fullPanel = ModelKit.StripedBoard("FullBarrierPanel", new Vector3(width, 5.5f, depth * 2f), 5);

    /// <summary>1.4 units high: jump over it; running into it trips the runner forward.</summary>
    public static SceneObject LowBarrier(Scene scene, SceneObject? parent = null)
    {
        var root = Obstacle("LowBarrier", scene, parent, length: 1f);
        ModelKit.Part(root, "Board", lowBoard, ModelPalette.Painted, new Vector3(0f, 1f, 0f), blobShadow: true);
        Legs(root, 0.6f);
        // The box runs from the ground to 1.4, so it also closes the gap below the board, which
        // itself spans only 0.6 to 1.4.
        ModelKit.Hit(root, "Hit", new Vector3(0f, 0.7f, 0f), new Vector3(width, 1.4f, depth), falling: TypeFalling.front);
        return root;
    }

    /// <summary>A bar from 1.6 to 2.6 units up on two posts: roll under it.</summary>
    public static SceneObject HighBarrier(Scene scene, SceneObject? parent = null)
    {
        var root = Obstacle("HighBarrier", scene, parent, length: 1f);
        ModelKit.Part(root, "Bar", highBoard, ModelPalette.Painted, new Vector3(0f, 2.1f, 0f), blobShadow: true);
        Posts(root, 2.6f);
        ModelKit.Hit(root, "HitBar", new Vector3(0f, 2.1f, 0f), new Vector3(width, 1f, depth));
        // Each post box covers 1.7 to 2 units from the middle, which leaves an opening 3.4 wide
        // under the bar.
        ModelKit.Hit(root, "HitPostLeft", new Vector3(-width / 2f + 0.15f, 1.3f, 0f), new Vector3(0.3f, 2.6f, depth));
        ModelKit.Hit(root, "HitPostRight", new Vector3(width / 2f - 0.15f, 1.3f, 0f), new Vector3(0.3f, 2.6f, depth));
        return root;
    }

    /// <summary>5.5 units high, too high to jump: change lanes.</summary>
    public static SceneObject FullBarrier(Scene scene, SceneObject? parent = null)
    {
        var root = Obstacle("FullBarrier", scene, parent, length: 1f);
        ModelKit.Part(root, "Panel", fullPanel, ModelPalette.Painted, new Vector3(0f, 2.75f, 0f), blobShadow: true);
        var hit = ModelKit.Hit(root, "Hit", new Vector3(0f, 2.75f, 0f), new Vector3(width, 5.5f, depth * 2f));
        hit.supportSkis = true;
        return root;
    }

    private static SceneObject Obstacle(string name, Scene scene, SceneObject? parent, float length)
    {
        var root = ModelKit.Template(name, scene, parent);
        root.AddComponent<BarrierController>().lengthBarrier = length;
        return root;
    }

    private static void Legs(SceneObject root, float height)
    {
        // Legs stand at x = ±(2 - 0.4) = ±1.6. Centring them at half their height puts their feet
        // at y = 0.
        for (var side = -1; side <= 1; side += 2)
            ModelKit.Part(root, side < 0 ? "LegLeft" : "LegRight", Mesh.Cube, Steel, new Vector3(side * (width / 2f - 0.4f), height / 2f, 0f),
                new Vector3(0.15f, height, 0.8f));
    }

    private static void Posts(SceneObject root, float height)
    {
        for (var side = -1; side <= 1; side += 2)
            ModelKit.Part(root, side < 0 ? "PostLeft" : "PostRight", Mesh.Cube, Steel, new Vector3(side * (width / 2f - 0.15f), height / 2f, 0f),
                new Vector3(0.3f, height, depth));
    }

    private static readonly Material Steel = new("BarrierSteel", ModelPalette.Steel);
}
