using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hoverboard;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>
/// The board a character carries on its back while it owns boards and rides none: one deck of the chosen board's
/// colours, strapped upright between the shoulders. The ridden board goes on the rig's board mount, so the carrier
/// can tell when one is being ridden.
/// </summary>
public static class CarriedBoard
{
    public const string carriedName = "SkisCarried";
    /// <summary>Where the carried deck sits on the torso bone (world units), and its tilt: upright, leaning back a little.</summary>
    private static readonly Vector3 backPoint = new(0f, 0.3f, -0.24f);
    private static readonly Vector3 backAngle = new(-80f, 0f, 12f);
    /// <summary>The carried deck is drawn a little smaller than the ridden one, so that it stays behind the body.</summary>
    private const float carriedScale = 0.8f;

    /// <summary>
    /// The shared look of every board code on the carried deck: an inactive set-up that <see cref="AddChangeMesh"/>
    /// copies under each carried deck.
    /// </summary>
    public static SceneObject Looks(Scene scene, IReadOnlyList<BoardEntry> boards)
    {
        var setup = ModelKit.Template("ChangeMeshHoverboard", scene, null);
        var looks = setup.AddComponent<ChangeMeshHoverboard>();
        foreach (var board in boards)
            looks.listHoverboard.Add(new SetupMeshHoverboard(board.Code, Deck(board), ModelPalette.Painted));
        return setup;
    }

    /// <summary>Gives the character template <paramref name="hero"/> its board mount and the carried deck.</summary>
    public static void Fit(SceneObject hero, SceneObject looks)
    {
        var model = hero.Find(WornModels.rigRoot)!;
        var mount = model.FindDeep(WornModels.boardMount)!;
        var torso = model.FindDeep(WornModels.torsoBone)!;
        var carried = new SceneObject(carriedName, torso);
        carried.Transform.LocalPosition = backPoint;
        carried.Transform.LocalRotation = VectorMath.Euler(backAngle);
        carried.Transform.LocalScale = new Vector3(carriedScale);
        var renderer = carried.AddComponent<MeshRenderer>();
        renderer.Mesh = looks.GetComponent<ChangeMeshHoverboard>()!.listHoverboard[0].mesh;
        renderer.Material = ModelPalette.Painted;
        carried.SetActive(false);
        var change = carried.AddComponent<AddChangeMesh>();
        change.objectCheck = looks;
        change.Place();

        var carrier = hero.AddComponent<CheckUseSkis>();
        carrier.boneControllSkis = mount;
        carrier.meshShowSkis = carried;
    }

    // A round-ended deck in the board's deck colour with a trim stripe down its middle and two glowing pads under it.
    private static Mesh Deck(BoardEntry board)
    {
        var length = board.Length * HoverboardTemplateBuilder.unitsPerCm;
        var width = board.Width * HoverboardTemplateBuilder.unitsPerCm;
        var deck = Color.FromHex(board.Colours["deck"]);
        var trim = Color.FromHex(board.Colours["trim"]);
        var glow = Color.FromHex(board.Colours["glow"]);
        const float thickness = BoardCanvas.thickness;
        return ModelKit.Boxes("CarriedBoard" + board.Code,
            (Vector3.Zero, new Vector3(width, thickness, length - width * 0.5f), deck),
            (new Vector3(0f, 0f, (length - width * 0.5f) / 2f), new Vector3(width * 0.7f, thickness, width * 0.5f), deck),
            (new Vector3(0f, 0f, -(length - width * 0.5f) / 2f), new Vector3(width * 0.7f, thickness, width * 0.5f), deck),
            (new Vector3(0f, thickness * 0.55f, 0f), new Vector3(width * 0.22f, thickness * 0.2f, length * 0.8f), trim),
            (new Vector3(0f, -thickness * 0.8f, length * 0.28f), new Vector3(width * 0.5f, thickness * 0.6f, width * 0.5f), glow),
            (new Vector3(0f, -thickness * 0.8f, -length * 0.28f), new Vector3(width * 0.5f, thickness * 0.6f, width * 0.5f), glow));
    }
}
