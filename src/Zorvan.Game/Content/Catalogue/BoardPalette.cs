/*
 * Turns a board's three named hex colours into the materials its shape and decoration are painted
 * with, and adds a dark and a metal one that the entry cannot choose.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Content.Models;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>One hoverboard's materials: its deck, the trim and decoration colour, and the glow of its hover pads.</summary>
public sealed class BoardPalette
{
    public static readonly string[] Roles = ["deck", "trim", "glow"];

    /// <summary>
    /// Each key in Roles is read without a fallback, so all three must be present.
    /// </summary>
    public BoardPalette(string owner, IReadOnlyDictionary<string, string> colours)
    {
        Deck = new Material($"{owner}.deck", Color.FromHex(colours["deck"]));
        Trim = new Material($"{owner}.trim", Color.FromHex(colours["trim"]));
        Glow = ModelPalette.Glowing($"{owner}.glow", Color.FromHex(colours["glow"]), 0.9f);
        Dark = new Material($"{owner}.dark", ModelPalette.Dark);
    }

    public Material Deck { get; }
    public Material Trim { get; }
    public Material Glow { get; }
    public Material Dark { get; }
    public Material Metal => ModelPalette.Silver;
}
