using System.Numerics;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Replays;

/// <summary>
/// The trail of a run: FNV-1a over the exact bits of the hero's position and the score, folded in once a frame, so a
/// replay that went apart for a moment (a command a frame late) ends on another trail.
/// </summary>
public struct RunTrail
{
    private const ulong offset = 14695981039346656037UL, prime = 1099511628211UL;

    public ulong Value { get; private set; }

    public static RunTrail Start() => new() { Value = offset };

    /// <summary>Folds in the run as it stands now.</summary>
    public void Add()
    {
        var hero = Modules.mainCharacter?.Transform.Position ?? Vector3.Zero;
        Fold(BitConverter.SingleToUInt32Bits(hero.X));
        Fold(BitConverter.SingleToUInt32Bits(hero.Y));
        Fold(BitConverter.SingleToUInt32Bits(hero.Z));
        Fold(BitConverter.SingleToUInt32Bits(Modules.scorePlayer));
        Fold((uint)Modules.coinPlayer);
    }

    private void Fold(uint word)
    {
        var value = Value;
        for (var i = 0; i < 4; i++, word >>= 8)
            value = (value ^ (word & 0xFF)) * prime;
        Value = value;
    }
}
