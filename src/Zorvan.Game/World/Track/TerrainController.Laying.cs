using System.Numerics;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

// Laying the next chunk: end of the reverse phase, wrapping, guide mode, the variant choice and placement.
public sealed partial class TerrainController
{
    /// <summary>Lays one chunk at the far end of the row; <paramref name="handleSafe"/> spreads its reset over the next frames.</summary>
    public void AddNewTerrain(bool handleSafe)
    {
        var run = runCodeTerrain;
        if (run < 0)
        {
            TurnForwardAfterReverse(handleSafe);
            return;
        }
        var codes = CodesOf(indexScenesNow);
        if (run >= codes.Count)
        {
            if (Modules.useBonus)
                return;
            run = 0;
        }
        if (Modules.gameGuide && run >= maxShowTerrainFront)
            run = 0;

        var chunk = runFront > 0 ? ChooseForward(run) : InstancesOf(indexScenesNow)[run];
        Place(chunk);
        chunk.SceneObject.SetActive(true);
        chunk.Restart(handleSafe);
        listShowTerrain.Add(chunk);
        runCodeTerrain = runFront > 0 ? run + 1 : run - 1;
    }

    // The bonus scene was laid backwards down to its first code: go on forward from the chunks already laid.
    private void TurnForwardAfterReverse(bool handleSafe)
    {
        runCodeTerrain = listShowTerrain.Count;
        listShowTerrain.Reverse();
        CancelInvoke(nameof(UpdateSpeedBack));
        Modules.speedGame = oldSpeedGame;
        Modules.startBonusRoad = true;
        runFront = 1;
        AddNewTerrain(handleSafe);
        Modules.ShowMessageBonusRoad(TypeMessage.bonusRoad);
    }

    private TerrainInformation ChooseForward(int run)
    {
        var instances = InstancesOf(indexScenesNow);
        var inSequence = instances[run];
        var variants = inSequence.listTerrainRan;
        var wanted = WantedVariant(inSequence, variants);
        if (wanted < 0)
            return inSequence;
        return FindIdleVariant(instances, variants[wanted], run, maxShowTerrainFront) ?? inSequence;
    }

    // Index into the variant list of the code wanted in this place, or -1 for the chunk in sequence.
    private int WantedVariant(TerrainInformation inSequence, List<string> variants)
    {
        if (!pendingCodes.IsEmpty)
        {
            var saved = pendingCodes.TakeFirst();
            for (var i = 0; i < variants.Count; i++)
                if (saved.SequenceEqual(variants[i]))
                    return i;
            return -1;
        }
        var roll = Scene.Random.Range(0, 100);
        if (variants.Count == 0 || roll >= inSequence.percentRan)
            return -1;
        return Scene.Random.Range(0, variants.Count);
    }

    /// <summary>
    /// An inactive instance with the wanted code, searched below <paramref name="run"/> first and then from
    /// <paramref name="run"/> + <paramref name="window"/> on: the chunks about to be laid in sequence are never borrowed.
    /// </summary>
    internal static TerrainInformation? FindIdleVariant(List<TerrainInformation> instances, string code, int run, int window)
    {
        for (var i = 0; i < run && i < instances.Count; i++)
            if (IsIdle(instances[i], code))
                return instances[i];
        for (var i = run + window; i < instances.Count; i++)
            if (IsIdle(instances[i], code))
                return instances[i];
        return null;
    }

    private static bool IsIdle(TerrainInformation chunk, string code) =>
        !chunk.SceneObject.ActiveSelf && chunk.codeTerrain == code;

    private void Place(TerrainInformation chunk)
    {
        var z = pointCodeTerrain;
        if (listShowTerrain.Count > 0)
        {
            var last = listShowTerrain[^1];
            z = last.Transform.LocalPosition.Z + runFront * 0.5f * last.lengthTerrain + runFront * 0.5f * chunk.lengthTerrain;
        }
        chunk.Transform.LocalPosition = new Vector3(0f, 0f, z);
    }
}
