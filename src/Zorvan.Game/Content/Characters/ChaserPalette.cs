/*
 * Creates the materials that the shape tables of ChaserModel and ChaserDogModel refer to. Several
 * shapes share one field, so a new colour here changes all of them, sometimes on parts that the
 * field's name does not mention.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Content.Characters;

/// <summary>The yard inspector's colours: a navy uniform with gold buttons and badge, black boots, a lit torch; his brown-and-white dog.</summary>
public static class ChaserPalette
{
    public static readonly Material skin = new("ChaserSkin", Color.FromHex("#E0A983"));
    /// <summary>
    /// Also colours the top of the cap, so cap and jacket change together.
    /// </summary>
    public static readonly Material uniform = new("ChaserUniform", Color.FromHex("#24345E"));
    public static readonly Material trousers = new("ChaserTrousers", Color.FromHex("#1A2440"));
    public static readonly Material capBand = new("ChaserCapBand", Color.FromHex("#111522"));
    public static readonly Material gold = new("ChaserGold", Color.FromHex("#F2C230"));
    public static readonly Material boot = new("ChaserBoot", Color.FromHex("#15151A"));
    public static readonly Material belt = new("ChaserBelt", Color.FromHex("#5A3A22"));
    /// <summary>
    /// Used for the hair as well as the moustache.
    /// </summary>
    public static readonly Material moustache = new("ChaserMoustache", Color.FromHex("#5B3A26"));
    public static readonly Material eye = new("ChaserEye", Color.FromHex("#1E1E28"));
    public static readonly Material torch = new("ChaserTorch", Color.FromHex("#3A3D45"));
    /// <summary>
    /// The only material here that sets an emission, a deeper yellow than its base colour.
    /// </summary>
    public static readonly Material torchLens = new("ChaserTorchLens", Color.FromHex("#FFF4B0")) { Emission = Color.FromHex("#FFE680") };
    public static readonly Material dogCoat = new("ChaserDogCoat", Color.FromHex("#B86B2E"));
    public static readonly Material dogPatch = new("ChaserDogPatch", Color.FromHex("#F4EFE6"));
    /// <summary>
    /// Also colours both ears.
    /// </summary>
    public static readonly Material dogNose = new("ChaserDogNose", Color.FromHex("#1A1414"));
    public static readonly Material dogCollar = new("ChaserDogCollar", Color.FromHex("#D9302C"));
}
