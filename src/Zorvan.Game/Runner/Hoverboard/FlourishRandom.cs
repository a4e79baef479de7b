using System.Runtime.CompilerServices;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Runner.Hoverboard;

/// <summary>
/// The random source of the idle flourishes, one per scene: seeded from the scene's seed, so a seeded run shows the
/// same flourishes, but apart from the scene's own source, so that a flourish never shifts a draw of the game.
/// </summary>
public static class FlourishRandom
{
    /// <summary>Mixed into the scene's seed, so the two sources never run the same sequence.</summary>
    private const int seedSalt = 0x0F1A7715;

    private static readonly ConditionalWeakTable<Scene, GameRandom> sources = new();

    public static GameRandom Of(Scene scene) => sources.GetValue(scene, static s => new GameRandom(s.Random.Seed ^ seedSalt));
}
