namespace Zorvan.Server.Scores.Validation;

/// <summary>Names come from a social network and are shown in board rows, where ';' and line breaks separate fields.</summary>
public static class PlayerName
{
    public static string Clean(string name) =>
        string.Concat(name.Where(c => c is not (';' or '\r' or '\n' or '\u2028' or '\u2029'))).Trim();
}
