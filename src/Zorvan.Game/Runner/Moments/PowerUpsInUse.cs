using System.Numerics;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Runner.Moments;

/// <summary>The power-ups in use as one set of bits, so that a watcher sees which started since it last looked.</summary>
public static class PowerUpsInUse
{
    public static uint Now() =>
        (Modules.usePower ? 1u : 0u)
        | (Modules.useMagnet ? 2u : 0u)
        | (Modules.useRocket ? 4u : 0u)
        | (Modules.useXPoint ? 8u : 0u)
        | (Modules.useCable ? 16u : 0u);

    /// <summary>Power-ups in the set: sneakers, magnet, jetpack, multiplier, hoverbike, in the order of their bits.</summary>
    public const int Kinds = 5;

    /// <summary>How many power-ups are in use in <paramref name="now"/> that were not in <paramref name="before"/>.</summary>
    public static int Started(uint before, uint now) => BitOperations.PopCount(now & ~before);
}
