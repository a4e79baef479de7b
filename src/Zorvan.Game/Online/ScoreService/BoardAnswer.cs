namespace Zorvan.Game.Online.ScoreService;

/// <summary>Reads a board answer: rows at line feeds, fields at ';' (name, avatar, score, and the watchable run's id when there is one).</summary>
public static class BoardAnswer
{
    /// <summary>The rows to show, or null when the answer holds no data ("null" or nothing).</summary>
    public static IReadOnlyList<BoardRow>? Parse(string answer)
    {
        if (answer.Length == 0 || answer == ScoreServiceTexts.noData)
            return null;
        var lines = answer.Split('\n');
        var rows = new List<BoardRow>(lines.Length);
        for (var position = 0; position < lines.Length; position++)
        {
            if (lines[position].Length == 0)
                continue;
            var fields = lines[position].Split(';');
            // A row without name, avatar and value cannot be shown; it is left out rather than shown half empty.
            if (fields.Length < 3)
                continue;
            // A fourth field names the row's verified run; it is only a link, so a malformed one is left out.
            var recording = fields.Length > 3 ? BoardRow.RecordingId(fields[3]) : null;
            rows.Add(new BoardRow(position, fields[0], fields[1], fields[2], recording));
        }
        return rows;
    }
}
