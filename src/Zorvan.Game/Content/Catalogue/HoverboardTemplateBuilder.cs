using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Content.Models;
using Zorvan.Game.Runner.Hoverboard;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.World.Magnet;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>
/// Builds a hoverboard template from its catalogue entry: its shop identity, where a rider wears it, its model, and
/// the board's lane magnet, which keeps the coins the rider jumps over, its wall-ride sparks and its idle flourish.
/// </summary>
public static class HoverboardTemplateBuilder
{
    /// <summary>World units per centimetre of the descriptions: a 145 cm character is 2.4 units tall.</summary>
    public const float unitsPerCm = 2.4f / 145f;
    /// <summary>Where the deck's top sits on the board mount at the rig's root: under the soles in the riding clips.</summary>
    public static readonly Vector3 mountPoint = new(0f, 0f, 0f);

    /// <summary>An inactive template named "Skis" and the code; its "Model" child holds the board's pieces.</summary>
    public static SceneObject Build(Scene scene, BoardEntry entry, SceneObject? parent = null)
    {
        var root = ModelKit.Template("Skis" + entry.Code, scene, parent);
        var skis = root.AddComponent<SkisController>();
        skis.idSkis = entry.Code;
        skis.costSkis = entry.Price;
        skis.noteSkis = entry.Description;
        skis.iconSale = entry.Sale ? SaleBadge.Sprite : null;
        root.AddComponent<ItemAddHero>().setupItem.Add(
            new SetupItemBody(WornModels.defaultBody, WornModels.boardMount, mountPoint, Vector3.Zero, Vector3.One));
        root.AddComponent<MagnetController>().typeMagnet = TypeMagnet.hoverboard;

        var model = new SceneObject(BoardFlourish.ModelPath, root);
        var canvas = new BoardCanvas(model, entry.Length * unitsPerCm, entry.Width * unitsPerCm, new BoardPalette(entry.Name, entry.Colours));
        var deck = BoardShapes.All[entry.Shape](canvas);
        BoardDecorations.All[entry.Decoration](canvas, deck);

        var sparks = root.AddComponent<PlaySparksSkis>();
        var halfWidth = canvas.Width / 2f;
        sparks.parLeft = RunEffects.WallSparks(root, "SparksLeft", -1f, halfWidth);
        sparks.parRight = RunEffects.WallSparks(root, "SparksRight", 1f, halfWidth);
        BoardFlourish.Attach(root);
        return root;
    }
}
