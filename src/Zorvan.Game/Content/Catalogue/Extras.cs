/*
 * Maps the name of an extra to a function that makes its shapes from a character's palette. One
 * Slot serves all characters, because the materials come in only when a function is given a
 * palette. Extras can be worn together, so their shape names must differ on a bone:
 * CharacterTemplateBuilder finds a tilted piece by bone and name.
 */
using Zorvan.Engine.Rendering;
using S = Zorvan.Game.Content.Catalogue.DressShape;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>Jewellery and belts, any number of them, in the accent colour.</summary>
public static class Extras
{
    /// <summary>
    /// Mirror derives the right belt end from the left: x -0.05 turned 12 degrees becomes x 0.05
    /// turned -12.
    /// </summary>
    public static WardrobeSlot Slot { get; } = new("extra", new Dictionary<string, Func<OutfitPalette, DressShape[]>>
    {
        ["bracelets"] = p =>
        [
            .. S.Pair("Forearm", "Bracelet", Mesh.Cylinder, new(0f, -0.24f, 0f), new(0.17f, 0.04f, 0.17f), p.Accent),
            .. S.Pair("Forearm", "BraceletInner", Mesh.Cylinder, new(0f, -0.18f, 0f), new(0.165f, 0.03f, 0.165f), p.Glow),
        ],
        ["necklace"] = p =>
        [
            new("Torso", "Chain", Mesh.Cylinder, new(0f, 0.61f, 0.02f), new(0.3f, 0.025f, 0.3f), p.Accent),
            new("Torso", "Pendant", Mesh.Sphere, new(0f, 0.5f, 0.18f), new(0.07f, 0.07f, 0.04f), p.Glow),
        ],
        ["belt"] = p =>
        [
            new("Hips", "Belt", Mesh.Cube, new(0f, 0.09f, 0f), new(0.54f, 0.07f, 0.33f), p.Accent),
            new("Hips", "BeltKnot", Mesh.Cube, new(0f, 0.08f, 0.17f), new(0.1f, 0.08f, 0.04f), p.Accent),
            .. S.Mirror("Hips", "BeltEnd", Mesh.Cube, new(-0.05f, -0.03f, 0.17f), new(0.05f, 0.16f, 0.02f), p.Accent, new(0f, 0f, 12f)),
        ],
        ["armbands"] = p =>
        [
            .. S.Pair("Arm", "Armband", Mesh.Cylinder, new(0f, -0.1f, 0f), new(0.2f, 0.06f, 0.2f), p.Accent),
            .. S.Pair("Forearm", "WristCuff", Mesh.Cylinder, new(0f, -0.22f, 0f), new(0.18f, 0.08f, 0.18f), p.Accent),
        ],
    });
}
