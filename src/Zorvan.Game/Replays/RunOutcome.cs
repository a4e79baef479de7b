using System.Globalization;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Replays;

/// <summary>
/// What a run came to: its score (the exact value the game holds), the coins, save-mes and mystery boxes it took,
/// the run state it ended in ("over" once the run was given up), the frames it lasted, and its trail: a hash of where
/// the hero was and what the score stood at every frame, so that two runs that went apart anywhere differ even
/// when their figures meet again at the end.
/// </summary>
public sealed record RunOutcome(float Score, int Coins, int SaveMes, int MysteryBoxes, string EndState, int Frames, ulong Trail)
{
    /// <summary>The current run's figures, after <paramref name="frames"/> frames along <paramref name="trail"/>.</summary>
    public static RunOutcome OfCurrentRun(int frames, ulong trail) =>
        new(Modules.scorePlayer, Modules.coinPlayer, Modules.timeSaveMe, Modules.totalMysteryBox, Modules.statusGame.ToString(), frames, trail);

    /// <summary>The score as the game posts and saves it: to the nearest whole number.</summary>
    public int WholeScore => VectorMath.RoundToInt(Score);

    /// <summary>One line of JSON, for hosts and the server.</summary>
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"score\":{WholeScore},\"exact_score\":{Score:R},\"coins\":{Coins},\"save_mes\":{SaveMes},\"mystery_boxes\":{MysteryBoxes},\"end_state\":\"{EndState}\",\"frames\":{Frames},\"trail\":\"{Trail:x16}\"}}");
}
