/*
 * Spells out each bone as a slash-separated path that starts with its parent's path, so renaming
 * or moving one bone means changing the constants of the bones beneath it too: a new name for ArmL
 * also alters forearmL.
 */
namespace Zorvan.Game.Content.Characters;

/// <summary>Paths of the hero rig's bones below its model, as clips name them.</summary>
public static class HeroBones
{
    public const string hips = "Hips";
    public const string torso = "Hips/Torso";
    public const string head = "Hips/Torso/Head";
    public const string armL = "Hips/Torso/ArmL";
    public const string forearmL = "Hips/Torso/ArmL/ForearmL";
    public const string armR = "Hips/Torso/ArmR";
    public const string forearmR = "Hips/Torso/ArmR/ForearmR";
    public const string legL = "Hips/LegL";
    public const string shinL = "Hips/LegL/ShinL";
    public const string shoeL = "Hips/LegL/ShinL/ShoeL";
    public const string legR = "Hips/LegR";
    public const string shinR = "Hips/LegR/ShinR";
    public const string shoeR = "Hips/LegR/ShinR/ShoeR";
}
