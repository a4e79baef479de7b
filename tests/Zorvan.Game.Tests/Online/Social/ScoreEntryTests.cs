/*
 * Checks how ScoreEntry.DeserializeScores reads a scores response, joining the entries into one
 * string so that their order and number count too.
 */
using Zorvan.Game.Online.Social;

namespace Zorvan.Game.Tests.Online.Social;

public sealed class ScoreEntryTests
{
    /// <summary>
    /// In the second case only user 4 survives: a quoted score, 1.5, -3 and an empty id each drop
    /// their entry, while a missing name just becomes empty.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"score":120,"user":{"id":"7","name":"Mia Park"}},{"score":80,"user":{"id":"9","name":"Leo"}}]}""", "7:120:Mia;9:80:Leo")]
    [InlineData("""{"data":[{"score":"120","user":{"id":"7","name":"Mia"}},{"score":1.5,"user":{"id":"8"}},{"score":-3,"user":{"id":"9"}},{"score":5,"user":{"id":""}},{"score":6,"user":{"id":"4"}}]}""", "4:6:")]
    [InlineData("""{"data":[{"score":99999999999,"user":{"id":"7","name":"Mia"}}]}""", "")]
    [InlineData("""{"error":{"message":"no"}}""", "")]
    [InlineData("""[1,2]""", "")]
    [InlineData("""{"data":""", "")]
    public void Scores_are_read_strictly_and_a_bad_entry_is_left_out(string response, string expected)
    {
        var entries = ScoreEntry.DeserializeScores(response);

        Assert.Equal(expected, string.Join(';', entries.Select(e => $"{e.UserId}:{e.Score}:{e.ShownName}")));
    }
}
