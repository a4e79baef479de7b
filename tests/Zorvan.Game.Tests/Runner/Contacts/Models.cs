/*
 * Turns a model name into a builder with the signature that TrackRun.Place takes.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;

namespace Zorvan.Game.Tests.Runner.Contacts;

/// <summary>Obstacle builders by name, so that test tables can list them.</summary>
internal static class Models
{
    /// <summary>
    /// An unknown name throws at lookup, so a misspelt table entry fails with that name instead of
    /// running without an obstacle. A new model needs an arm here before tables can use it.
    /// </summary>
    public static Func<Scene, SceneObject?, SceneObject> Builder(string name) => name switch
    {
        "ParkedTrain" => (scene, parent) => TrainModels.ParkedTrain(scene, parent),
        "OncomingTrain" => (scene, parent) => TrainModels.OncomingTrain(scene, parent),
        "RampTrain" => (scene, parent) => TrainModels.RampTrain(scene, parent),
        "LowBarrier" => BarrierModels.LowBarrier,
        "HighBarrier" => BarrierModels.HighBarrier,
        "FullBarrier" => BarrierModels.FullBarrier,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such obstacle model"),
    };
}
