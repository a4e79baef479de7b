using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

// The distance score and its seven-digit text.
public sealed partial class TerrainController
{
    // The number the HUD shows now: the text is written again only when it changes.
    private long shownScore = -1;

    private void AddDistanceScore(float step)
    {
        Modules.scorePlayer += step * pointBySpeed * Modules.xPointPlayer;
        ShowScore();
    }

    private void ShowScore()
    {
        var rounded = ScoreText.Round(Modules.scorePlayer);
        if (rounded == shownScore || Modules.textScorePlay is not { } text)
            return;
        shownScore = rounded;
        text.SetNumber(rounded, ScoreText.Digits);
    }
}
