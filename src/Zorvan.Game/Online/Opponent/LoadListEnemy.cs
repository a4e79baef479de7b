using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Web;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Opponent;

/// <summary>
/// Loads the scores to beat at the start of every run: the players of the country board above the player's best
/// (once the best has been posted), or the social-network friends, as the competitor setting chooses. The
/// score-to-beat panel shows the last of them, the lowest that still beats the player.
/// </summary>
public sealed partial class LoadListEnemy : Component
{
    /// <summary>Seconds between checks of a step the loader waits for.</summary>
    private const float checkPeriod = 1f;

    /// <summary>The best score was posted, so the country board counts it.</summary>
    public bool statusPost;

    // Made once: the check asks again every second while the post is out.
    private Action? checkPostThenLoadCountry;

    protected override void Awake() => checkPostThenLoadCountry = CheckPostThenLoadCountry;

    /// <summary>Starts afresh: empty lists, and the country board or the friends loading into them.</summary>
    public void CallStart()
    {
        // A load still waiting from the run before would fill the new lists with the old answer.
        CancelInvoke();
        StopAllRoutines();
        statusPost = false;
        Modules.fbAvatarEnemy = [];
        Modules.fbNameEnemy = [];
        Modules.fbHighScore = [];
        Modules.recordingToBeat = null;
        if (Modules.countryEnemy == 1)
        {
            StartRoutine(ScoreServiceClient.PostScore(WebClient.For(Scene), stored => statusPost = stored));
            Invoke(checkPostThenLoadCountry!, checkPeriod);
        }
        else
        {
            StartFriendsOpponents();
        }
    }

    // The service answers at most once per request; a failed post leaves the lists empty and the check waiting.
    private void CheckPostThenLoadCountry()
    {
        if (!statusPost)
        {
            Invoke(checkPostThenLoadCountry!, checkPeriod);
            return;
        }
        StartRoutine(ScoreServiceClient.GetScoreCountry(WebClient.For(Scene), TakeCountryRows, static () => { }));
    }

    /// <summary>
    /// Keeps the rows whose score is above the player's best, in the order the board sent them. The board holds the
    /// player's own row, posted just before, at exactly the best: counting it would make the player their own rival.
    /// The last kept row is the score to beat; its verified run, if it has one, is the ghost's.
    /// </summary>
    public static void TakeCountryRows(IReadOnlyList<BoardRow> rows)
    {
        foreach (var row in rows)
        {
            if (!int.TryParse(row.Score, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score) || score <= Modules.totalScore)
                continue;
            Modules.fbNameEnemy.Add(row.Name);
            Modules.fbHighScore.Add(score);
            Modules.fbAvatarEnemy.Add(row.Avatar);
            Modules.recordingToBeat = row.Recording;
        }
    }

    /// <summary>Social network: the friends at or above the best score fill the lists once a player is logged in.</summary>
    partial void StartFriendsOpponents();
}
