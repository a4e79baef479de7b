namespace Zorvan.Game.Content.Characters;

/// <summary>
/// Paths of a humanoid rig's bones below the object that plays its clips, for rigs built from the standard bone
/// names (see <see cref="DefaultHeroRig"/>); <paramref name="Root"/> is the path of the hips' parent ("" for the model itself).
/// </summary>
public sealed record RigPaths(string Root, float HipHeight)
{
    public string Hips => Root + "Hips";
    public string Torso => Hips + "/Torso";
    public string Head => Torso + "/Head";
    public string ArmL => Torso + "/ArmL";
    public string ForearmL => ArmL + "/ForearmL";
    public string ArmR => Torso + "/ArmR";
    public string ForearmR => ArmR + "/ForearmR";
    public string LegL => Hips + "/LegL";
    public string ShinL => LegL + "/ShinL";
    public string LegR => Hips + "/LegR";
    public string ShinR => LegR + "/ShinR";
}
