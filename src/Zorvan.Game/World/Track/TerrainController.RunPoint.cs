using System.Numerics;
using System.Text;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

// Where the run stopped, so the menu and the next run show the same stretch of track.
public sealed partial class TerrainController
{
    /// <summary>
    /// The current run point: (scene, sequence index of the first laid chunk, its z, ground height under the runner).
    /// All zeros off the normal scenes; an index of -1 when no chunk before this one may stand behind the menu.
    /// Leaves the laid codes in <see cref="listCodeTerrain"/> when the stretch is to be reproduced exactly.
    /// </summary>
    public Vector4 GetPointRunTerrain()
    {
        if (!listIndexScenesNormal.Contains(indexScenesNow))
            return Vector4.Zero;
        float scene = indexScenesNow;
        var ground = Modules.mainCharacter?.GetComponent<HeroController>()?.GetGroundNear() ?? 0f;
        float first = runCodeTerrain - maxShowTerrainFront;
        if (first < 0f)
            first += Modules.gameGuide ? maxShowTerrainFront : InstancesOf(indexScenesNow).Count;
        listCodeTerrain = "";

        if (listShowTerrain.Count >= 2)
        {
            var c0 = listShowTerrain[0];
            var c1 = listShowTerrain[1];
            var index = (int)MathF.Round(first, MidpointRounding.ToEven);
            if (!c0.supportMenu)
                return new Vector4(scene, MenuChunkBefore(index), 0f, 0f);
            if (!c1.supportMenu && c1.Transform.LocalPosition.Z < 0.5f * c1.lengthTerrain + destanShowMore)
            {
                GetListCodeTerrainNow();
                return new Vector4(scene, index, 0f, 0f);
            }
        }
        var z = listShowTerrain.Count > 0 ? listShowTerrain[0].Transform.LocalPosition.Z : 0f;
        GetListCodeTerrainNow();
        return new Vector4(scene, first, z, ground);
    }

    /// <summary>Appends the codes of all laid chunks, first to last, to <see cref="listCodeTerrain"/>; callers clear it first.</summary>
    internal void GetListCodeTerrainNow()
    {
        var codes = new StringBuilder(listCodeTerrain);
        for (var i = 0; i < listShowTerrain.Count; i++)
        {
            if (i > 0)
                codes.Append(';');
            codes.Append(listShowTerrain[i].codeTerrain);
        }
        listCodeTerrain = codes.ToString();
    }

    // The nearest instance before index that may stand behind the menu, or -1.
    private int MenuChunkBefore(int index)
    {
        var instances = InstancesOf(indexScenesNow);
        for (var i = Math.Min(index - 1, instances.Count - 1); i >= 0; i--)
            if (instances[i].supportMenu)
                return i;
        return -1;
    }
}
