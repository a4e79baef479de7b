using System.Globalization;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Replays;

/// <summary>
/// What a run came to: its score (the exact value the game holds), the coins, save-mes and mystery boxes it took,
/// the run state it ended in ("over" once the run was given up) and the frames it lasted.
/// </summary>
public sealed record RunOutcome(float Score, int Coins, int SaveMes, int MysteryBoxes, string EndState, int Frames)
{
    /// <summary>The current run's figures, after <paramref name="frames"/> frames.</summary>
    public static RunOutcome OfCurrentRun(int frames) =>
        new(Modules.scorePlayer, Modules.coinPlayer, Modules.timeSaveMe, Modules.totalMysteryBox, Modules.statusGame.ToString(), frames);

    /// <summary>The score as the game posts and saves it: to the nearest whole number.</summary>
    public int WholeScore => VectorMath.RoundToInt(Score);

    /// <summary>One line of JSON, for hosts and the server.</summary>
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"score\":{WholeScore},\"exact_score\":{Score:R},\"coins\":{Coins},\"save_mes\":{SaveMes},\"mystery_boxes\":{MysteryBoxes},\"end_state\":\"{EndState}\",\"frames\":{Frames}}}");
}
